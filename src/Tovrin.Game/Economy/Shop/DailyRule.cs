using Tovrin.Game.CoreServices.Clock;
using Tovrin.Game.Economy.Rewards;

namespace Tovrin.Game.Economy.Shop;

/// <summary>What the daily counters of the shop share: a use counts for the UTC day in which it happened.</summary>
public static class DailyRule
{
    /// <summary>True when the moment lies at or before the last UTC midnight, or is unknown.</summary>
    public static bool IsNewDay(DateTime lastUse) =>
        (OfflineTimeController.Get.globalTimers.NextDailyRecharge - lastUse).TotalDays >= 1;

    /// <summary>The countdown to the next UTC midnight, when every daily counter is renewed.</summary>
    public static string TimeToNewDay() => RewardManager.UpdateTimer(
        (float)(OfflineTimeController.Get.globalTimers.NextDailyRecharge - OfflineTimeController.UtcNow).TotalSeconds);
}
