/*
 * Creates the core rig before anything else here needs a manager, then picks the way into the
 * game: with consent and a network it tries an app-open ad and starts play, otherwise it shows the
 * title briefly and loads the logo scene.
 */
using Tovrin.Game.Platform;
using Tovrin.Game.Services.Ads;
using Tovrin.Game.Services.Ads.Mediation;
using Tovrin.Game.Services.Consent;

namespace Tovrin.Game.CoreServices.Flow;

/// <summary>The first scene's choice: a returning player goes straight into play, anyone else through the logo scene.</summary>
public sealed class LoadLogo : Component
{
    private const string LogoScene = "Logo";
    private const float TitleSeconds = 1.5f;
    private const float LongestWaitForAd = 5;
    private const float AdSeconds = 1;

    protected override void OnCreate() => CoreRig.EnsureCreated();

    protected override void OnStart() => Run(GDPRController.GDPRIsAccepted && Network.IsReachable
        ? OpenWithAd()
        : After(TitleSeconds, () => Scene.Load(LogoScene), realTime: true));

    private static IEnumerable<Wait> OpenWithAd()
    {
        var deadline = Time.RealNow + LongestWaitForAd;
        AdController.Get.ShowAppOpenAd();
        // An ad loaded after 2 seconds lets play start at about 3; with none by 5 seconds the
        // request is cancelled and play starts at once.
        yield return Wait.Until(() => AdControllerMediation.AppOpenIsLoaded || Time.RealNow >= deadline);
        if (AdControllerMediation.AppOpenIsLoaded)
            yield return Wait.RealSeconds(AdSeconds);
        else
            AdController.Get.CancelAppOpenAd();
        SceneLoader.Get.LoadFirstLevelFromLogo();
    }
}
