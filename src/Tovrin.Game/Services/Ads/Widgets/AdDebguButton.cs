using Tovrin.Game.CoreServices;

namespace Tovrin.Game.Services.Ads.Widgets;

/// <summary>For developers: starts the ad source on its own, under a throwaway user, and opens its debugger.</summary>
public sealed class AdDebguButton : Component
{
    public required Button button;

    public void AdDebugOpen() => AdController.Get.ShowAdDebuger();

    protected override void OnCreate()
    {
        var source = CoreRig.All<Platform.Ads.IAdSource>().First();
        button.Interactable = false;
        source.Initialize(GlobalConfigs.Get.services.mediation.sdkKey, Guid.NewGuid().ToString());
        Run(After(Wait.Until(() => source.IsInitialized), () =>
        {
            button.Interactable = true;
            AdDebugOpen();
        }));
    }
}
