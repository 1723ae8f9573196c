/*
 * Troubles the game from outside its controls: through window focus, pause, clock, frame time,
 * relaunches and ads. PlayTrick draws these methods by weight, and HoldThroughATrick runs some of
 * them under a held finger. Ad trouble outlasts its trick, so PlayProperly calls CalmAds before it
 * sets out for a level.
 */
using Tovrin.Game.CoreServices;
using Tovrin.Game.Platform.Ads;
using Tovrin.Game.Platform.Remote;

namespace Tovrin.Tools.Roaming;

// What he does to the device that the game runs on.
public sealed partial class Monkey
{
    private const string AllAds = """{ "interDelay": 30, "adInterStart": 2, "adBannerStart": 2 }""";

    private static readonly TimeSpan[] Spans =
    [
        TimeSpan.FromSeconds(5), TimeSpan.FromMinutes(2), TimeSpan.FromMinutes(25), TimeSpan.FromHours(9), TimeSpan.FromDays(40),
    ];

    private static LocalAdSource Ads => CoreRig.Manager<LocalAdSource>();

    /// <summary>Now and then it is negative, as when the clock is set back.</summary>
    private TimeSpan AnySpan => Pick(Spans) * (OneIn(4) ? -1 : 1);

    private void LoseFocus()
    {
        Diary.Note("looks at another window");
        Application.SetFocus(false);
        game.Wait(Moment(3));
        Application.SetFocus(true);
    }

    private void Minimise() => watchdog.CheckAcross(() =>
    {
        Diary.Note("minimises the window");
        // The pause lies inside the loss of focus, and the clock moves during the pause, so the
        // game meets the new time as it resumes.
        Application.SetFocus(false);
        Application.SetPaused(true);
        JumpClock();
        Application.SetPaused(false);
        Application.SetFocus(true);
    });

    private void JumpClock()
    {
        var span = AnySpan;
        Diary.Note($"moves the clock by {span}");
        game.Clock.AdjustTime(game.Clock.GetUtcNow() + span);
    }

    private void Stall()
    {
        var seconds = Moment(5);
        Diary.Note($"stalls a frame for {seconds:0.00} s");
        // The whole time passes in one long frame, which tests steps that depend on frame length.
        game.Frames(1, seconds);
    }

    private void Relaunch() => watchdog.CheckAcross(() =>
    {
        var (away, showsAllAds) = (AnySpan, OneIn(2));
        Diary.Note($"relaunches after {away}{(showsAllAds ? ", with banners and interstitials" : "")}");
        // Added before the relaunch, while Time.RealNow still tells the old launch's time; Played
        // sums the two.
        secondsOfEarlierLaunches += Time.RealNow;
        Launches++;
        var remote = Path.Join(game.DataFolder, LocalRemoteConfig.FileName);
        // Written at each relaunch, so that {} replaces the ad settings of an earlier one.
        game.Relaunch(away, () => File.WriteAllText(remote, showsAllAds ? AllAds : "{}"));
        // A referee serves only until the game quits, so the new launch needs another.
        Referee.Appoint();
    });

    private void UpsetAds()
    {
        // A start without a network logs an error by design.
        if (!Ads.IsInitialized)
            return;
        // These are three separate rolls, so nothing fails in 8 of 27 cases, though the delay
        // remains.
        SetAds(reachable: !OneIn(3), loads: !OneIn(3), displays: !OneIn(3), delay: Moment(4));
        Diary.Note($"upsets the ads: online {GlobalConfigs.Get.services.reachable}, failing to load {Ads.failsToLoad}, "
            + $"failing to display {Ads.failsToDisplay}, {Ads.rewardDelay:0.0} s late");
    }

    private static void CalmAds() => SetAds(reachable: true, loads: true, displays: true, delay: 0);

    private static void SetAds(bool reachable, bool loads, bool displays, float delay)
    {
        GlobalConfigs.Get.services.reachable = reachable;
        (Ads.failsToLoad, Ads.failsToDisplay, Ads.loadSeconds, Ads.rewardDelay) = (!loads, !displays, delay, delay);
    }
}
