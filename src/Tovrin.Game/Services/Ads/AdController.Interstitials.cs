/*
 * Decides whether an interstitial may run, shows it and tells the caller when it is over.
 * ShowInterstitial stores the caller's callback, applies the checks and either answers at once or
 * hands the placement to mainAdController, whose signals come back through the handlers that
 * HearInterstitials connects. Paths that end in InterstitialOnClose also restart the guard
 * interval, whereas a refusal by the pacing does not. The pacing reads lastAdWatched, which
 * rewarded ads move too.
 */
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Clock;
using Tovrin.Game.CoreServices.Tutorials;
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Levels.Loading;
using Tovrin.Game.Platform;
using Tovrin.Game.Services.Ads.Widgets;
using Tovrin.Game.Services.Analytics;
using LevelType = Tovrin.Game.Levels.Catalogue.LevelData.LevelType;

namespace Tovrin.Game.Services.Ads;

// Interstitials and their pacing.
public sealed partial class AdController
{
    public required NoInternetInformPanel noInternetInformPanel;

    private readonly AdPause interstitialPause = new();
    private Action? onInterstitialClosed;
    private string? placementToReport;
    /// <summary>
    /// Negative infinity makes the elapsed time infinite, so the first request passes the guard.
    /// </summary>
    private float lastInterShowTime = float.NegativeInfinity;
    private bool interShown;
    private bool prevLvlHasInter;

    public bool IsWatchingInterstitial => interstitialPause.IsHeld;

    /// <summary>Whether an interstitial passed the pacing in this standard level or in the one before.</summary>
    public bool InterWasShown => prevLvlHasInter || interShown;

    /// <param name="debug">Goes past the pacing.</param>
    /// <param name="onClosed">Runs when the ad closes, or at once when none is shown.</param>
    public void ShowInterstitial(string placement, bool debug, Action? onClosed)
    {
        onInterstitialClosed = onClosed;
        if (Time.RealNow - lastInterShowTime < GuardSeconds)
        {
            onClosed?.Invoke();
            return;
        }
        // From here InterWasShown rests on interShown alone, until the next standard level loads
        // and moves that flag into prevLvlHasInter.
        prevLvlHasInter = false;
        if (UI_WinScreenTutor.IsTutorLevel)
            onClosed?.Invoke();
        else if (!mainAdController.IsInited)
            InterstitialOnClose();
        else if (debug || NeedToShowInterstitial(placement))
            ShowDueInterstitial(placement);
        else
            onClosed?.Invoke();
    }

    /// <summary>Whether the pacing would let an interstitial through now.</summary>
    public bool InterstitialIsDue(string placement) => mainAdController.IsInited && NeedToShowInterstitial(placement);

    /// <summary>Holds no real interstitial back: a frame after its close, when it has been counted, it is forgotten.</summary>
    public void DebugShowInterstitial() => ShowInterstitial("Debug", debug: true, () =>
        Run(After(Wait.Frame, () => lastAdWatched = OfflineTimeController.UtcNow - LongAgo)));

    /// <summary>
    /// An empty placement is never due. With FirstInterLevel at 5, four standard levels must be
    /// complete; an event level skips that test but not the time between ads.
    /// </summary>
    private bool NeedToShowInterstitial(string placement)
    {
        var settings = GlobalConfigs.Get.adSettings;
        return placement != ""
            && (OfflineTimeController.UtcNow - lastAdWatched).TotalSeconds >= settings.SecondsBetweenTwoAds
            && (LevelsController.Get.CurLevelIsEvent || HasReachedLevel(settings.FirstInterLevel));
    }

    private void ShowDueInterstitial(string placement)
    {
        // Records that the request got through, so it is set even when no ad is ready or the
        // network is down.
        interShown = true;
        if (mainAdController.InterstitialIsReady)
        {
            placementToReport = placement;
            mainAdController.ShowInterstitial(placement);
        }
        else if (!Network.IsReachable)
        {
            // Offline, the panel takes the ad's place: closing it ends the request, and
            // lastAdWatched moves so that the panel keeps the same spacing as an ad.
            noInternetInformPanel.OpenPanel(InterstitialOnClose);
            lastAdWatched = OfflineTimeController.UtcNow;
        }
        else
        {
            InterstitialOnClose();
        }
    }

    private void HearInterstitials()
    {
        WhileAlive(mainAdController.interstitialOnStartShowing, interstitialPause.Begin);
        WhileAlive(mainAdController.interstitialOnClose, InterstitialOnClose);
        WhileAlive(mainAdController.interstitialOnSuccess, _ => CountWatchedAd());
        WhileAlive(LevelLoader.OnLoadLevel, () =>
        {
            // The right side is read before either flag changes, so (false, true) becomes (true,
            // false). Levels of other types leave both flags alone.
            if (LevelsController.Get.CurLevelType == LevelType.STANDART)
                (prevLvlHasInter, interShown) = (interShown, false);
        });
    }

    private void InterstitialOnClose()
    {
        lastInterShowTime = Time.RealNow;
        interstitialPause.End();
        // Only an ad handed to the back-end sets placementToReport, so closes reached for want of
        // an ad or a network send no event.
        if (placementToReport != null)
            AnalyticController.Get.SendADProductAnalyticsEvent(AdType.interstitial, placementToReport, "", 0);
        placementToReport = null;
        onInterstitialClosed?.Invoke();
    }
}
