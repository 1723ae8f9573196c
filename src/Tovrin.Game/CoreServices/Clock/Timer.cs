namespace Tovrin.Game.CoreServices.Clock;

/// <summary>Writes a remaining time as a countdown, such as 01:02:05.</summary>
public static class Timer
{
    /// <summary>The largest unit that a countdown shows.</summary>
    public enum MaxVal
    {
        SECONDS,
        MINUTES,
        HOURS,
    }

    public static string TimeConvert(float totalSeconds, string divider, MaxVal maxVal) =>
        TimeConvert(TimeSpan.FromSeconds((long)totalSeconds), divider, maxVal);

    public static string TimeConvert(TimeSpan span, string divider, MaxVal maxVal) => maxVal switch
    {
        MaxVal.SECONDS => $"{(long)span.TotalSeconds:00}",
        MaxVal.MINUTES => $"{(long)span.TotalMinutes:00}{divider}{span.Seconds:00}",
        _ => $"{(long)span.TotalHours:00}{divider}{span.Minutes:00}{divider}{span.Seconds:00}",
    };
}
