using Tovrin.Game.CoreServices.Tutorials;
using Tovrin.Game.Ui.Panels;

namespace Tovrin.Game.Economy.Calendar;

/// <summary>The login calendar: seven days of gifts, one a day by the device's clock, opened by itself when one is due.</summary>
public sealed class UI_Panel_DailyRewardPanel : UI_Panel
{
    public List<RewardController> rewards = [];
    public List<DailyReward> rewardsDatas = [];

    /// <summary>The line under the days: that a tap on the due one claims it, that the next comes tomorrow, or that the week is done.</summary>
    public required Label hint;

    /// <summary>Whether it opens by itself, when its scene starts, with a gift due. Set where the player comes home.</summary>
    public bool opensBySelf;

    private static readonly Term TapTerm = new("Calendar/tap");
    private static readonly Term TomorrowTerm = new("Calendar/tomorrow");
    private static readonly Term DoneTerm = new("Calendar/done");

    public void SetRewards()
    {
        var (claimed, due, known) = (LoginCalendar.LastDay, LoginCalendar.GiftIsDue, LoginCalendar.LastClaim != null);
        hint.Term = LoginCalendar.IsFinished ? DoneTerm : !known || due ? TapTerm : TomorrowTerm;
        for (var i = 0; i < rewards.Count; i++)
        {
            var state = !known ? (i == 0 ? DailyRewardState.UNCOLLECTED_CURRENT : DailyRewardState.UNCOLLECTED_FUTURE)
                : i < claimed ? DailyRewardState.COLLECTED
                : i == claimed && due ? DailyRewardState.UNCOLLECTED_CURRENT
                : DailyRewardState.UNCOLLECTED_FUTURE;
            if (rewardsDatas.Find(data => data.Day == rewards[i].DayIndex) is { } data)
                rewards[i].Set(data, state);
            else
                Log.Error($"The login calendar has no gift for day {rewards[i].DayIndex}");
        }
    }

    // The hint lesson lasts until the player first takes a hint, which some never do; the calendar waits for the others.
    private static bool ALessonIsUnderWay() =>
        Enum.GetValues<TutorController.TYPE>().Any(type => type != TutorController.TYPE.Hint && TutorController.Get.GetTutorInProgress(type))
        || TutorController.Get.Rats_TutorInProgress();

    protected override void OnEnable()
    {
        base.OnEnable();
        SetRewards();
    }

    protected override void OnStart()
    {
        if (!opensBySelf)
            return;
        var shown = !LoginCalendar.IsFinished && (LoginCalendar.WasNeverClaimed ? !ALessonIsUnderWay() : LoginCalendar.GiftIsDue);
        // It waits in the scene open, so that it can decide at the scene's start; one that stays shut goes unseen.
        if (shown)
            Show();
        else
            DeactiveSelf();
    }
}
