namespace Tovrin.Game.Levels.Loading;

/// <summary>The root of a placed level.</summary>
public sealed class Level : Component
{
    /// <summary>Holds whatever is spawned in play, so that it goes with the level.</summary>
    public required Entity garbageParent;
}
