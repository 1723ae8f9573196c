using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Saving;
using Tovrin.Game.Services.Analytics;

namespace Tovrin.Game.Services.Ads.Chest;

/// <summary>
/// The rules of the ad chest in the knight's hall: it is full once enough ads have paid, and collecting it grants its
/// contents and starts the count again.
/// </summary>
public sealed class AdChestManager : Singleton<AdChestManager>
{
    private const string Placement = "Ad Chest";

    /// <summary>The counted ad that filled the chest.</summary>
    public static readonly Signal OpenChest = new();

    /// <summary>The chest was collected and is empty again.</summary>
    public static readonly Signal CloseChest = new();

    /// <summary>Another ad was counted.</summary>
    public static readonly Signal NewAdsQuant = new();

    public PopUp_AdChest? popupPanel;
    public required UI_Panel_AdChest adChestPanel;

    public static int AdsToCollect => GlobalConfigs.Get.adChest.adsQuantToCollect;

    public static int Count => AdController.Get.FullScreenAdsCount;

    public static bool IsReadyToGet => Count >= AdsToCollect;

    public static float CurFillVal => (float)Count / AdsToCollect;

    public void OpenPanel() => adChestPanel.Open();

    public void Collect()
    {
        foreach (var pack in GlobalConfigs.Get.adChest.resources)
            pack.Collect(Placement);
        AnalyticController.Get.AdChestCollect();
        AdController.Get.FullScreenAdsCount = 0;
        CloseChest.Raise();
        SaveLoad.Save();
    }

    protected override void OnCreate() => WhileAlive(AdController.FullScreenAdViewed, AdViewed);

    private void AdViewed()
    {
        popupPanel?.AdWatched();
        NewAdsQuant.Raise();
        if (Count == AdsToCollect)
            OpenChest.Raise();
    }
}
