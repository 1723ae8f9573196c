using Tovrin.Game.Services.Notifications;

namespace Tovrin.Game.CoreServices.Flow;

/// <summary>Runs the logo scene: waits for the start-up to end, and then starts play.</summary>
public sealed class KnightLogoInitializator : Component
{
    private bool isPlay;

    protected override void OnStart() => AnalyticController.Get.globalGameState = EGlobalGameState.LOGO;

    protected override void OnFrame()
    {
        if (isPlay || !Core.Get.IsInited || NotificationController.IsOpened)
            return;
        isPlay = true;
        SceneLoader.Get.LoadFirstLevelFromLogo();
    }
}
