using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Clock;
using Tovrin.Game.Services.Analytics;

namespace Tovrin.Game.Economy.Lives;

// How lives come back: by the calendar clock while the game is closed, and by a countdown while it runs.
public sealed partial class LifeController
{
    private static DateTime lastLifeUpdateTime;
    private static long lastAdvancedFrame = -1;

    /// <summary>The countdown. At the cap it stands at a whole interval, ready for the next loss.</summary>
    public static double SecondsToNextLife { get; private set; }

    private static TimeSpan Interval => TimeSpan.FromMinutes(GlobalConfigs.Get.minutesToRecoverLife);

    /// <summary>Grants the lives that have come back since the last change, and sets the countdown.</summary>
    public static void CheckRecoveredLife()
    {
        // After the clock was set back, the wait counts from now instead of growing.
        lastLifeUpdateTime = OfflineTimeController.NoLaterThanNow(lastLifeUpdateTime);
        var elapsed = OfflineTimeController.UtcNow - lastLifeUpdateTime;
        if (!IsFull && elapsed < Interval)
        {
            SecondsToNextLife = (Interval - elapsed).TotalSeconds;
            return;
        }
        if (!IsFull)
        {
            var (gained, missing) = ((int)(elapsed / Interval), RecoverableLifeLimit - LifeCount);
            LifeCount += Math.Clamp(gained, 0, missing);
            AnalyticController.Get.LifeEvent(spent: false, gained, gained > missing ? "Time_Max_Recover" : "Time", 0);
        }
        (lastLifeUpdateTime, SecondsToNextLife) = (OfflineTimeController.UtcNow, Interval.TotalSeconds);
    }

    /// <summary>Runs the countdown for this frame. Every life display asks, and only the first is heeded.</summary>
    public void AdvanceCountdown()
    {
        if (IsFull || lastAdvancedFrame == Time.Frame)
            return;
        lastAdvancedFrame = Time.Frame;
        SecondsToNextLife -= Time.RealDelta;
        if (SecondsToNextLife > 0)
            return;
        SecondsToNextLife = Interval.TotalSeconds;
        AddLife(1, "Time", 0);
    }

    private static void Change(int lives)
    {
        LifeCount = (int)Math.Clamp((long)LifeCount + lives, 0, MostLives);
        lastLifeUpdateTime = OfflineTimeController.UtcNow;
        if (IsFull)
            SecondsToNextLife = Interval.TotalSeconds;
    }
}
