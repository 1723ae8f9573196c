using Tovrin.Game.CoreServices;
using Tovrin.Game.Services.Ads.Widgets;

namespace Tovrin.Game.Economy.Lives;

/// <summary>Advertises the free way to a life, but only while there is none left.</summary>
public sealed class UI_FreeLifeTable : Component
{
    public required Entity panelObject;
    public required ADPlacementShown adPlacementShown;

    protected override void OnEnable()
    {
        panelObject.SetActive(GlobalConfigs.Get.storeInfo.AdsIsOn && !LifeController.CanPlay);
        if (panelObject.ActiveSelf)
            adPlacementShown.SendPlacementShownEvent();
    }
}
