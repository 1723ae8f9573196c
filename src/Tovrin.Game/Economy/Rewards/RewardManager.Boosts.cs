using Tovrin.Game.Castle.Residents;
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Clock;
using Tovrin.Game.CoreServices.Saving;

namespace Tovrin.Game.Economy.Rewards;

// The three boosts of the residents' income: double coins, double speed and the time warp.
public sealed partial class RewardManager
{
    private const string DoubleBoostKey = "LevelRewardBoostLimit";
    private const string SpeedBoostKey = "IdleRewardBoostLimit";
    private const string WarpKey = "WarpStartTime";
    private const float WarpMinutes = 120;

    public static readonly Signal OnDoubleRewardBoostActivation = new();
    public static readonly Signal OnTimeRewardBoostActivation = new();
    public static readonly Signal OnWarpRewardBoostActivation = new();

    /// <summary>Activations allowed in 24 hours, for each of the two timed boosts.</summary>
    public float maxBoostCount = 5;

    /// <summary>The minutes that each of those activations adds.</summary>
    public List<int> additionalBoostTimes = [];

    public float princessLevelCompliteX2Timer;
    public float princessLevelCompliteX2State;
    public float pincessIdleX2Timer;
    public float pincessIdleX2State;
    public float princessesWarpTimer;

    public bool princessDoubleBoost { get; set => Announce(field = value, OnDoubleRewardBoostActivation); }
    public bool princessTimeBoost { get; set => Announce(field = value, OnTimeRewardBoostActivation); }
    public bool warpRewardIsCharging { get; set => Announce(field = value, OnWarpRewardBoostActivation); }

    private static float WarpCoolDown => (float)TimeSpan.FromHours(GlobalConfigs.Get.hoursForWarpReady).TotalSeconds;

    public void SpeedRewardBoostActivation() => OnDoubleRewardBoostActivation.Raise();

    public void IdleRewardBoostActivation() => OnTimeRewardBoostActivation.Raise();

    public void WarpRewardBoostActivation() => OnWarpRewardBoostActivation.Raise();

    public void SavePrincessLevelBoostRewardLimit()
    {
        var before = PrincessBoostLimitData.Load(DoubleBoostKey);
        var record = PrincessBoostLimitData.Activated((int)princessLevelCompliteX2State, princessLevelCompliteX2Timer, before);
        Store.SetString(DoubleBoostKey, Json.Write(record));
    }

    public void SavePrincessIdleBoostRewardLimit()
    {
        var before = PrincessBoostLimitData.Load(SpeedBoostKey);
        var record = PrincessBoostLimitData.Activated((int)pincessIdleX2State, pincessIdleX2Timer, before);

        // Only a boost that is still running is prolonged; the gap after an ended one must not count as boosted.
        record.startTime = record.currentProgress > 1 && before is { SecondsLeft: > 0 }
            ? before.startTime
            : OfflineTimeController.BinaryUtcNow;
        Store.SetString(SpeedBoostKey, Json.Write(record));
    }

    public void SaveWarpRewardTime()
    {
        OnWarpRewardBoostActivation.Raise();
        warpRewardIsCharging = true;
        princessesWarpTimer = WarpCoolDown;
        Store.SetString(WarpKey, OfflineTimeController.BinaryUtcNow);
    }

    public void LoadPrincessLevelBoostRewardLimit()
    {
        var stored = PrincessBoostLimitData.Load(DoubleBoostKey);
        (princessLevelCompliteX2State, princessLevelCompliteX2Timer) = (stored?.Activations ?? 0, stored?.SecondsLeft ?? 0);
        princessDoubleBoost = princessLevelCompliteX2Timer > 0;
    }

    public void LoadPrincessIdleBoostRewardLimit()
    {
        var stored = PrincessBoostLimitData.Load(SpeedBoostKey);
        (pincessIdleX2State, pincessIdleX2Timer) = (stored?.Activations ?? 0, stored?.SecondsLeft ?? 0);
        princessTimeBoost = pincessIdleX2Timer > 0;
    }

    public void LoadWarpRewardTime()
    {
        var since = OfflineTimeController.UtcNow - OfflineTimeController.TryFromBinary(Store.GetString(WarpKey));
        princessesWarpTimer = since is { } passed ? Math.Clamp(WarpCoolDown - (float)passed.TotalSeconds, 0, WarpCoolDown) : 0;
        warpRewardIsCharging = princessesWarpTimer > 0;
    }

    public bool CanBoostDouble => princessLevelCompliteX2State < maxBoostCount;

    public bool CanBoostSpeed => pincessIdleX2State < maxBoostCount;

    /// <summary>The minutes that the double-coin boost's next step adds: its own entry, or the last past the end.</summary>
    public int NextDoubleMinutes => additionalBoostTimes.Count == 0 ? 0
        : additionalBoostTimes[Math.Min((int)princessLevelCompliteX2State, additionalBoostTimes.Count - 1)];

    public int NextSpeedMinutes => additionalBoostTimes.ElementAtOrDefault((int)pincessIdleX2State);

    /// <summary>Starts or prolongs the double-coin boost, unless the day's steps are used up.</summary>
    /// <returns>Whether it took the step.</returns>
    public bool StepDoubleBoost()
    {
        if (!CanBoostDouble)
            return false;
        princessLevelCompliteX2Timer += NextDoubleMinutes * 60;
        princessLevelCompliteX2State++;
        SavePrincessLevelBoostRewardLimit();
        princessDoubleBoost = true;
        return true;
    }

    /// <summary>Starts or prolongs the speed boost, unless the day's steps are used up.</summary>
    public bool StepSpeedBoost()
    {
        if (!CanBoostSpeed)
            return false;
        pincessIdleX2Timer += NextSpeedMinutes * 60;
        pincessIdleX2State++;
        SavePrincessIdleBoostRewardLimit();
        princessTimeBoost = true;
        return true;
    }

    /// <summary>Two hours of every resident's income, in stored coins; the double-coin boost does not count here.</summary>
    public int WarpCoins(int residents) =>
        (int)(residents * WarpMinutes / GlobalConfigs.Get.minutesToAddCoin * (princessTimeBoost ? 2 : 1));

    private static void Announce(bool isOn, Signal activation)
    {
        if (isOn)
            activation.Raise();
    }

    private void LoadBoosts()
    {
        LoadPrincessIdleBoostRewardLimit();
        LoadPrincessLevelBoostRewardLimit();
        LoadWarpRewardTime();
    }

    private void CountDownBoosts()
    {
        if (!CountDown(ref pincessIdleX2Timer))
            princessTimeBoost = false;
        if (!CountDown(ref princessLevelCompliteX2Timer))
            princessDoubleBoost = false;
        if (!CountDown(ref princessesWarpTimer))
            warpRewardIsCharging = false;
    }

    /// <returns>Whether there was any time left to count.</returns>
    private bool CountDown(ref float seconds)
    {
        var wasRunning = seconds > 0;
        seconds = MathF.Max(0, seconds - Time.Delta * debugBoosMultiply);
        return wasRunning;
    }
}
