namespace Tovrin.Game.Services.Analytics;

/// <summary>How far the player got into the rats' cellar.</summary>
public enum ERatGameState
{
    Entered,
    Complete,
}
