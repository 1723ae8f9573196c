using Tovrin.Game.Services.Analytics;

namespace Tovrin.Game.Services.Ads.Widgets;

/// <summary>Tells analytics that a rewarded offer has been put before the player.</summary>
public sealed class ADPlacementShown : Component
{
    public string placement = "";
    public bool sendWhenEnabled = true;

    public static void SendPlacementShownEvent(string placement) => AnalyticController.Get.AdPlacementShownEvent(placement);

    public void SendPlacementShownEvent() => SendPlacementShownEvent(placement);

    protected override void OnEnable()
    {
        if (sendWhenEnabled)
            SendPlacementShownEvent();
    }
}
