using Tovrin.Game.Economy.Rewards;

namespace Tovrin.Game.Economy.Boosts;

/// <summary>The castle button of the double-coin boost.</summary>
public sealed class DoubleRewardButton : BoostButton
{
    protected override Signal Activation => RewardManager.OnDoubleRewardBoostActivation;

    protected override bool IsRunning => RewardManager.Get.princessDoubleBoost;
}
