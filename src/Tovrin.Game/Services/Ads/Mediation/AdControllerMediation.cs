/*
 * Implements the ad back-end on top of an IAdSource. Init wraps one source unit for each of three
 * formats and runs StartLoadAd, which starts the source under a stored user id, waits until it is
 * initialized, raises initSuccess and then sets the units up one after another. Show and hide
 * calls go to those wrappers and do nothing before Init has made them. The app-open ad has no
 * wrapper: its own routine waits for the source, loads the unit if needed and shows it.
 */
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Configuration;
using Tovrin.Game.Platform;
using Tovrin.Game.Platform.Ads;
using Tovrin.Game.Platform.Analytics;
using Tovrin.Game.Services.Remote;

namespace Tovrin.Game.Services.Ads.Mediation;

/// <summary>The back-end that drives an ad source: starts it, keeps its units loaded, and makes sense of their reports.</summary>
public sealed class AdControllerMediation : AdControllerSpecific
{
    private const string UserIdKey = "MediationUserId";
    private const float SetUpPause = 0.2f;
    private const float PhoneBannerPoints = 50, TabletBannerPoints = 90, TallestBanner = 130;

    /// <summary>Lines about rewarded ads, for the debug menu's log.</summary>
    public static readonly Signal<string> StatusLine = new();

    public required IAdSource source;
    public required IAppAnalytics appAnalytics;

    private InterstitialUnit? interstitial;
    private RewardedUnit? rewarded;
    private BannerUnit? banner;
    /// <summary>
    /// Read once before the load and again before the show, so a cancel that arrives during loading
    /// still stops the ad.
    /// </summary>
    private bool isAppOpenCanceled;

    /// <summary>Whether the app-open ad that was asked for has loaded.</summary>
    public static bool AppOpenIsLoaded { get; private set; }

    public override bool IsInited => source.IsInitialized;
    public override bool InterstitialIsReady => interstitial?.IsReady ?? false;
    public override bool RewardedIsReady => rewarded?.IsReady ?? false;
    public override bool BannerIsOpen => banner?.IsOpen ?? false;

    /// <summary>The banner's points in screen units: the wider the screen's pixels spread, the fewer units it takes.</summary>
    public override float BannerHeight
    {
        get
        {
            // With a scale of 2 and a density of 3, a phone gets 3 * 50 / 2 = 75 units; a tablet
            // would get 135 and is held to 130.
            var scale = Resolution.Full.X / Screen.Width;
            var points = source.IsTablet ? TabletBannerPoints : PhoneBannerPoints;
            return Math.Clamp(source.Density * points / scale, 0, TallestBanner);
        }
    }

    internal static MediationSettings Settings => GlobalConfigs.Get.services.mediation;

    public override void Init()
    {
        interstitial = new InterstitialUnit(this, UnitOf(AdFormat.Interstitial, Settings.interstitialUnitId));
        rewarded = new RewardedUnit(this, UnitOf(AdFormat.Rewarded, Settings.rewardedUnitId));
        banner = new BannerUnit(this, UnitOf(AdFormat.Banner, Settings.bannerUnitId));
        // The array's order is the order of loading: with a pause before each, the set-ups fall
        // about 0.2, 0.4 and 0.6 seconds after the source is ready.
        Run(StartLoadAd([interstitial.SetUp, banner.SetUp, rewarded.SetUp]));
    }

    public override void ShowInterstitial(string placement) => interstitial?.Show(placement);

    public override void ShowRewarded(string placement) => rewarded?.Show(placement);

    public override void ShowBanner() => banner?.Show();

    public override void HideBanner() => banner?.Hide();

    public override void ShowAppOpenAd()
    {
        (AppOpenIsLoaded, isAppOpenCanceled) = (false, false);
        Run(ShowAppOpenAdAfterMediationSdkInit());
    }

    public override void CancelAppOpenAd() => isAppOpenCanceled = true;

    public override void ShowAdDebug() => source.ShowDebugger();

    /// <summary>The name under which the source reports a placement, such as Next_Level_GooglePlay_1.4.0_B.</summary>
    internal static string PlacementText(string placement) =>
        $"{placement}_{GlobalConfigs.Get.storeInfo.GetStoreName()}_{Application.Version}{ABTestsController.Get.GetGroupPrefix()}";

    private IAdUnit UnitOf(AdFormat format, string unitId)
    {
        var unit = source.Unit(format, unitId);
        // This listener acts on paid revenue alone and passes over the other kinds of report. The
        // format comes from the enclosing call, the network and unit name from the report.
        unit.Reported.Add(report =>
        {
            if (report.Kind == AdEventKind.RevenuePaid)
            {
                appAnalytics.LogEvent("ad_revenue_uac", ("ad_platform", source.Name), ("ad_source", report.Network),
                    ("ad_unit_name", report.UnitId), ("ad_format", $"{format}"), ("value", report.Revenue), ("currency", "USD"));
            }
        });
        return unit;
    }

    private IEnumerable<Wait> StartLoadAd(Action[] setUps)
    {
        Log.Info("<color=purple> ADS_CHECK START LOAD AD </color>");
        yield return Wait.EndOfFrame;
        // The id is made once and flushed before the source receives it, so later launches find
        // and reuse the same one.
        if (!Store.Has(UserIdKey))
        {
            Store.SetString(UserIdKey, Guid.NewGuid().ToString());
            Store.Flush();
        }
        source.Initialize(Settings.sdkKey, Store.GetString(UserIdKey));
        // Nothing below runs until the source reports itself initialized, and the wait has no
        // limit; until then initSuccess is not raised and no unit is set up.
        yield return Wait.Until(() => IsInited);
        initSuccess.Raise();

        Run(After(SetUpPause, () => source.SetFlags(consent: true, doNotSell: false, ageRestricted: false, muted: true)));
        foreach (var setUp in setUps)
        {
            yield return Wait.Seconds(SetUpPause);
            setUp();
        }
    }

    private IEnumerable<Wait> ShowAppOpenAdAfterMediationSdkInit()
    {
        yield return Wait.Until(() => IsInited);
        // Checked after the wait, not before it, since the network may drop or a cancel may come
        // while the source is starting.
        if (!Network.IsReachable || isAppOpenCanceled)
        {
            Log.Error(Network.IsReachable ? "App open canceled!" : "No internet!");
            yield break;
        }
        var unit = source.Unit(AdFormat.AppOpen, Settings.appOpenUnitId);
        if (!unit.IsReady)
        {
            unit.Load();
            yield return Wait.Until(() => unit.IsReady);
        }
        // Set even if a cancel came during the load, because it tells that the ad has loaded, not
        // that it will be shown.
        AppOpenIsLoaded = true;
        if (!isAppOpenCanceled)
            unit.Show("");
    }
}
