namespace Tovrin.Game.CoreServices.Flow;

/// <summary>The first scene's choice: a returning player goes straight into play, anyone else through the logo scene.</summary>
public sealed class LoadLogo : Component
{
    private const float TitleSeconds = 1.5f;

    protected override void OnCreate() => CoreRig.EnsureCreated();

    protected override void OnStart()
    {
        if (Services.Consent.GDPRController.GDPRIsAccepted && Platform.Network.IsReachable)
            Run(After(1, SceneLoader.Get.LoadFirstLevelFromLogo, realTime: true));
        else
            Run(After(TitleSeconds, () => Scene.Load("Logo"), realTime: true));
    }
}
