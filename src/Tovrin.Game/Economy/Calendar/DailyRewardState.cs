namespace Tovrin.Game.Economy.Calendar;

/// <summary>Where a day of the login calendar stands.</summary>
public enum DailyRewardState
{
    UNCOLLECTED_FUTURE,
    UNCOLLECTED_CURRENT,
    COLLECTED,
}
