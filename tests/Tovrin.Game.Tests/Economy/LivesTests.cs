/*
 * Covers how lives are lost, recovered, bought and given, and how a level is held back without
 * them. SpendDownTo sets the starting count, and the configuration sets the recovery time, so
 * expected countdowns follow from the minutes or seconds that pass. StartWithoutLives enters the
 * level again after the spending, which brings up the window its callers work with.
 */
using Tovrin.Game.Economy.Lives;
using Tovrin.Game.Economy.Wallet;
using Tovrin.Game.Levels.Loading;
using static Tovrin.Game.Levels.Play.WinLooseCondition;
using static Tovrin.Game.Tests.Economy.EconomyPlay;

namespace Tovrin.Game.Tests.Economy;

public sealed class LivesTests
{
    private const string HalfHourly = "minutesToRecoverLife: 30";

    /// <summary>
    /// Seventy minutes hold two whole half hours, so 2 lives become 4 and the countdown starts
    /// again at 1800. With 4 lives the cap of 5 stops the gain. Ten minutes bring nothing but leave
    /// 1200 seconds, and a clock set back by two days takes no life and restarts the countdown.
    /// </summary>
    [Theory]
    [InlineData(2, 70, 4, 1800)]
    [InlineData(4, 70, 5, 1800)]
    [InlineData(3, 10, 3, 1200)]
    [InlineData(3, -2880, 3, 1800)]
    public void TimeAwayBringsLivesBack(int lives, int minutesAway, int expected, int countdown)
    {
        using var game = HeadlessGame.Start(HalfHourly);
        SpendDownTo(lives);
        game.Relaunch(TimeSpan.FromMinutes(minutesAway));
        Assert.Equal(expected, LifeController.LifeCount);
        Assert.Equal(countdown, LifeController.SecondsToNextLife, tolerance: 1);
    }

    [Fact]
    public void ALossStartsACountdownThatTwoDisplaysDoNotHasten()
    {
        using var game = HeadlessGame.StartInLevel("00000", HalfHourly);
        // Opening the lives window adds a second display beside the counter.
        game.TapAndWait("Counters/Lives");
        game.EndLevel(Condition.PLAYER_DIE);
        Assert.Equal(2, World.FindAll<LifeUpdater>().Count);
        // EndLevel waits seven seconds, and 30:00 less 7 is 29:53. If each display advanced the
        // countdown, it would read 29:46.
        Assert.Equal(("4", "29:53"), (Text("Lives/Numbers/Amount"), Text("Lives/Numbers/Countdown")));
    }

    [Fact]
    public void WithoutALifeTheLevelIsHeldUntilOneComesBack()
    {
        using var game = StartWithoutLives("minutesToRecoverLife: 0.2");
        Assert.True(IsShown("LivesPanel"));
        // Hiding the window by code must not release the level while there is no life.
        World.Find<UI_HealthUpPanelContainer>()!.Hide();
        game.Wait(1);
        Assert.True(IsShown("LivesPanel"));

        // 0.2 minutes are 12 seconds, part of which has already passed, so the limit covers a
        // whole recovery.
        game.WaitUntil(() => !IsShown("LivesPanel"), 12);
        Assert.Equal(1, LifeController.LifeCount);
    }

    [Fact]
    public void WithoutALifeTheOpeningDialogueWaitsBehindTheWindow()
    {
        using var game = HeadlessGame.StartInLevel("00000", HalfHourly);
        SpendDownTo(0);
        game.EnterLevel("OrderMatters");
        game.Wait(1);
        Assert.Equal((true, false), (IsShown("LivesPanel"), IsShown("DialoguePanel")));

        // The ad gives lives, which closes the window and lets the waiting dialogue open.
        game.TapAndWait("Watch", 5);
        Assert.Equal((false, true), (IsShown("LivesPanel"), IsShown("DialoguePanel")));
    }

    /// <summary>
    /// Three lives cost 200 coins; with 199 nothing is bought and no coin is taken. The ad gives
    /// two lives without coins.
    /// </summary>
    [Theory]
    [InlineData("Buy", 200, 3, 0)]
    [InlineData("Buy", 199, 0, 199)]
    [InlineData("Watch", 0, 2, 0)]
    public void TheOffersGiveLivesForCoinsOrAnAd(string button, int coins, int lives, int coinsLeft)
    {
        using var game = StartWithoutLives(HalfHourly);
        ResourcesController.Get.AddResource(ResourceType.COIN, coins);
        game.TapAndWait(button, 5);
        Assert.Equal((lives, coinsLeft), (LifeController.LifeCount, Balance));
        // Both windows are expected just after the refused purchase: the lives window stays, and
        // the shortage is shown with it.
        Assert.Equal((lives == 0, lives == 0), (IsShown("LivesPanel"), IsShown("NotEnoughGold")));
    }

    [Fact]
    public void TheRingRaisesTheCapAndTakesItsLifeBack()
    {
        using var game = HeadlessGame.Start();
        LifeController.Get.RingAdditionIncrease(1);
        game.Relaunch();
        // The ring adds one to the cap of 5 and one life, and both survive the relaunch; the reset
        // takes both back.
        Assert.Equal((6, 6), (LifeController.LifeCount, LifeController.RecoverableLifeLimit));
        LifeController.Get.ResetRingAdditionalLifes();
        Assert.Equal((5, 5), (LifeController.LifeCount, LifeController.RecoverableLifeLimit));
    }

    [Fact]
    public void TheGiftIsGivenOnce()
    {
        using var game = HeadlessGame.StartInLevel("00000");
        var gift = World.FindAll<UI_Panel_ExtraLifes>(includeInactive: true).Single();
        gift.CollectExtraLifes();
        gift.CollectExtraLifes();
        // The gift adds five to the starting 5 and may exceed the cap. A second collection would
        // have made 15.
        Assert.Equal(10, LifeController.LifeCount);
    }

    [Fact]
    public void LeavingByTheMenuWithoutALifeOpensItsOwnWindowWhichCanBeClosed()
    {
        using var game = HeadlessGame.StartInLevel("TheChute", "{ castleAppearOffset: 0 }");
        SpendDownTo(0);
        game.TapAndWait("Menu", 1);
        game.TapAndWait("ToCastle", 1);
        // The path of the panel tells which window opened, since the name LivesPanel alone would
        // not distinguish it.
        Assert.Contains("MenuLivesWindow", $"{World.Find("LivesPanel")}");
        game.TapAndWait("LivesPanel/Window/Frame/Close", 1);
        Assert.False(IsShown("LivesPanel"));
        Assert.NotNull(World.Find<Level>());
    }

    /// <summary>
    /// Spends one life at a time through the controller, so the recovery countdown starts as in
    /// play. A count already at or below the target is left alone.
    /// </summary>
    private static void SpendDownTo(int lives)
    {
        while (LifeController.LifeCount > lives)
            LifeController.Get.SpendLife();
    }

    private static HeadlessGame StartWithoutLives(string config)
    {
        var game = HeadlessGame.StartInLevel("00000", config);
        SpendDownTo(0);
        // The level was first entered with lives, so it has to be entered again for their absence
        // to hold it. The caller disposes of the returned game.
        game.EnterLevel("00000");
        return game;
    }
}
