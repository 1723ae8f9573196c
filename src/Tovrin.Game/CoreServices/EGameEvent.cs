namespace Tovrin.Game.CoreServices;

/// <summary>How a level ended.</summary>
public enum EGameEvent
{
    Loose,
    Win,
    Restart,
}
