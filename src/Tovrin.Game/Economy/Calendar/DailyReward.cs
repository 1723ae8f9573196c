namespace Tovrin.Game.Economy.Calendar;

/// <summary>One day's gift of the login calendar. Gold is counted as the player sees it.</summary>
public sealed class DailyReward
{
    public int Day;
    public required Picture Icon;
    public RewardType Type;
    public int Count;
}
