namespace Tovrin.Game.Economy.Calendar;

/// <summary>What a day of the login calendar gives.</summary>
public enum RewardType
{
    NONE,
    GOLD,
    ARMOR,
    SKIPS,
    HINTS,
    LIFES,
}
