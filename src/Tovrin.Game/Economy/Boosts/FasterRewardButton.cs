using Tovrin.Game.Economy.Rewards;

namespace Tovrin.Game.Economy.Boosts;

/// <summary>The castle button of the speed boost.</summary>
public sealed class FasterRewardButton : BoostButton
{
    protected override Signal Activation => RewardManager.OnTimeRewardBoostActivation;

    protected override bool IsRunning => RewardManager.Get.princessTimeBoost;
}
