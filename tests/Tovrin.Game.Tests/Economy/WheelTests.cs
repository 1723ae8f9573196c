/*
 * Checks the two games of chance in the shop: the wheel, seen through WheelBlock, and the reels,
 * seen through the panel and ResourcesController's wheelOfFortune. Both go from a free spin to an
 * ad spin and then to a wait until the next UTC day. The tests compare the purse before and after
 * a spin with the prize that is visible, and relaunch or load saved records to see which spins are
 * still open.
 */
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Clock;
using Tovrin.Game.Economy.Hints;
using Tovrin.Game.Economy.Lives;
using Tovrin.Game.Economy.Shop.Wheels;
using Tovrin.Game.Economy.Shop.Wheels.Sectors;
using Tovrin.Game.Economy.Skips;
using Tovrin.Game.Economy.Wallet;
using Tovrin.Game.Platform.Ads;
using static Tovrin.Game.Tests.Economy.EconomyPlay;
using State = Tovrin.Game.Economy.Shop.Wheels.WheelOfFortune.State;

namespace Tovrin.Game.Tests.Economy;

public sealed class WheelTests
{
    /// <summary>
    /// Reads the purse afresh on each use and returns plain values, so a stored copy stays as it
    /// was and two can be compared with !=. Coins are in the units shown to the player, as the
    /// prizes are.
    /// </summary>
    private static (int Coins, int Hints, int Lives, int Skips) Purse =>
        (ResourcesController.Shown(ResourceType.COIN, Balance), HintController.Get.HintsCount, LifeController.LifeCount,
            SkipController.Get.GetQuantity());

    /// <summary>
    /// Begins by entering the level, so it also works right after a start or a relaunch.
    /// </summary>
    private static void OpenWheel(HeadlessGame game)
    {
        game.EnterLevel("00000");
        game.TapAndWait("Menu");
        game.TapAndWait("OpenShop");
        game.TapAndWait("WheelCard/Spin", 1);
    }

    /// <summary>
    /// The seed changes both the game's random choices and the moment of the stop, from 2.8 to 4.3
    /// seconds, so the wheel is caught in different positions.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void TheWheelComesToRestOnTheSectorThatItPaysForBothSpins(int seed)
    {
        using var game = HeadlessGame.Start(new BootOptions
        {
            Config = YamlReader.Read("storeInfo: { storeType: PREMIUM }", "config"),
            Seed = seed,
        });
        OpenWheel(game);
        foreach (var (button, after) in new[] { ("FreeSpin", State.READY_TO_WATCH_AD), ("AdSpin", State.UNAVAILABLE) })
        {
            var before = Purse;
            game.TapAndWait(button, 2.5f + seed * 0.3f);
            game.TapAndWait("Stop", 12);
            var block = World.Find<WheelBlock>()!;
            // The sector is found from where the marker stands on the resting wheel, independently
            // of what the game says it has paid.
            var rest = block.wheel.GetSectorByIndex(block.wheel.GetIndexOfCurrentSector(block.marker.Entity.Position));
            var now = Purse;
            var paid = rest.Type switch
            {
                SectorType.Coins => now.Coins - before.Coins,
                SectorType.Hints => now.Hints - before.Hints,
                SectorType.Lifes => now.Lives - before.Lives,
                _ => now.Skips - before.Skips,
            };
            Assert.Equal(rest.Count, paid);
            Assert.Equal(after, block.GetState());

            // The shop's card shows what is left inside: the spin for an ad, then the time until the next free one.
            var card = World.Find<WheelOfFortuneButton>()!;
            Assert.Equal((false, after == State.READY_TO_WATCH_AD, after == State.UNAVAILABLE, after != State.UNAVAILABLE),
                (card.freeObject!.IsActive, card.adObject!.IsActive, card.timer!.Entity.IsActive, card.button!.Interactable));
        }
        Assert.True(IsShown("Timer"));
    }

    /// <summary>
    /// The last number is the short way in degrees: from 350 to 0 is 10 forward, and from 10 to 315
    /// is 55 back through 0.
    /// </summary>
    [Theory]
    [InlineData(350, 0, 10)]
    [InlineData(10, 315, 55)]
    [InlineData(300, 45, 105)]
    [InlineData(100, 90, 10)]
    public void TheWheelSettlesOntoASectorTheShortWayRound(float from, float rest, float way)
    {
        using var game = HeadlessGame.Empty();
        var wheel = new Entity("Wheel").Add<Wheel>();
        wheel.Entity.LocalRotation = from;
        var steps = 0;
        // Counts the steps that have not arrived yet. For 10 degrees at 0.3 a step at most 34 are
        // allowed, while the long way of 350 would need over a thousand. The wheel must then stand
        // exactly on the angle.
        while (!wheel.SettleOn(rest, 0.3f))
            Assert.True(++steps <= (way / 0.3f) + 1, $"{steps} steps from {from} to {rest}");
        Assert.Equal(rest, wheel.Angle);
    }

    [Fact]
    public void AKillWhileThePrizeIsShownLosesNeitherThePrizeNorTheDaysSpin()
    {
        using var game = HeadlessGame.Start(new BootOptions { Config = YamlReader.Read("storeInfo: { storeType: PREMIUM }", "config") });
        OpenWheel(game);
        var before = Purse;
        game.TapAndWait("FreeSpin", 3);
        game.Tap("Stop");
        // Waits just until the purse changes, so the kill strikes while the prize is still on
        // show.
        game.WaitUntil(() => Purse != before, 12);
        var won = Purse;

        game.RelaunchAfterKill();
        Assert.Equal(won, Purse);
        OpenWheel(game);
        // The free spin must count as used, or a kill would give it back for another prize.
        Assert.Equal(State.READY_TO_WATCH_AD, World.Find<WheelBlock>()!.GetState());
    }

    [Fact]
    public void AnAdThatCannotBeShownLeavesTheAdSpinWaitingWithoutAnError()
    {
        using var game = HeadlessGame.StartInLevel("00000");
        game.TapAndWait("Menu");
        game.TapAndWait("OpenShop");
        game.TapAndWait("WheelCard/Spin", 1);
        game.TapAndWait("FreeSpin", 3);
        game.TapAndWait("Stop", 12);
        // Set after the free spin, so the failure meets the ad spin alone.
        CoreRig.Manager<LocalAdSource>().failsToDisplay = true;
        game.TapAndWait("AdSpin", 3);
        Assert.Equal(State.READY_TO_WATCH_AD, World.Find<WheelBlock>()!.GetState());
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// The reels and the wheel keep separate states: the first half asks the reels, the second the
    /// wheel, which must take an unreadable stored time as no spin at all.
    /// </summary>
    [Fact]
    public void TheWheelsRenewAtUtcMidnightAndAStoredMomentThatCannotBeReadCountsAsNone()
    {
        using var game = HeadlessGame.StartInLevel("00000");
        var reels = ResourcesController.Get.wheelOfFortune;
        reels.Collect(new ResPack(ResourceType.HINT, 1));
        reels.Collect(new ResPack(ResourceType.HINT, 1));
        // Both of the day's spins are used, so this third prize must be ignored; that is why 2
        // hints are added and not 3.
        reels.Collect(new ResPack(ResourceType.HINT, 1));
        Assert.Equal((State.UNAVAILABLE, 7 + 2), (reels.GetState(), HintController.Get.HintsCount));

        game.Relaunch(OfflineTimeController.Get.globalTimers.NextDailyRecharge - OfflineTimeController.UtcNow + TimeSpan.FromMinutes(1));
        Assert.Equal(State.READY_TO_SPIN, ResourcesController.Get.wheelOfFortune.GetState());

        Store.SetString("lastTakeTime", "29.12.2026 10:00:00 nach Ortszeit");
        OpenWheel(game);
        Assert.Equal(State.READY_TO_SPIN, World.Find<WheelBlock>()!.GetState());
    }

    [Fact]
    public void YesterdaysAdSpinOfTheReelsLeavesTodaysAdSpinOpen()
    {
        using var game = HeadlessGame.StartInLevel("00000");
        var reels = ResourcesController.Get.wheelOfFortune;
        var yesterday = OfflineTimeController.ToBinary(OfflineTimeController.UtcNow.AddDays(-1));
        // The record says that an ad spin was used, but yesterday. That mark must not carry over,
        // so today's free spin is followed by an ad spin.
        reels.LoadData($$"""{"lTT":"{{yesterday}}","aW":true}""");
        Assert.Equal(State.READY_TO_SPIN, reels.GetState());
        reels.Collect(new ResPack(ResourceType.HINT, 1));
        Assert.Equal(State.READY_TO_WATCH_AD, reels.GetState());
    }

    [Fact]
    public void TheReelsPayTheMiddleOfTheLastThreeAndTheNextStripBeginsWithThem()
    {
        using var game = HeadlessGame.StartInLevel("00000");
        game.TapAndWait("Menu");
        game.TapAndWait("OpenShop");
        game.TapAndWait("ReelsCard/Try", 1);
        var panel = World.Find<UI_Panel_WheelOfFortune>()!;
        // Copied before the spin, because the panel has a new strip once it ends.
        var strip = panel.Strip.ToArray();
        var before = Purse;
        game.TapAndWait("Controls/Spin", 1);
        // Closing while the reels turn must not remove the panel, since the prize is still to be
        // paid.
        game.TapAndWait("LuckyReels/Window/Frame/Close");
        Assert.True(panel.Entity.ActiveSelf);

        game.Wait(6);
        // The strip has 20 places, so the last three are 17, 18 and 19, and the middle one wins.
        var won = strip[18];
        var now = Purse;
        Assert.Equal(ResourcesController.Shown(won.type, won.quantity), won.type switch
        {
            ResourceType.COIN => now.Coins - before.Coins,
            ResourceType.HINT => now.Hints - before.Hints,
            ResourceType.LIFE => now.Lives - before.Lives,
            _ => now.Skips - before.Skips,
        });
        // The new strip starts with the three that are in view, so the picture does not jump when
        // the strips change.
        Assert.Equal(strip[^3..], panel.Strip.Take(3));
        Assert.Equal(20, panel.Strip.Count);

        // The free spin is gone, so Use must not set the reels turning.
        panel.Use();
        Assert.False(panel.inSpinning);
    }

    [Fact]
    public void WhereTheStoreShowsNoAdsTheReelsSecondSpinIsAPlainOne()
    {
        using var game = HeadlessGame.StartInLevel("00000", "storeInfo: { storeType: PREMIUM }");
        game.TapAndWait("Menu");
        game.TapAndWait("OpenShop");
        game.TapAndWait("ReelsCard/Try", 1);
        game.TapAndWait("Controls/Spin", 7);
        // The second spin carries a plain icon here, and tapping AdSpin spins at once with no ad
        // in between.
        Assert.True(IsShown("PlainIcon"));

        var before = Purse;
        game.TapAndWait("AdSpin", 7);
        Assert.NotEqual(before, Purse);
        Assert.Equal(State.UNAVAILABLE, ResourcesController.Get.wheelOfFortune.GetState());
        Assert.True(World.Find<UI_Panel_WheelOfFortune>()!.doneButton.IsActive);
    }
}
