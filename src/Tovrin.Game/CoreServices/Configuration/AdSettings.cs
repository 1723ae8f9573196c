/*
 * Combines pacing values held here with ones that are read from the remote configuration at each
 * access.
 */
using Tovrin.Game.Services.Remote;

namespace Tovrin.Game.CoreServices.Configuration;

/// <summary>The pacing of ads.</summary>
public sealed class AdSettings
{
    public float percentChanceToShowADLifeRewardPanel;

    /// <summary>Holds until the remote configuration has answered.</summary>
    public int secondsBetweenTwoAds;

    public int FirstBannerLevel => RemoteConfigController.Get.AdBannerStart;
    public int FirstInterLevel => RemoteConfigController.Get.AdInterStart;
    /// <summary>
    /// Evaluated anew at each read, so the interval can change in mid-run once the remote
    /// configuration is ready.
    /// </summary>
    public int SecondsBetweenTwoAds =>
        RemoteConfigController.IsInited ? RemoteConfigController.Get.InterDelay : secondsBetweenTwoAds;
}
