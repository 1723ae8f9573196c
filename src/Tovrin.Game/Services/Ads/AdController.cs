/*
 * Joins the game's ad requests to one AdControllerSpecific back-end and keeps what the kinds of ad
 * share: the time of the last counted ad, the saved ad count and the placement cooldowns. OnCreate
 * subscribes to the back-end's signals. Init holds StartUp back until the remote configuration can
 * be used, because the cooldowns are parsed from it, and OnEndOfInit is raised last. Each scene
 * switch decides anew whether the banner is allowed.
 */
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Clock;
using Tovrin.Game.CoreServices.Flow;
using Tovrin.Game.CoreServices.Saving;
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Services.Ads.Mediation;
using Tovrin.Game.Services.Consent;
using Tovrin.Game.Services.Remote;
using LevelType = Tovrin.Game.Levels.Catalogue.LevelData.LevelType;

namespace Tovrin.Game.Services.Ads;

/// <summary>
/// The one door through which the game reaches advertising: rewarded ads, interstitials, the banner and the app-open ad.
/// </summary>
public sealed partial class AdController : CoreSingleton<AdController>, ICore, ISaveOwner
{
    // A request that follows an ad's close this closely is a stray tap.
    private const float GuardSeconds = 1;

    /// <summary>
    /// Backdates lastAdWatched at creation and after a debug ad, so that a required gap of up to 20
    /// minutes counts as already over.
    /// </summary>
    private static readonly TimeSpan LongAgo = TimeSpan.FromMinutes(20);

    public static readonly Signal OnEndOfInit = new();

    /// <summary>Raised for each full-screen ad that counts towards the ad chest.</summary>
    public static readonly Signal FullScreenAdViewed = new();

    public static readonly Signal NewBannerLoaded = new();

    /// <summary>Raised when the banner has been shown or hidden.</summary>
    public static readonly Signal NewBannerState = new();

    public required AdControllerSpecific mainAdController;

    private DateTime lastAdWatched;
    /// <summary>
    /// Stays false until the first scene switch sets it, so ShowBanner does nothing before then.
    /// </summary>
    private bool bannerCanBeOpen;

    public int FullScreenAdsCount { get; set; }
    public PlacementCooldowns Cooldowns { get; private set; } = new();

    public float MaxTimeForInit => GDPRController.GDPRIsAccepted ? 1 : 0;
    public bool BannerState => mainAdController.BannerIsOpen;
    public float BannerHeight => mainAdController.BannerHeight;

    public void Init()
    {
        IsInInitialize = true;
        RemoteConfigController.UseWhenLoad(() => Run(StartUp()));
    }

    public void ShowBanner()
    {
        // A request that comes too early is dropped, not queued; the next scene switch asks again
        // through DecideOnBanner.
        if (bannerCanBeOpen && IsInitialized)
            mainAdController.ShowBanner();
    }

    public void HideBanner() => mainAdController.HideBanner();

    public void ShowAppOpenAd() => mainAdController.ShowAppOpenAd();

    public void CancelAppOpenAd() => mainAdController.CancelAppOpenAd();

    /// <summary>For developers: ignores whether the scene allows the banner.</summary>
    public void ToggleBannerState()
    {
        if (BannerState)
            HideBanner();
        else
            mainAdController.ShowBanner();
    }

    public void ShowAdDebuger() => mainAdController.ShowAdDebug();

    /// <summary>
    /// A save that yields no such record gives a count of 0.
    /// </summary>
    void ISaveOwner.ReadFrom(SaveInfoPS record) => FullScreenAdsCount = record.Read<PackingStruct>(nameof(record.aC))?.fSAC ?? 0;

    void ISaveOwner.WriteTo(SaveInfoPS record) => record.aC = Json.Write(new PackingStruct(FullScreenAdsCount));

    protected override void OnCreate()
    {
        lastAdWatched = OfflineTimeController.UtcNow - LongAgo;
        HearInterstitials();
        HearRewarded();
        WhileAlive(mainAdController.newBannerShown, NewBannerLoaded.Raise);
        WhileAlive(mainAdController.OnBannerShown, NewBannerState.Raise);
        WhileAlive(mainAdController.OnBannerHidden, NewBannerState.Raise);
        WhileAlive(SceneLoader.SceneSwitched, DecideOnBanner);
    }

    /// <summary>
    /// A level counts as reached once all but one of that number are complete: 5 needs four
    /// finished standard levels, and 1 needs none.
    /// </summary>
    private static bool HasReachedLevel(int number) =>
        LevelsController.Get.LevelsInPackIsComplete(LevelType.STANDART, true) >= number - 1;

    private IEnumerable<Wait> StartUp()
    {
        mainAdController.Init();
        // This wait has no time limit, so the cooldowns and OnEndOfInit hold off for as long as
        // the back-end is not ready.
        yield return Wait.Until(() => mainAdController.IsInited);
        FinishInit();
        // An empty remote value falls back to the timers in the local configuration. The cooldowns
        // are replaced before OnEndOfInit is raised, so its listeners find the parsed ones.
        var remote = RemoteConfigController.Get.PlacementTimersJSONContent;
        Cooldowns = PlacementCooldowns.Parse(remote != "" ? remote : GlobalConfigs.Get.localRewardPlacemntsTimersJSON);
        OnEndOfInit.Raise();
    }

    private void DecideOnBanner()
    {
        bannerCanBeOpen = HasReachedLevel(GlobalConfigs.Get.adSettings.FirstBannerLevel);
        if (bannerCanBeOpen)
            ShowBanner();
        else
            HideBanner();
    }

    /// <summary>
    /// Serves interstitials and rewarded ads alike. The count grows only once the chest decoration
    /// is purchased, but lastAdWatched moves either way, so a rewarded ad also delays the next
    /// interstitial.
    /// </summary>
    private void CountWatchedAd()
    {
        if (Castle.Decoration.IsDecorationPurchased(Castle.Decoration.AdChest))
        {
            // The count must rise before the signal, because the listeners read it back through
            // AdChestManager.Count.
            FullScreenAdsCount++;
            FullScreenAdViewed.Raise();
        }
        lastAdWatched = OfflineTimeController.UtcNow;
    }

    private sealed record PackingStruct([Within(0, SaveInfoPS.MostCount)] int fSAC);
}
