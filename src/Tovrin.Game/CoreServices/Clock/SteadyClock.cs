namespace Tovrin.Game.CoreServices.Clock;

/// <summary>
/// The game's calendar time: the device's clock, except that it never runs back. Set back, it stays where it was and goes
/// on from there with the real time that passes, until the device's clock overtakes it again. So a clock moved back and
/// forth pays nothing twice, and whatever waits for a moment waits no longer than its time.
/// </summary>
internal sealed class SteadyClock
{
    // The latest moment told, which the last run left in its heartbeat, is trusted this far ahead of the device. A clock
    // reset to an old year is still overtaken; a moment near the end of the calendar is damage.
    private static readonly TimeSpan MostAhead = TimeSpan.FromDays(36525);

    // Real time and the device's clock run apart by a hair from frame to frame, so the device's clock is told as it is
    // while it lags no further than this behind the latest moment.
    private static readonly TimeSpan Leeway = TimeSpan.FromSeconds(1);

    private DateTime latest;
    private float latestAtRealTime;
    private bool isResumed;

    public DateTime UtcNow
    {
        get
        {
            var device = Time.Clock.GetUtcNow().UtcDateTime;
            if (!isResumed)
                Resume(device);
            var carriedOn = latest.AddSeconds(Math.Max(0, Time.RealNow - latestAtRealTime));
            (latest, latestAtRealTime) = (device > carriedOn ? device : carriedOn, Time.RealNow);
            return latest - device <= Leeway ? device : latest;
        }
    }

    private void Resume(DateTime device)
    {
        isResumed = true;
        var earlier = OfflineTimeController.TryFromBinary(Store.GetString(OfflineTimeController.HeartbeatKey));
        latest = earlier is { } told && told > device && told - device < MostAhead
            ? DateTime.SpecifyKind(told, DateTimeKind.Utc)
            : device;
        latestAtRealTime = Time.RealNow;
    }
}
