/*
 * Covers the login calendar and the start offer by playing a new player's first days. Time passes
 * through relaunches with an offset or through rewritten store entries, and the castle is entered
 * again after each change because that is where the calendar opens. The helpers read the state of
 * a day from its tile and the hint from the panel.
 */
using Tovrin.Game.Castle;
using Tovrin.Game.CoreServices.Flow;
using Tovrin.Game.Economy.Calendar;
using Tovrin.Game.Economy.Offers;
using Tovrin.Game.Economy.Wallet;
using static Tovrin.Game.Levels.Play.WinLooseCondition;
using static Tovrin.Game.Tests.Economy.EconomyPlay;

namespace Tovrin.Game.Tests.Economy;

public sealed class CalendarTests
{
    [Fact]
    public void AGiftADayComesBackAtLocalMidnightNoneIsSkippedAndTheWeekEnds()
    {
        using var game = HeadlessGame.StartAsNewPlayer();
        game.EnterLevel("00000");
        Assert.False(IsShown("Calendar"));
        EnterCastle(game);
        Assert.True(IsShown("Calendar"));
        Assert.Equal("Calendar/tap", HintAfterOpening(game));
        game.TapAndWait("Day1", 2);
        Assert.Equal((100, 1), (ResourcesController.Shown(ResourceType.COIN, Balance), LoginCalendar.LastDay));
        Assert.False(IsShown("Calendar"));

        var midnight = LoginCalendar.NextClaim!.Value;
        // The game comes back one minute before the next claim, so the calendar must still stay
        // closed.
        game.Relaunch(midnight - LoginCalendar.LocalNow - TimeSpan.FromMinutes(1));
        EnterCastle(game);
        Assert.False(IsShown("Calendar"));
        Assert.Equal("Calendar/tomorrow", HintAfterOpening(game));

        // Five days away still leave day 2 as the current one and day 3 in the future: missed days
        // neither skip nor pile up gifts.
        game.Relaunch(TimeSpan.FromDays(5));
        EnterCastle(game);
        Assert.Equal(DailyRewardState.UNCOLLECTED_CURRENT, StateOf(2));
        Assert.Equal(DailyRewardState.UNCOLLECTED_FUTURE, StateOf(3));

        for (var day = 2; day <= LoginCalendar.Days; day++)
        {
            // An old claim date with the previous day's number makes this day claimable at once,
            // so the loop needs no relaunch for each day.
            Store.SetString("lastGetReward", "2000-01-01 10:00:00");
            Store.SetInt("lastGetDay", day - 1);
            EnterCastle(game);
            game.TapAndWait($"Day{day}", 2);
        }
        Assert.True(LoginCalendar.IsFinished);
        EnterCastle(game);
        Assert.False(IsShown("Calendar"));
        Assert.False(IsShown("Gifts"));
        Assert.Equal("Calendar/done", HintAfterOpening(game));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheStartOfferComesOnceAfterAWinAndPaysOnlyForItsAd(bool watched)
    {
        using var game = HeadlessGame.StartAsNewPlayer();
        game.EnterLevel("00000");
        game.EndLevel(Condition.PLAYER_GET_GOLD);
        game.Wait(8);
        Assert.True(IsShown("StartOffer"));
        var before = Balance;
        game.TapAndWait(watched ? "StartOffer/Window/Frame/Take" : "StartOffer/Window/Frame/Close", 6);
        Assert.False(IsShown("StartOffer"));
        // Take plays the ad and pays 60 coins, while Close pays nothing. Both close the offer, and
        // both leave it marked as shown after the relaunch.
        Assert.Equal(watched ? 60 : 0, Balance - before);

        game.Relaunch();
        Assert.True(OffersController.Get.WasShown);
    }

    private static DailyRewardState StateOf(int day)
    {
        // Single makes a missing or doubled tile fail the test. The button is asked first, so a
        // tile that can be collected counts as current whatever its frame shows.
        var tile = World.FindAll<RewardController>().Single(tile => tile.DayIndex == day);
        return tile.collectButton.Interactable ? DailyRewardState.UNCOLLECTED_CURRENT
            : tile.collectedFrame.ActiveSelf ? DailyRewardState.COLLECTED : DailyRewardState.UNCOLLECTED_FUTURE;
    }

    /// <summary>Opens the calendar, as its menu line does, and reads the hint under its days.</summary>
    private static string? HintAfterOpening(HeadlessGame game)
    {
        // The panel is inactive when there is nothing to claim, so the search has to include
        // inactive entities.
        var panel = World.FindAll<UI_Panel_DailyRewardPanel>(includeInactive: true).Single();
        if (!panel.Entity.IsActive)
            panel.Show();
        game.Wait(0.5f);
        return panel.hint.Term.Key;
    }

    private static void EnterCastle(HeadlessGame game)
    {
        SceneLoader.Get.LoadCastle();
        game.WaitUntil(() => CastleController.Get != null);
        game.WaitForCurtain();
        game.Wait(1);
    }
}
