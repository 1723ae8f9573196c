/*
 * Follows the reward chest in the castle from its purchase through counted ads to collecting its
 * contents. Buy marks the decoration as purchased, CastleVisit.Enter moves to the hall, and
 * WatchAd shows one rewarded ad and lets time pass. The tests then read the count, the card that
 * pops up, the bar at the chest and the panel. Ads count only after Buy, so it comes first
 * wherever counting is expected.
 */
using Tovrin.Game.Castle;
using Tovrin.Game.CoreServices;
using Tovrin.Game.Economy.Hints;
using Tovrin.Game.Economy.Lives;
using Tovrin.Game.Economy.Wallet;
using Tovrin.Game.Services.Ads;
using Tovrin.Game.Services.Ads.Chest;
using Tovrin.Game.Tests.Castle;
using Tovrin.Game.Ui.Effects;
using Tovrin.Game.Ui.Layout;

namespace Tovrin.Game.Tests.Services;

public sealed class AdChestTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.StartInLevel("FirstGold");

    public void Dispose() => game.Dispose();

    private static int Count => AdController.Get.FullScreenAdsCount;

    private static AdTreasureChest Chest => World.Find<AdTreasureChest>()!;

    /// <summary>
    /// The search includes inactive objects because the card and the panel are read while hidden
    /// too. Single throws when there is none or more than one, so these work only where the
    /// castle's interface is loaded.
    /// </summary>
    private static PopUp_AdChest Popup => World.FindAll<PopUp_AdChest>(includeInactive: true).Single();

    private static UI_Panel_AdChest Panel => World.FindAll<UI_Panel_AdChest>(includeInactive: true).Single();

    private static bool CardIsShown => Popup.popupPanel.Entity.IsActive;

    [Fact]
    public void WithoutTheChestNoAdCountsAndNoChestStandsInTheHall()
    {
        WatchAd();
        Assert.Equal(0, Count);
        CastleVisit.Enter(game);
        // Without the purchase there is neither a chest nor a count, even for an ad watched inside
        // the castle.
        Assert.Null(World.Find<AdTreasureChest>());
        WatchAd();
        Assert.Equal(0, Count);
        Assert.False(CardIsShown);
    }

    [Fact]
    public void AdsCountEverywhereButTheCardShowsOnlyInTheCastle()
    {
        Buy();
        WatchAd();
        Assert.Equal(1, Count);
        Assert.Null(World.Find<PopUp_AdChest>());

        // The ad was watched in the level, so entering shows no card, but the bar already stands
        // at one of five, 0.2.
        CastleVisit.Enter(game);
        Assert.False(CardIsShown);
        Assert.Equal(0.2f, Bar(), 3);
    }

    [Fact]
    public void TheFifthAdOpensTheChestForFourSecondsAndTheSixthReadsFullForTwo()
    {
        Buy();
        CastleVisit.Enter(game);
        var opened = 0;
        AdChestManager.OpenChest.Add(() => opened++);

        for (var ad = 1; ad <= 4; ad++)
        {
            // One second after the ad the card is up, and two seconds later it must be gone.
            WatchAd(then: 1);
            Assert.True(CardIsShown);
            Assert.Equal($"{ad} / 5", Popup.counter.Text);
            game.Wait(2);
            Assert.False(CardIsShown);
        }
        Assert.Equal(0.8f, Bar(), 3);

        // The opening card stays longer: it is still there after 3 seconds and gone after 5.
        WatchAd(then: 3);
        Assert.Equal(("5 / 5", 1), (Popup.counter.Text, opened));
        Assert.True(CardIsShown);
        Assert.True(Chest.opened);
        game.Wait(2);
        Assert.False(CardIsShown);

        // The count goes on to 6 while the text stops at "5 / 5", and the chest does not report
        // opening a second time.
        WatchAd(then: 1);
        Assert.Equal(("5 / 5", 1f, 6, 1), (Popup.counter.Text, Popup.filler.Fill, Count, opened));
        game.Wait(2);
        Assert.False(CardIsShown);
    }

    [Fact]
    public void TheFirstChestIsFreeAndCollectingGrantsItAllAndStartsTheCountAgain()
    {
        Buy();
        CastleVisit.Enter(game);
        // Taken before collecting, so the checks below compare gains of 50 coins, 2 hints and 1
        // life, whatever the player starts with.
        var (coins, hints, lives) = (Coins, HintController.Get.HintsCount, LifeController.LifeCount);
        var closed = 0;
        AdChestManager.CloseChest.Add(() => closed++);

        game.TapWorld(Chest.Entity.Position + new Vector2(0, 0.5f));
        game.Wait(1);
        Assert.True(Panel.Entity.IsActive);
        Assert.True(Panel.collectButton.Entity.IsActive);
        // The first chest shows a full bar although its text says that no ads have been watched.
        Assert.Equal((1f, "0 / 5"), (Panel.progressBar.curVal, Panel.progressText.Text));

        game.Tap("AdChestPanel/Window/Frame/Take/Collect");
        game.Wait(0.5f);
        Assert.Equal((50, 2, 1), (Coins - coins, HintController.Get.HintsCount - hints, LifeController.LifeCount - lives));
        // Collecting resets the count, reports one closing and stores the mark that the free chest
        // is used up.
        Assert.Equal((0, 1, 1), (Count, closed, Store.GetInt(UI_Panel_AdChest.FirstOpenedKey)));
        Assert.Contains("Ad_Chest_Collect", File.ReadAllText(Path.Join(game.DataFolder, "services.jsonl")));
        game.Wait(2);
        Assert.False(Panel.Entity.IsActive);

        // The next chest waits for its ads.
        WatchAd();
        game.TapWorld(Chest.Entity.Position + new Vector2(0, 0.5f));
        game.Wait(1);
        Assert.False(Panel.collectButton.Entity.IsActive);
        Assert.Equal((0.2f, "1 / 5"), (Panel.progressBar.curVal, Panel.progressText.Text));
    }

    [Fact]
    public void ACountedAdWhileTheCardShowsGoesOnFromWhereTheBarIs()
    {
        Buy();
        CastleVisit.Enter(game);
        WatchAd(then: 0.25f);
        var halfway = Popup.filler.Fill;
        // A quarter of a second in, the bar is still filling towards 0.2. The next call restarts
        // the display, and a bar that began again from zero would fall below the value kept here.
        Assert.InRange(halfway, 0.01f, 0.19f);
        Popup.AdWatched();
        game.Frames(1);
        Assert.InRange(Popup.filler.Fill, halfway, 0.2f);
    }

    private static int Coins => ResourcesController.Get.GetResource(ResourceType.COIN);

    private static void Buy() => Decoration.SetDecorationPurchased(Decoration.AdChest);

    /// <summary>
    /// The panel has a progress bar as well; the one at the chest is told apart by its
    /// WorldToCanvasUpdater.
    /// </summary>
    private static float Bar() => World.FindAll<ProgressBar>().Single(bar => bar.Get<WorldToCanvasUpdater>() != null).curVal;

    private void WatchAd(float then = 5)
    {
        game.Wait(1.2f);
        AdController.Get.ShowRewarded("Tips", "hint", 1, null, null);
        // The ad is prepared over several frames, so the time given by the caller starts to run
        // only when that has ended.
        game.WaitUntil(() => !AdController.Get.RewardIsPreparing);
        game.Wait(then);
    }
}
