/*
 * Keeps the daily chest's countdown, measured from the stored moment of its last emptying. Loading
 * calls CheckDailyReward, which turns the time since that moment into the seconds still to wait.
 * UpdateDailyReward then counts those down frame by frame, and RestartDailyReward begins the next
 * round and saves. The IsCharged flag and the two signals tell the rest of the game when the chest
 * fills or is emptied.
 */
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Clock;
using Tovrin.Game.CoreServices.Saving;

namespace Tovrin.Game.Economy.Rewards;

// The daily chest of the castle, which fills once every so many hours.
public sealed partial class RewardManager
{
    public static readonly Signal OnDailyRewardCharged = new();
    public static readonly Signal OnDailyRewardReset = new();

    public static float hoursToChargeDailyReward;

    /// <summary>Seconds until the chest is full; 0 once it is.</summary>
    public static float dynamicSecondsToDailyReward;

    public DailyCastleChestData dailyCastleChestData = new();

    /// <summary>The countdown runs, and the chest can be emptied, only once the chest is in play.</summary>
    public bool dailyRewardAvailable;

    private static float SecondsToCharge => hoursToChargeDailyReward * 3600;

    public void CheckDailyReward()
    {
        var chest = dailyCastleChestData;
        // A chest with no stored moment starts its wait now, so the minutes below come out near 0
        // and not as centuries, which would fill it at once.
        if (chest.lastTimeUpdate == DateTime.MinValue)
            chest.lastTimeUpdate = OfflineTimeController.UtcNow;
        var minutes = (float)(OfflineTimeController.UtcNow - chest.lastTimeUpdate).TotalMinutes;
        if (minutes >= hoursToChargeDailyReward * 60)
        {
            dynamicSecondsToDailyReward = 0;
            OnDailyRewardCharged.Raise();
            chest.SetFlag(DailyCastleChestData.Flag.IsCharged);
        }
        else
        {
            // With 8 hours to charge and 120 minutes passed, 28800 - 7200 leaves 21600 seconds.
            dynamicSecondsToDailyReward = SecondsToCharge - (minutes * 60);
        }
    }

    /// <summary>The chest was emptied: it fills again from now.</summary>
    public void RestartDailyReward()
    {
        if (!dailyRewardAvailable)
            return;
        OnDailyRewardReset.Raise();
        dailyCastleChestData.ResetFlag(DailyCastleChestData.Flag.IsCharged);
        dynamicSecondsToDailyReward = SecondsToCharge;
        dailyCastleChestData.lastTimeUpdate = OfflineTimeController.UtcNow;
        SaveLoad.Save();
    }

    private void UpdateDailyReward()
    {
        // At 0 the chest is already full, and stopping here keeps the signal from being raised
        // again on every later frame.
        if (!dailyRewardAvailable || dynamicSecondsToDailyReward <= 0)
            return;
        dynamicSecondsToDailyReward -= Time.Delta * (debugBoosMultiply > 0 ? debugBoosMultiply : 1);
        if (dynamicSecondsToDailyReward > 0)
            return;
        dynamicSecondsToDailyReward = 0;
        dailyCastleChestData.SetFlag(DailyCastleChestData.Flag.IsCharged);
        OnDailyRewardCharged.Raise();
    }

    private void LoadDailyChest(string? stored, string? earlier)
    {
        // Set before CheckDailyReward runs, since that measures the wait against it.
        hoursToChargeDailyReward = GlobalConfigs.Get.hoursToChargeDailyReward;
        dailyCastleChestData = new DailyCastleChestData();
        dailyCastleChestData.LoadData(stored, earlier);
        CheckDailyReward();
        dailyRewardAvailable = dailyCastleChestData.GetFlag(DailyCastleChestData.Flag.Available);
    }
}
