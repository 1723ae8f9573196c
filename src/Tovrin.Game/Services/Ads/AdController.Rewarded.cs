using Tovrin.Game.CoreServices;
using Tovrin.Game.Platform;
using Tovrin.Game.Services.Ads.Widgets;
using Tovrin.Game.Services.Analytics;

namespace Tovrin.Game.Services.Ads;

// Rewarded ads, and the wait for one that has not loaded yet.
public sealed partial class AdController
{
    private const string LoaderPath = "Ui/Ads/AdLoader";
    private const float PollSeconds = 0.1f;

    public static readonly Signal OnRewardedAdLoadFailed = new();

    /// <summary>Raised with the placement after each paid reward.</summary>
    public static readonly Signal<string> OnRewardedShown = new();

    /// <summary>A rewarded ad was asked for offline, or before the back-end had started.</summary>
    public static readonly Signal OnInternetFailedConnection = new();

    private readonly AdPause rewardedPause = new();
    private RewardRequest? request;
    private bool requestAwaitsAnswer;
    private float lastRewardedShowTime = float.NegativeInfinity;
    private UI_Panel_AdLoader? adLoader;
    private Routine loadRewardedAdRoutine;

    /// <summary>Whether a rewarded ad has been handed to the back-end and has not closed yet.</summary>
    public bool RewardIsPreparing { get; private set; }

    /// <param name="rewardADObject">The reward's name, for analytics only; so is its amount.</param>
    /// <param name="onFail">No reward comes for now. A request that waits for its ad to load may still succeed after it.</param>
    public void ShowRewarded(string placement, string rewardADObject, int amount, Action? onSuccess, Action? onFail) =>
        ShowRewarded(new RewardRequest(placement, rewardADObject, amount, onSuccess, onFail));

    public void StopRewardWaiting()
    {
        if (Alive(adLoader))
            adLoader.Hide();
        adLoader = null;
        loadRewardedAdRoutine.Stop();
    }

    private void ShowRewarded(RewardRequest asked)
    {
        if (!GlobalConfigs.Get.storeInfo.AdsIsOn || requestAwaitsAnswer || Time.RealNow - lastRewardedShowTime < GuardSeconds)
        {
            // The request before it stays in place, since its reward may yet come late, and its owner waits to be told.
            asked.OnFail?.Invoke();
            return;
        }
        request = asked;
        if (!Network.IsReachable || !mainAdController.IsInited)
        {
            OnInternetFailedConnection.Raise();
            asked.OnFail?.Invoke();
        }
        else if (mainAdController.RewardedIsReady)
        {
            StopRewardWaiting();
            RewardIsPreparing = requestAwaitsAnswer = true;
            mainAdController.ShowRewarded(asked.Placement);
        }
        else
        {
            asked.OnFail?.Invoke();
            loadRewardedAdRoutine.Stop();
            loadRewardedAdRoutine = Run(WaitForRewarded(asked));
        }
    }

    private IEnumerable<Wait> WaitForRewarded(RewardRequest asked)
    {
        if (!Alive(adLoader))
        {
            adLoader = Resources.Load<Template>(LoaderPath).Instantiate<UI_Panel_AdLoader>();
            adLoader.Show();
        }
        while (!mainAdController.RewardedIsReady)
            yield return Wait.RealSeconds(PollSeconds);

        // The loader goes with its scene, and so does whoever asked.
        if (Alive(adLoader))
            ShowRewarded(asked);
        StopRewardWaiting();
    }

    private void HearRewarded()
    {
        WhileAlive(mainAdController.rewardedOnStartShowing, rewardedPause.Begin);
        WhileAlive(mainAdController.rewardedOnClose, RewardedOnClose);
        WhileAlive(mainAdController.rewardedOnSuccess, RewardedOnSuccess);
        WhileAlive(mainAdController.rewardedNotLoaded, OnRewardedAdLoadFailed.Raise);
        WhileAlive(mainAdController.rewardedDismissed, RewardedDismissed);
    }

    private void RewardedDismissed()
    {
        requestAwaitsAnswer = false;
        request?.OnFail?.Invoke();
    }

    private void RewardedOnClose()
    {
        lastRewardedShowTime = Time.RealNow;
        rewardedPause.End();
        RewardIsPreparing = false;
    }

    private void RewardedOnSuccess()
    {
        requestAwaitsAnswer = false;
        if (request is not { } paid)
            return;
        PlacementCooldowns.RecordShow(paid.Placement);
        CountWatchedAd();
        AnalyticController.Get.SendADProductAnalyticsEvent(AdType.rewarded, paid.Placement, paid.Reward, paid.Amount);
        paid.OnSuccess?.Invoke();
        OnRewardedShown.Raise(paid.Placement);
        RewardIsPreparing = false;
    }

    private sealed record RewardRequest(string Placement, string Reward, int Amount, Action? OnSuccess, Action? OnFail);
}
