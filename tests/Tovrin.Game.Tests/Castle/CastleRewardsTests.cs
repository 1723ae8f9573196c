/*
 * Checks what the castle pays apart from plain visits: the daily chest, the timed boosts, the warp
 * and the coins that come with time. The configuration sets the unlock levels of the boosts to 0
 * and fixes the daily sum and the minutes per coin, so that amounts can be worked out by hand.
 * Tests that tap the chest or the boost buttons begin with Enter, which first gets the warp's
 * lesson out of the way. Panels and bubbles write five times the stored coins, while the wallet
 * gets the stored number.
 */
using Tovrin.Game.Castle;
using Tovrin.Game.Castle.Residents;
using Tovrin.Game.Castle.Scenery;
using Tovrin.Game.Castle.Warp;
using Tovrin.Game.CoreServices.Tutorials;
using Tovrin.Game.Economy.Boosts;
using Tovrin.Game.Economy.Daily;
using Tovrin.Game.Economy.Rewards;
using Tovrin.Game.Economy.Wallet;
using Tovrin.Game.Ui.Effects;
using static Tovrin.Game.Castle.Residents.PrincessData;
using static Tovrin.Game.Economy.Rewards.DailyCastleChestData.Flag;

namespace Tovrin.Game.Tests.Castle;

public sealed class CastleRewardsTests : IDisposable
{
    private const string Config = "{ minutesToAddCoin: 10, coinsForTimeReward: 1, dailyReward: 20, floorCapacityByUpgrade: [100, 200],"
        + " lvlDoubleRewardUnlock: 0, lvlFasterRewardUnlock: 0, lvlWarpUnlock: 0 }";

    private readonly HeadlessGame game = HeadlessGame.StartInLevel("FirstGold", Config);

    public CastleRewardsTests()
    {
        PrincessesDataController.Get.UnlockFrog();
        PrincessesDataController.Get.UnlockPrincess(EPrincessSkin.Olivia);
        PrincessesDataController.Get.UnlockSofia(EPrincessSkin.Sofia);
    }

    private static RewardManager Rewards => RewardManager.Get;
    private static int Wallet => ResourcesController.Get.GetResource(ResourceType.COIN);
    /// <summary>
    /// Index 1 is Olivia's income, after the frog's.
    /// </summary>
    private static PrincessRewardData OliviasIncome => RewardManager.rewardDatas[1];

    public void Dispose() => game.Dispose();

    // The warp's lesson comes first, on the visit that shows its button.
    private void Enter()
    {
        CastleVisit.Enter(game);
        game.Wait(0.5f);
        Assert.True(World.Find("WarpLesson")!.IsActive);
        game.Tap("WarpLesson/Window/GotIt");
        game.Wait(0.5f);
        Assert.True(World.Find("WarpPointer")!.IsActive);
    }

    [Fact]
    public void TheDailyChestIsFullOnTheFirstVisitAndPaysOncePerFilling()
    {
        Enter();
        var chest = World.Find<DailyTreasureChest>()!;
        Assert.True(Rewards.dailyCastleChestData.GetFlag(IsCharged));

        game.TapWorld(chest.Entity.Position + new Vector2(0, 0.4f));
        game.Wait(1);
        // The daily 20 coins read 100, and twice as many read 200.
        Assert.Equal(("100", "200"), (chest.dailyRewardPanel.chargedRewardText.Text, chest.dailyRewardPanel.adChargedRewardText.Text));
        var before = Wallet;
        // Both offers are tapped in a row, but the chest pays once: the wallet gains 20, where a
        // second payment of 40 would make it 60.
        game.Tap("DailyPanel/Window/Frame/Offers/Take/Collect");
        game.Tap("DailyPanel/Window/Frame/Offers/Double/Watch");
        game.Wait(5);
        Assert.Equal(20, Wallet - before);
        // A full day of 86400 seconds, with a tolerance for the seconds played since the chest was
        // emptied.
        Assert.Equal(24 * 3600, RewardManager.dynamicSecondsToDailyReward, 10f);
        Assert.False(chest.dailyRewardPanel.Entity.IsActive);

        // An empty chest only counts down, whatever the player taps.
        game.TapWorld(chest.Entity.Position + new Vector2(0, 0.4f));
        game.Wait(1);
        Assert.False(chest.dailyRewardPanel.Entity.IsActive);
        Assert.NotEmpty(chest.timerText.Text);
    }

    [Fact]
    public void TheDailyChestsPanelIsShownOnceAsItsChestFadesInAndAtOnceAsItFadesOut()
    {
        Enter();
        var panel = World.Find<DailyTreasureChest>()!.dailyRewardPanel;
        panel.Entity.SetActive(true);
        // The second value is how often the callback has run right after the start: 0 when fading
        // in, where it comes later, and 1 when fading out. After a second both fades stand at one
        // call, so it is not repeated.
        foreach (var (target, soon) in new[] { (1f, 0), (0f, 1) })
        {
            var shown = 0;
            panel.Run(ChestFade.Fade(panel.skeletonUIAnimation, target, () => shown++));
            Assert.Equal(soon, shown);
            game.Wait(1);
            Assert.Equal((1, target), (shown, panel.skeletonUIAnimation.Alpha));
        }
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(3, 0)]
    public void EachTimedBoostAddsTheMinutesOfItsOwnNextStep(int doubles, int speeds)
    {
        (Rewards.princessLevelCompliteX2State, Rewards.pincessIdleX2State) = (doubles, speeds);
        // Both timers are read first, since the difference is what the step added. With states 0
        // and 3 the double boost gains the minutes at index 0 and the speed boost those at index
        // 3, so neither may use the other's state.
        var (doubleLeft, speedLeft) = (Rewards.princessLevelCompliteX2Timer, Rewards.pincessIdleX2Timer);
        Assert.True(Rewards.StepDoubleBoost() && Rewards.StepSpeedBoost());
        var minutes = Rewards.additionalBoostTimes;
        Assert.Equal((minutes[doubles] * 60f, minutes[speeds] * 60f),
            (Rewards.princessLevelCompliteX2Timer - doubleLeft, Rewards.pincessIdleX2Timer - speedLeft));
    }

    [Fact]
    public void EachBoostIsFreeOnceAndThenCostsAnAd()
    {
        Enter();
        game.Tap("Castle/Hud/Controls/Castle/Boosts/DoubleReward");
        game.Wait(0.5f);
        game.Tap("DoublePanel/Window/Frame/Buttons/Start");
        // The first step gives 15 minutes; the timer is already running, so it is rounded to whole
        // seconds.
        Assert.Equal((true, 15 * 60), (Rewards.princessDoubleBoost, (int)MathF.Round(Rewards.princessLevelCompliteX2Timer)));
        Assert.Equal(TutorController.STATE.Done, TutorController.Get.GetSTATE(TutorController.TYPE.DoubleReward));

        // Three residents earn two hours' worth: 3 x 120 / 10 stored coins, and the panel says so.
        var before = Wallet;
        World.Find("DoublePanel")!.Get<Tovrin.Game.Ui.Panels.UI_Panel>()!.Hide();
        game.Wait(1);
        game.Tap("Castle/Hud/Controls/Castle/Boosts/Warp");
        game.Wait(0.5f);
        // The 36 stored coins are written as 180.
        Assert.Equal("180", World.Find("WarpPanel")!.Get<BoostRewardPanel>()!.warpReward!.Text);
        game.Tap("WarpPanel/Window/Frame/Buttons/Start");
        game.Wait(1);
        // The free warp leaves the button ready, which the second warp below depends on.
        Assert.Equal((36, false), (Wallet - before, Rewards.warpRewardIsCharging));

        // The next warp is an ad, which starts the recharge.
        game.Tap("Castle/Hud/Controls/Castle/Boosts/Warp");
        game.Wait(0.5f);
        game.Tap("WarpPanel/Window/Frame/Buttons/Start");
        game.Wait(5);
        // Counted from the same starting sum, so two warps of 36 make 72.
        Assert.Equal((72, true), (Wallet - before, Rewards.warpRewardIsCharging));
        var countdown = UICastle.Get!.WarpButton.Get<WarpTimeUpdate>()!.warpTimer;
        game.Frames(2);
        // The last digit is cut off because the seconds are running: any time from 01 : 59 : 50 to
        // 01 : 59 : 59 passes.
        Assert.Equal(("01 : 59 : 5", true, true), (countdown.Text[..^1], countdown.Entity.IsActive, countdown.Fits));
    }

    [Fact]
    public void AnEndedBoostStopsAtNothingAnExtensionRestartsItAndTheSixthStepIsRefused()
    {
        CastleVisit.Enter(game);
        Assert.True(Rewards.StepSpeedBoost());
        // Less than the second that follows, so the timer would go below zero if it did not stop
        // there.
        Rewards.pincessIdleX2Timer = 0.5f;
        game.Wait(1);
        Assert.Equal((0f, false), (Rewards.pincessIdleX2Timer, Rewards.princessTimeBoost));

        Assert.True(Rewards.StepSpeedBoost());
        // The second step gives 20 minutes. No frame has run since, so the timer holds the exact
        // sum, counted from 0.
        Assert.Equal((true, 20 * 60f), (Rewards.princessTimeBoost, Rewards.pincessIdleX2Timer));
        for (var step = 3; step <= 5; step++)
            Assert.True(Rewards.StepSpeedBoost());
        // Five steps have been taken by now; the refused one must leave the state at 5.
        Assert.False(Rewards.StepSpeedBoost());
        Assert.Equal(5, Rewards.pincessIdleX2State);
    }

    [Theory]
    [InlineData(false, 600)]
    [InlineData(true, 300)]
    public void TheSpeedBoostHalvesTheWaitForACoin(bool boosted, int seconds)
    {
        CastleVisit.Enter(game);
        if (boosted)
            Rewards.StepSpeedBoost();
        RewardManager.GetAndClearCoinReward(OliviasIncome.princessData.princessName);
        // With timer and coins at nothing, the clock is put 5 seconds before the coin is due and
        // then 5 seconds after: 595 and 605 without the boost, 295 and 305 with it.
        OliviasIncome.coinsTimer = 0;
        game.Clock.Advance(TimeSpan.FromSeconds(seconds - 5));
        game.Frames(2);
        Assert.Equal(0, OliviasIncome.coinsCount);
        game.Clock.Advance(TimeSpan.FromSeconds(10));
        game.Frames(2);
        var bubble = CastleController.Get!.allActivePrincesses[1].uiSentencesHolder!;
        Assert.Equal(("5", 1), (bubble.rewardText.Text, OliviasIncome.coinsCount));

        // Hours gathered elsewhere pay one coin, and the bubble never counts back from a time gone by.
        OliviasIncome.coinsTimer = 60000;
        // At 600 seconds a coin the timer is worth 100 coins, yet the count goes from 1 to 2.
        game.Frames();
        Assert.Equal(2, OliviasIncome.coinsCount);
        Assert.DoesNotContain("-", bubble.timeProgress!.Text);
    }

    // The bubble counts whole minutes and seconds down, each second shown until it has passed.
    [Theory]
    [InlineData(539.5f, "9:00")]
    [InlineData(540, "9:00")]
    [InlineData(540.2f, "9:01")]
    [InlineData(59.01f, "1:00")]
    [InlineData(0.001f, "0:01")]
    public void TheTimeToTheNextCoinIsWholeSecondsRoundedUp(float secondsLeft, string shown) =>
        Assert.Equal(shown, RewardManager.TimeToNextCoinText(secondsLeft));

    [Fact]
    public void TheBubbleNeverShowsMoreThan59Seconds()
    {
        CastleVisit.Enter(game);
        RewardManager.GetAndClearCoinReward(OliviasIncome.princessData.princessName);
        // Leaves 539.5 seconds to go, which is 8 minutes and 59.5 seconds. Rounding the seconds by
        // themselves would give 8:60; rounding the whole time up gives 540, shown as 9:00.
        OliviasIncome.coinsTimer = OliviasIncome.SecondsPerCoin - 539.5f;
        game.Frames();
        Assert.Equal("9:00", CastleController.Get!.allActivePrincesses[1].uiSentencesHolder!.timeProgress!.Text);
    }
}
