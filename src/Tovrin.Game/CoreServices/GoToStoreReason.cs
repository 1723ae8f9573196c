namespace Tovrin.Game.CoreServices;

/// <summary>What the player has run short of.</summary>
public enum GoToStoreReason
{
    UNKNOWN,
    HINT,
    COINS,
    LIFE,
}
