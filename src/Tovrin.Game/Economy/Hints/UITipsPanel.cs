/*
 * Shows the current hint count while enabled, and switches the ad parts on or off once, at
 * creation, by the store's AdsIsOn setting.
 */
using Tovrin.Game.CoreServices;

namespace Tovrin.Game.Economy.Hints;

/// <summary>The window that offers more hints.</summary>
public sealed class UITipsPanel : Component
{
    public required Label tipsCount;
    public Entity[] adObjects = [];

    public void UpdateTipsUICountText() => tipsCount.Text = $"{HintController.Get.HintsCount}";

    protected override void OnCreate()
    {
        foreach (var part in adObjects)
            part.SetActive(GlobalConfigs.Get.storeInfo.AdsIsOn);
    }

    protected override void OnEnable()
    {
        WhileEnabled(HintController.HintsCountChange, UpdateTipsUICountText);
        // The signal reports only later changes, so the present count is read here.
        UpdateTipsUICountText();
    }
}
