/*
 * Follows each show from Show to a paid or dismissed outcome, using the reports that SetUp
 * subscribes Hear to. A reward is paid through RewardedVideoClosed, which pays at most once per
 * show, while a hidden ad without a reward is dismissed only after a short delay. One configured
 * network is settled as soon as its ad is displayed. The next ad is requested after a display
 * failure, after a hide or early settlement, and three seconds after a failed load.
 */
using Tovrin.Game.Platform.Ads;

namespace Tovrin.Game.Services.Ads.Mediation;

/// <summary>Keeps one rewarded ad loaded, and decides whether a show has been watched or dismissed.</summary>
internal sealed class RewardedUnit(AdControllerSpecific backEnd, IAdUnit unit)
{
    private const string TotalKey = "RewardTotalCount";
    private const float RetrySeconds = 3;

    // Some networks report the reward only after the ad has gone.
    private const float LateRewardSeconds = 1;

    private Routine retry;
    private Routine dismissalCheck;
    /// <summary>
    /// Starts true so that a reward reported before the first Show pays nothing. Show clears it and
    /// the payment sets it again.
    /// </summary>
    private bool isPaid = true;
    private bool settledOnDisplay;

    // From the show until the ad hides, fails, or is settled on display.
    private bool isShowing;

    public bool IsReady => unit.IsReady;

    public void SetUp()
    {
        unit.Reported.Add(Hear);
        unit.Load();
    }

    public void Show(string placement)
    {
        // A check left over from the previous show would read the isPaid that is cleared next, and
        // report the new show as dismissed.
        dismissalCheck.Stop();
        (isPaid, settledOnDisplay) = (false, false);
        if (!IsReady)
            return;
        isShowing = true;
        backEnd.rewardedOnStartShowing.Raise();
        unit.Show(AdControllerMediation.PlacementText(placement));
    }

    private static void Tell(string line) => AdControllerMediation.StatusLine.Raise(line);

    private void Hear(AdEvent report)
    {
        switch (report.Kind)
        {
            case AdEventKind.Displayed:
                Tell($"Reward Displayed: {report.Network}");
                // For the configured network the display itself earns the reward. Its later
                // RewardReceived and Hidden reports then match no case until Show clears
                // settledOnDisplay, so they neither pay again nor start a dismissal check.
                if (report.Network != AdControllerMediation.Settings.payOnDisplayNetwork)
                    break;
                unit.Load();
                RewardedVideoClosed(finished: true);
                (settledOnDisplay, isShowing) = (true, false);
                break;
            case AdEventKind.RewardReceived when !settledOnDisplay:
                RewardedVideoClosed(finished: true);
                break;
            case AdEventKind.Hidden when !settledOnDisplay:
                isShowing = false;
                unit.Load();
                RewardedVideoClosed(finished: false);
                dismissalCheck.Stop();
                // A reward 0.4 seconds after the hide sets isPaid, and the check then stays
                // silent; with no reward by 1 second, it raises rewardedDismissed.
                dismissalCheck = backEnd.Run(After(LateRewardSeconds, DismissUnlessPaid, realTime: true));
                break;
            case AdEventKind.LoadFailed:
                Tell($"Reward Failed Load {report.UnitId} / errorCode-{report.ErrorCode}");
                backEnd.rewardedNotLoaded.Raise();

                // A show that ends this way would otherwise leave its request waiting for an answer that never comes.
                if (isShowing)
                {
                    isShowing = false;
                    backEnd.rewardedDismissed.Raise();
                }
                if (!retry.IsRunning)
                    retry = backEnd.Run(After(RetrySeconds, unit.Load, realTime: true));
                backEnd.rewardedOnClose.Raise();
                break;
            case AdEventKind.DisplayFailed:
                isShowing = false;
                Tell($"Reward Failed Display {report.UnitId} / errorCode-{report.ErrorCode}");
                backEnd.rewardedDismissed.Raise();
                unit.Load();
                backEnd.rewardedNotLoaded.Raise();
                backEnd.rewardedOnClose.Raise();
                break;
        }
    }

    private void RewardedVideoClosed(bool finished)
    {
        // A repeated reward report pays nothing, but still raises rewardedOnClose below.
        var pays = finished && !isPaid;
        Log.Info($"OnRewardedVideoClosed and finished={(pays ? "true" : "false")}");
        if (pays)
        {
            // Set before the signal, so a reward report that arrives while listeners run cannot
            // pay a second time.
            isPaid = true;
            backEnd.rewardedOnSuccess.Raise();
            Store.SetInt(TotalKey, Store.GetInt(TotalKey) + 1);
        }
        backEnd.rewardedOnClose.Raise();
    }

    private void DismissUnlessPaid()
    {
        if (!isPaid)
            backEnd.rewardedDismissed.Raise();
    }
}
