/*
 * Gathers game events, from signals and from direct calls, and passes them to the event-analytics
 * and marketing components. Init holds the start back until consent; InitAfterGDPR then starts the
 * services in turn and ends the initialisation with FinishInit. OnEnable ties game-over, tutorial,
 * banner and level-load signals to their handlers, and GameOver chooses between win and loss. The
 * ad totals in Counters are raised here before they are reported, and they travel with the save
 * record through ISaveOwner.
 */
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Flow;
using Tovrin.Game.CoreServices.Saving;
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Levels.Loading;
using Tovrin.Game.Services.Ads;
using Tovrin.Game.Services.Consent;
using Condition = Tovrin.Game.Levels.Play.WinLooseCondition.Condition;
using LevelType = Tovrin.Game.Levels.Catalogue.LevelData.LevelType;

namespace Tovrin.Game.Services.Analytics;

/// <summary>The one place to which the game reports what happens. Nothing goes further before the player's consent.</summary>
public sealed partial class AnalyticController : CoreSingleton<AnalyticController>, ICore, ISaveOwner
{
    private const float BalanceReportDelay = 5;
    /// <summary>
    /// Compared with CurrentLevel, which is one above the level's ID, so the level with ID 42 is
    /// the one that matches.
    /// </summary>
    private const int MarkedLevel = 43;

    // The levels whose completion counts as tutorial steps 1, 2, 3 and so on.
    private static readonly int[] TutorialLevels = [3, 5, 11, 16, 21, 31];

    public required EventAnalytics_AnalyticController eventAnalytics;
    public required MarketingServices marketing;
    public EGlobalGameState globalGameState;

    /// <summary>
    /// ReadFrom replaces the whole object, so read it afresh through this property instead of
    /// keeping a reference.
    /// </summary>
    public AnalyticsData Counters { get; private set; } = new();

    /// <summary>
    /// Zero before consent, because Init then only queues its work and there is nothing to wait for
    /// yet.
    /// </summary>
    public float MaxTimeForInit => GDPRController.GDPRIsAccepted ? 1 : 0;

    public void Init()
    {
        IsInInitialize = true;
        // Runs at once if consent is already stored; otherwise the routine starts when the dialog
        // is accepted.
        GDPRController.AfterAcceptAction(() => Run(InitAfterGDPR()));
    }

    public void LevelWin(Condition condition)
    {
        // In a shuffle only the last level counts as a win; the earlier ones change neither the
        // state nor the reports.
        if (SceneLoader.Get is { InShuffle: true, IsLastShuffleLevel: false })
            return;
        globalGameState = EGlobalGameState.ON_WIN;
        if (!GlobalConfigs.Get.AnalyticEnabled)
            return;
        eventAnalytics.LevelWin();
        var isStandard = LevelsController.Get.CurLevelType == LevelType.STANDART;
        if (isStandard && EventAnalytics_AnalyticController.CurrentLevel == MarkedLevel)
            marketing.MarkLevel43();
    }

    public void LevelLoose(Condition condition)
    {
        globalGameState = EGlobalGameState.ON_LOOSE;
        eventAnalytics.LevelLoose();
    }

    /// <summary>0 for a level that ends no tutorial.</summary>
    public static int GetTutorStep(int level) => Array.IndexOf(TutorialLevels, level) + 1;

    /// <summary>Reports the tutorial step of a level number, once for an installation.</summary>
    public void TutorialComplete(int level)
    {
        const int begun = -1, finished = -2;
        var (key, step) = ($"CompletedTutorial_{level}", GetTutorStep(level));
        // A stored step is never 0, so any other value means that this level was reported before.
        if (step == 0 || Store.GetInt(key) != 0)
            return;
        Store.SetInt(key, step);
        // Level 3 is step 1 and sends -1, then 1. Level 11 sends only 3. Level 31 is the last step
        // and sends 6, then -2.
        if (step == 1)
            eventAnalytics.TutorialCompleteEvent(begun);
        eventAnalytics.TutorialCompleteEvent(step);
        if (step == TutorialLevels.Length)
            eventAnalytics.TutorialCompleteEvent(finished);
    }

    /// <summary>Counts and reports a watched ad.</summary>
    public void SendADProductAnalyticsEvent(AdType type, string placement, string reward, int rewardCount)
    {
        // Raised before the reports, so both see a total that includes this ad; MarkAd compares it
        // with exact thresholds. Any type but interstitial counts as rewarded.
        var seen = type == AdType.interstitial ? ++Counters.interstitialViewed : ++Counters.rewardViewed;
        eventAnalytics.ADEvent(type, seen, placement, reward, rewardCount);
        marketing.MarkAd(type == AdType.interstitial, Counters);
    }

    public void NewAdBannerLoaded() => eventAnalytics.NewAdBannerLoaded(++Counters.bannerViewed);

    void ISaveOwner.ReadFrom(SaveInfoPS record) => Counters = AnalyticsData.Unpack(record);

    void ISaveOwner.WriteTo(SaveInfoPS record) => record.aD = Counters.Pack();

    protected override void OnEnable()
    {
        WhileEnabled(EventsController.OnGameOver, GameOver);
        WhileEnabled(SaveLoad.TutorComplete, TutorialComplete);
        WhileEnabled(AdController.NewBannerLoaded, NewAdBannerLoaded);
        // The delegate binds to the component held at this moment, so eventAnalytics must be set
        // before this object is enabled.
        WhileEnabled(LevelLoader.OnLoadLevel, eventAnalytics.LevelStart);
    }

    protected override void OnPause(bool paused)
    {
        if (!paused && GlobalConfigs.Get.AnalyticEnabled)
            marketing.Resume();
    }

    private void GameOver(Condition condition, EGameEvent outcome)
    {
        if (!GlobalConfigs.Get.AnalyticEnabled)
            return;
        if (outcome == EGameEvent.Win)
            LevelWin(condition);
        else if (outcome == EGameEvent.Loose)
            LevelLoose(condition);
    }

    // One service a frame, so that no frame has to start them all.
    private IEnumerable<Wait> InitAfterGDPR()
    {
        if (!GlobalConfigs.Get.AnalyticEnabled)
            yield break;
        // Attribution and social calls may come again through Resume, but FinishInit belongs last,
        // after the three start calls. The balances follow five real seconds later.
        foreach (var step in (Action[])[marketing.InitSocial, eventAnalytics.Init, marketing.InitAttribution, FinishInit])
        {
            yield return Wait.Frame;
            step();
        }
        yield return Wait.RealSeconds(BalanceReportDelay);
        eventAnalytics.UpdateCurrencies();
    }
}
