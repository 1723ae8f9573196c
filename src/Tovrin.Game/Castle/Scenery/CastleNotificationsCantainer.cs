/*
 * Sets the marks at start from the rewards as they stand, then follows the reward signals: the
 * chest mark goes on and off with them, the gold mark only on.
 */
using Tovrin.Game.Economy.Rewards;

namespace Tovrin.Game.Castle.Scenery;

/// <summary>Marks on the castle's controls: gold waits with a resident, the daily chest is full.</summary>
public sealed class CastleNotificationsCantainer : Component
{
    /// <summary>
    /// The comparison is strict, so a resident with 9 coins leaves the gold mark off and one with
    /// 10 turns it on.
    /// </summary>
    private const int NoteworthyCoins = 9;

    public Entity? GoldNotofocation, ChestNotofocation, UpgradeNotofocation;

    protected override void OnEnable()
    {
        WhileEnabled(RewardManager.OnDailyRewardCharged, () => ChestNotofocation?.SetActive(true));
        WhileEnabled(RewardManager.OnDailyRewardReset, () => ChestNotofocation?.SetActive(false));
        WhileEnabled(RewardManager.OnPrincessRewardCharged, () => GoldNotofocation?.SetActive(true));
    }

    protected override void OnStart()
    {
        GoldNotofocation?.SetActive(RewardManager.rewardDatas.Exists(income => income.coinsCount > NoteworthyCoins));
        ChestNotofocation?.SetActive(RewardManager.dynamicSecondsToDailyReward <= 0);
        UpgradeNotofocation?.SetActive(false);
    }
}
