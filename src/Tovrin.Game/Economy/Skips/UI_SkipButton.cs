using Tovrin.Game.Economy.Wallet;
using Tovrin.Game.Levels.Loading;

namespace Tovrin.Game.Economy.Skips;

/// <summary>The skip button of a level, which takes at most one skip for it.</summary>
public sealed class UI_SkipButton : Component
{
    public required CountBadge T_Quantity;

    private bool block;

    public void TryToSkip() => block = block || SkipController.Get.Skip();

    protected override void OnEnable()
    {
        T_Quantity.Show(SkipController.Get.GetQuantity());
        WhileEnabled(SkipController.NewQuantity, T_Quantity.Show);
        WhileEnabled(LevelLoader.OnLoadLevel, () => block = false);
    }
}
