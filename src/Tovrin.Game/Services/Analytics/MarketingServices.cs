/*
 * Starts three outside services and sends markers to them, going through properties that give null
 * while a service is switched off. Attribution waits for the remote configuration, social starts
 * on its own, and app analytics first checks its dependencies. Resume repeats the attribution and
 * social steps when the game comes back, so both must bear being called again. MarkAd relies on
 * the caller having counted the ad already.
 */
using Tovrin.Game.CoreServices;
using Tovrin.Game.Platform.Analytics;
using Tovrin.Game.Services.Remote;

namespace Tovrin.Game.Services.Analytics;

/// <summary>Starts the attribution, app-analytics and social services, and sends them the few markers that they count.</summary>
public sealed class MarketingServices : Component
{
    /// <summary>
    /// Compared by equality with totals that grow by one, so a marker goes out on the ad that
    /// reaches the number and not on later ones.
    /// </summary>
    private const int FewAds = 3, SomeAds = 5, ManyAds = 10;

    public required IAttribution attribution;
    public required IAppAnalytics appAnalytics;
    public required ISocial social;

    /// <summary>
    /// Held in memory only: repeated calls to InitAttribution connect again but ask for the
    /// deferred link just once in this component's life.
    /// </summary>
    private bool attributionDeeplinkHandled;

    // Made with the services, since the app-analytics start comes in the middle of play.
    private Action<bool> appOpened = null!;

    // Each is null while it is switched off or the player has not consented.
    private IAttribution? Attribution => GlobalConfigs.Get is { AnalyticEnabled: true, attribution: true } ? attribution : null;
    private IAppAnalytics? AppAnalytics =>
        GlobalConfigs.Get is { AnalyticEnabled: true, appAnalytics: true } ? appAnalytics : null;
    private ISocial? Social => GlobalConfigs.Get is { AnalyticEnabled: true, social: true } ? social : null;
    /// <summary>
    /// Events need a social service that has finished initialising, while ActivateSocial must reach
    /// it before that through Social.
    /// </summary>
    private ISocial? StartedSocial => social.IsInitialized ? Social : null;

    public void InitSocial() => ActivateSocial(whenNew: () => social.FetchDeferredAppLink(DeferredAppLinkData));

    public void InitAttribution() => RemoteConfigController.UseWhenLoad(() =>
    {
        // Checked inside the callback, because the switches may have changed by the time the
        // remote configuration arrives.
        if (Attribution == null || !RemoteConfigController.Get.AttributionIsOn)
            return;
        attribution.Connect(GlobalConfigs.Get.attributionSDKKey);
        if (!attributionDeeplinkHandled)
            attribution.RequestDeferredLink(fields => Log.Info($"Deferred deep link: {string.Join(", ", fields)}"));
        attributionDeeplinkHandled = true;
    });

    /// <summary>
    /// OnCreate must have run first, since it sets the delegate passed here.
    /// </summary>
    public void InitAppAnalytics() => appAnalytics.CheckDependencies(appOpened);

    public void Resume()
    {
        InitAttribution();
        ActivateSocial(whenNew: null);
    }

    public void MarkLevel43()
    {
        Attribution?.SendEvent("attr_marker_LW_43_test");
        StartedSocial?.LogAppEvent(ISocial.TutorialCompleted);
        AppAnalytics?.LogEvent("appan_marker_LW_43_test");
    }

    /// <summary>Sends the markers that an ad, already counted, has reached.</summary>
    public void MarkAd(bool interstitial, AnalyticsData counters)
    {
        // "seen" is the total for the kind of ad just watched, "others" the total for the other
        // kind.
        var (seen, others) = interstitial
            ? (counters.interstitialViewed, counters.rewardViewed)
            : (counters.rewardViewed, counters.interstitialViewed);
        if (seen == ManyAds)
            Attribution?.SendEvent(interstitial ? "attr_marker_A_inter_10_test" : "attr_marker_RF_test");
        if (seen == SomeAds)
            Attribution?.SendEvent(interstitial ? "attr_marker_b_inter_5" : "attr_marker_RC_test");
        // The pattern covers both numbers, so the interstitial condition applies to 3 as well as
        // 5.
        if (interstitial && seen is SomeAds or FewAds)
            AppAnalytics?.LogEvent(seen == SomeAds ? "appan_marker_b_inter_5" : "Test_event_3_inters");
        // Sent by whichever kind reaches five second: 5 interstitials with 3 rewarded send
        // nothing, and the fifth rewarded ad then sends it.
        if (seen != SomeAds || others < SomeAds)
            return;
        Attribution?.SendEvent("attr_marker_RIM_5_5_test");
        StartedSocial?.LogAppEvent(ISocial.LevelAchieved);
        AppAnalytics?.LogEvent("appan_marker_RIM_5_5_test");
    }

    protected override void OnCreate() => appOpened = AppOpened;

    private void AppOpened(bool available)
    {
        // AppAnalytics is looked up when the answer comes, so a switch turned off meanwhile still
        // stops the event.
        if (available)
            AppAnalytics?.LogEvent(IAppAnalytics.AppOpen);
    }

    private static void DeferredAppLinkData(string target)
    {
        if (target != "")
            Store.SetString("deeplink", target);
    }

    private void ActivateSocial(Action? whenNew)
    {
        // On a first start ActivateApp is called before whenNew; a null whenNew adds nothing to
        // the combined delegate.
        if (social.IsInitialized)
            Social?.ActivateApp();
        else
            Social?.Initialize(social.ActivateApp + whenNew);
    }
}
