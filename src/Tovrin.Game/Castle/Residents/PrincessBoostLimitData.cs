using Tovrin.Game.CoreServices.Clock;
using Tovrin.Game.CoreServices.Saving;

namespace Tovrin.Game.Castle.Residents;

/// <summary>The stored state of an income boost; its moments are in their stored form.</summary>
public sealed class PrincessBoostLimitData
{
    private static readonly TimeSpan Window = TimeSpan.FromHours(24);

    /// <summary>Activations in the current window.</summary>
    public int currentProgress;

    /// <summary>When the window opened.</summary>
    public string lastUpdateTime = "";

    /// <summary>When the boost ends.</summary>
    public string timer = "";

    /// <summary>When the speed boost's current stretch began.</summary>
    public string startTime = "";

    public int minutesOffline;

    internal int Activations => Now - OfflineTimeController.FromBinary(lastUpdateTime) >= Window ? 0 : currentProgress;

    internal float SecondsLeft => (float)Math.Max(0, (End - (Now > Began ? Now : Began)).TotalSeconds);

    private static DateTime Now => OfflineTimeController.UtcNow;


    // A clock set back to before this must not make the boost last longer.
    private DateTime Began => OfflineTimeController.TryFromBinary(startTime) ?? OfflineTimeController.FromBinary(lastUpdateTime);

    private DateTime End => OfflineTimeController.FromBinary(timer);

    internal static PrincessBoostLimitData? Load(string key) => DamagedValue.ReadJson<PrincessBoostLimitData>(
        key, stored => OfflineTimeController.TryFromBinary(stored.timer) != null
            && OfflineTimeController.TryFromBinary(stored.lastUpdateTime) != null);

    /// <summary>The record after an activation, in the window of the one before unless it is the first.</summary>
    internal static PrincessBoostLimitData Activated(int count, float secondsLeft, PrincessBoostLimitData? before) => new()
    {
        currentProgress = count,
        timer = OfflineTimeController.ToBinary(Now.AddSeconds(secondsLeft)),
        lastUpdateTime = count == 1 || before == null ? OfflineTimeController.BinaryUtcNow : before.lastUpdateTime,
    };

    /// <summary>The whole minutes between a moment and now in which the boost ran.</summary>
    internal int MinutesRunSince(DateTime moment) => OfflineTimeController.TryFromBinary(startTime) is { } start
        ? (int)Math.Max(0, ((End < Now ? End : Now) - (start > moment ? start : moment)).TotalMinutes)
        : 0;
}
