using Tovrin.Game.CoreServices;
using Tovrin.Game.Economy.Hints;

namespace Tovrin.Game.Economy.Shop;

/// <summary>The shop screen: the player's hints, the hint offers while hints are on, and the way out.</summary>
public sealed class UIShopContoller : Component
{
    public required Label hintCount;
    public Entity[] tipsObjects = [];

    public void UpdateHintCount() => hintCount.Text = $"{HintController.Get.HintsCount}";

    public void CloseShop() => ShopHandler.CloseShop();

    protected override void OnCreate() => UpdateHintCount();

    protected override void OnEnable()
    {
        WhileEnabled(HintController.HintsCountChange, UpdateHintCount);
        foreach (var part in tipsObjects)
            part.SetActive(GlobalConfigs.Get.hintSettings.isActive);
    }
}
