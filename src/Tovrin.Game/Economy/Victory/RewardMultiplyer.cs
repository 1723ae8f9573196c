using Tovrin.Game.CoreServices;
using Tovrin.Game.Economy.Rewards;

namespace Tovrin.Game.Economy.Victory;

/// <summary>Shows the win streak of the level that was just won, stepping up to it from the one before.</summary>
public sealed class RewardMultiplyer : Component
{
    public required Label collectParams;
    public required Image ButtonImage;
    public required Picture x2, x3, x4, x5;

    protected override void OnEnable()
    {
        var rewards = RewardManager.Get;
        var isFixed = GlobalConfigs.Get.maxRewardIsX2;
        var streak = isFixed ? 2 : rewards.CurRewardMultiply;
        ButtonImage.Picture = streak switch { 3 => x3, 4 => x4, 5 => x5, _ => x2 };
        Show(isFixed || rewards.MaxMultiply ? streak : Math.Max(streak - 1, 1));
        Run(After(Wait.Frame, () => Show(streak)));
    }

    private void Show(int streak) => collectParams.SetParameter("mult", $"X{streak}");
}
