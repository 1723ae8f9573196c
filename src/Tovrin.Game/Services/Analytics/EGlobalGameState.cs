namespace Tovrin.Game.Services.Analytics;

/// <summary>Roughly where in the game the player is.</summary>
public enum EGlobalGameState
{
    LOGO,
    CASTLE,
    SHOP,
    GAMEPLAY_IN_PROGRESS,
    ON_WIN,
    ON_LOOSE,
    REWARD_AD_IN_PROGRESS,
    INTERSTITIONAL_AD_IN_PROGRESS,
}
