/*
 * Runs the strange chest's cooldown from one stored start moment. StartChargeStrangeChest stores
 * that moment and fills the timer, and UpdateStrangeChestTime counts the timer down frame by
 * frame. When the save is read, CheckStrangeChestOfflineTime works the timer out afresh from the
 * stored moment, so time away counts too.
 */
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Clock;

namespace Tovrin.Game.Economy.Rewards;

// The strange chest of the shop: opened at will, then closed for a cooldown that counts in real time.
public sealed partial class RewardManager
{
    private const string StrangeChestKey = "StrangeChestCharge";

    public static readonly Signal OnStrangeChestCharged = new(), OnStartChargeStrangeChest = new();

    public float strangeChestTimer;
    public bool strangeChestIsCharging;

    private static float StrangeChestCooldown => GlobalConfigs.Get.strangeChestCooldown * 3600;

    public void StartChargeStrangeChest()
    {
        strangeChestIsCharging = true;
        strangeChestTimer = StrangeChestCooldown;
        Store.SetString(StrangeChestKey, OfflineTimeController.BinaryUtcNow);
        OnStartChargeStrangeChest.Raise();
    }

    private void CheckStrangeChestOfflineTime()
    {
        // Without a readable start moment the chest counts as open, and no signal is raised for
        // it.
        if (OfflineTimeController.TryFromBinary(Store.GetString(StrangeChestKey)) is not { } started)
        {
            (strangeChestIsCharging, strangeChestTimer) = (false, 0);
            return;
        }
        // A clock set back does not lengthen the cooldown.
        var seconds = MathF.Max(0, (float)(OfflineTimeController.UtcNow - started).TotalSeconds);
        strangeChestIsCharging = seconds < StrangeChestCooldown;
        // With a 4-hour cooldown and one hour passed, 14400 - 3600 leaves 10800 seconds.
        strangeChestTimer = strangeChestIsCharging ? StrangeChestCooldown - seconds : 0;
        if (!strangeChestIsCharging)
            OnStrangeChestCharged.Raise();
    }

    private void UpdateStrangeChestTime()
    {
        if (strangeChestTimer <= 0)
            return;
        // A multiplier of 0 or less counts as 1, so it cannot stop the countdown or turn it back.
        strangeChestTimer -= Time.RealDelta * (debugBoosMultiply > 0 ? debugBoosMultiply : 1);
        if (strangeChestTimer > 0)
            return;
        strangeChestIsCharging = false;
        OnStrangeChestCharged.Raise();
    }
}
