using Tovrin.Game.CoreServices;

namespace Tovrin.Game.Services.Ads.Widgets;

/// <summary>Greys out or swaps the parts of a screen that rest on ads, in builds that have none.</summary>
public sealed class WithoutADsChecker : Component
{
    public CanvasGroup? cG;
    public float fadeAlpha = 0.2f;
    public List<Entity> objectsToDisable = [];
    public List<Entity> objectsToEnable = [];

    protected override void OnCreate()
    {
        if (GlobalConfigs.Get.storeInfo.AdsIsOn)
            return;
        if (cG != null)
            (cG.Enabled, cG.Alpha, cG.BlocksPointer) = (true, fadeAlpha, false);
        objectsToDisable.ForEach(entity => entity.SetActive(false));
        objectsToEnable.ForEach(entity => entity.SetActive(true));
    }
}
