/*
 * Plays the shop through its buttons in a headless game and checks what is sold, for how much, and
 * when it can be sold again. A test starts its own game, usually grants coins through
 * ResourcesController, acts, and then reads the purse back through the controllers. A fresh game
 * holds 0 coins, 7 hints and 5 lives, and the expected values build on these. The later tests
 * relaunch the game or move its clock, so that saved state and cooldowns are checked together.
 */
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Clock;
using Tovrin.Game.Economy.Hints;
using Tovrin.Game.Economy.Lives;
using Tovrin.Game.Economy.Rewards;
using Tovrin.Game.Economy.Shop;
using Tovrin.Game.Economy.Shop.Market;
using Tovrin.Game.Economy.Wallet;
using static Tovrin.Game.Tests.Economy.EconomyPlay;

namespace Tovrin.Game.Tests.Economy;

public sealed class ShopTests
{
    /// <summary>
    /// Looked up anew on each use, so that after a relaunch it gives the current controller's
    /// market and not one kept from before.
    /// </summary>
    private static BlackMarket Market => ResourcesController.Get.blackMarket;

    [Fact]
    public void TheMenuOpensOneShopAndItsCloseButtonRemovesIt()
    {
        using var game = HeadlessGame.StartInLevel("00000");
        game.TapAndWait("Menu");
        game.TapAndWait("OpenShop");
        // The shop is already open from the tap, so this second call must not add another
        // controller.
        ShopHandler.OpenShop();
        game.Wait(0.5f);
        Assert.Single(World.FindAll<UIShopContoller>());

        game.TapAndWait("ShopPanel/Window/Frame/Close");
        Assert.False(ShopHandler.IsOpen);
        // Closing a shop that is already gone must simply pass; an exception here would fail the
        // test.
        ShopHandler.CloseShop();
    }

    /// <summary>
    /// The price is coins minus left: 130 - 10 = 120 buys 2 lives, and 100 - 0 buys 3 hints. With
    /// 99 coins the hint tile must leave coins, hints and lives as they were.
    /// </summary>
    [Theory]
    [InlineData("HintsForCoins", 100, 0, 7 + 3, 5)]
    [InlineData("HintsForCoins", 99, 99, 7, 5)]
    [InlineData("LivesForCoins", 130, 10, 7, 5 + 2)]
    public void ATileSellsItsGoodsForItsPriceOrNothing(string tile, int coins, int left, int hints, int lives)
    {
        using var game = HeadlessGame.StartInLevel("00000");
        ResourcesController.Get.AddResource(ResourceType.COIN, coins);
        game.TapAndWait("Menu");
        game.TapAndWait("OpenShop");
        game.TapAndWait($"{tile}/Buy");
        Assert.Equal((left, hints, lives), (Balance, HintController.Get.HintsCount, LifeController.LifeCount));
    }

    [Fact]
    public void ARefusedPurchaseLeadsFromTheNotEnoughGoldPanelToTheShop()
    {
        using var game = HeadlessGame.StartInLevel("00000");
        ResourcesController.AskForCoins();
        game.Wait(1);
        game.TapAndWait("ToShop");
        Assert.True(ShopHandler.IsOpen);
        Assert.False(IsShown("NotEnoughGold"));

        // Inside the shop the panel leads nowhere else.
        game.TapAndWait("HintsForCoins/Buy");
        Assert.True(IsShown("NotEnoughGold"));
        Assert.False(IsShown("ToShop"));
    }

    [Fact]
    public void AGoodOfTheDayIsSoldUntilMidnightAndStaysSoldAcrossARelaunch()
    {
        using var game = HeadlessGame.StartInLevel("00000");
        var hint = Market.Items.Single(item => item.type == ResourceType.HINT);
        ResourcesController.Get.AddResource(ResourceType.COIN, hint.goldPrice);
        game.TapAndWait("Menu");
        game.TapAndWait("OpenShop");
        // Deal tiles are numbered from 1 and the list from 0, hence the + 1.
        var deal = $"Deal{Market.Items.ToList().IndexOf(hint) + 1}";
        game.TapAndWait($"{deal}/Buy");
        Assert.Equal((0, 7 + hint.quantity), (Balance, HintController.Get.HintsCount));
        Assert.True(IsShown("Sold"));

        game.Relaunch();
        Assert.False(Market.IsReady(Market.GetItem(hint.id)!));
        // The recharge moment is read as UTC, so it gets a zero offset; one second past it the
        // good must be ready without another relaunch.
        var midnight = OfflineTimeController.Get.globalTimers.NextDailyRecharge;
        game.Clock.AdjustTime(new DateTimeOffset(midnight.AddSeconds(1), TimeSpan.Zero));
        game.Wait(0.5f);
        Assert.True(Market.IsReady(Market.GetItem(hint.id)!));
    }

    /// <summary>
    /// With spare 0 the coins match the price, so the good is paid for and marked sold. With -1
    /// they are one short, and coins, hints and readiness must stay untouched.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void AGoodOfTheDayIsSoldWholeForItsPriceOrNotAtAllEvenWhenAKillFollows(int spare, bool sold)
    {
        using var game = HeadlessGame.StartInLevel("00000");
        var hint = Market.Items.Single(item => item.type == ResourceType.HINT);
        ResourcesController.Get.AddResource(ResourceType.COIN, hint.goldPrice + spare);
        // The kill follows at once, so payment, goods and the sold mark must already be stored
        // together when Buy returns.
        Market.Buy(hint.id);
        game.RelaunchAfterKill();
        Assert.Equal(sold ? (spare, 7 + hint.quantity, false) : (hint.goldPrice + spare, 7, true),
            (Balance, HintController.Get.HintsCount, Market.IsReady(Market.GetItem(hint.id)!)));
    }

    /// <summary>
    /// The clock goes back while the game is closed, while it runs, or while it is closed with the
    /// stored "OfflineTimer" key deleted as well.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void AClockSetBackYearsNeitherSellsAGoodAgainNorLocksItPastTheNextMidnight(bool whileClosed, bool heartbeatLost)
    {
        using var game = HeadlessGame.StartInLevel("00000");
        var hint = Market.Items.Single(item => item.type == ResourceType.HINT);
        ResourcesController.Get.AddResource(ResourceType.COIN, hint.goldPrice);
        Market.Buy(hint.id);
        var away = TimeSpan.FromDays(-2325);
        if (whileClosed)
            game.Relaunch(away, heartbeatLost ? () => Saves.DeleteStoredKey(game.DataFolder, "OfflineTimer") : null);
        else
            game.Clock.AdjustTime(game.Clock.GetUtcNow() + away);
        game.Frames(2);

        // The wait must stay within one day although the purchase now lies 2325 days ahead of the
        // clock.
        var wait = Market.TimeToDailyRecharge();
        Assert.InRange(wait, TimeSpan.Zero, TimeSpan.FromDays(1));
        Assert.False(Market.IsReady(Market.GetItem(hint.id)!));
        // One long frame carries the game a second past the recharge, so the good must open again
        // by the shifted clock.
        game.Frames(1, secondsEach: (float)wait.TotalSeconds + 1);
        Assert.True(Market.IsReady(Market.GetItem(hint.id)!));
    }

    [Fact]
    public void SavedGoodsComeFirstAndGoodsNoLongerSoldAreDropped()
    {
        using var game = HeadlessGame.Start("""
            resourcesSettings:
              blackMarketItems:
                - { id: 1, type: LIFE, quantity: 1, goldPrice: 10 }
                - { id: 2, type: HINT, quantity: 1, goldPrice: 10 }
                - { id: 3, type: SKIP, quantity: 1, goldPrice: 10 }
            """);
        var today = OfflineTimeController.ToBinary(OfflineTimeController.UtcNow);
        // The save lists 3, 9 and 1. Good 9 is not in the settings and is dropped, and 2 is
        // missing from the save and goes last, which gives 3, 1, 2. Only 3 was taken today; 1 has
        // the moment 0 and 2 has none, so both are ready.
        Market.LoadData($$"""{"i":["{\"i\":3,\"lTT\":\"{{today}}\"}","{\"i\":9,\"lTT\":\"{{today}}\"}","{\"i\":1,\"lTT\":\"0\"}"]}""");
        Assert.Equal([3, 1, 2], Market.Items.Select(item => item.id));
        Assert.Equal([false, true, true], Market.Items.Select(Market.IsReady));
    }

    [Fact]
    public void TheStrangeChestPaysWhatItCountsAndRestsForItsCooldownAcrossARelaunch()
    {
        using var game = HeadlessGame.StartInLevel("00000", "storeInfo: { storeType: PREMIUM }");
        game.TapAndWait("Menu");
        game.TapAndWait("OpenShop");
        game.TapAndWait("Open", 3);
        // Read before Collect is tapped, as the caption is the amount that the balance must then
        // match.
        var counted = int.Parse(Text("Collect/Caption"));
        game.TapAndWait("Collect", 3);
        Assert.Equal(counted, ResourcesController.Shown(ResourceType.COIN, Balance));
        Assert.InRange(counted, 150, 295);
        Assert.True(IsShown("Wait"));

        // One hour short of the cooldown leaves 3600 seconds; the tolerance covers the time that
        // the launch itself takes.
        game.Relaunch(TimeSpan.FromHours(GlobalConfigs.Get.strangeChestCooldown - 1));
        Assert.True(RewardManager.Get.strangeChestIsCharging);
        Assert.Equal(3600, RewardManager.Get.strangeChestTimer, tolerance: 5);
        // Going back 80 days must not lengthen the rest. The next relaunch returns those days and
        // adds the missing hour, which ends it.
        game.Relaunch(TimeSpan.FromDays(-80));
        Assert.Equal(3600, RewardManager.Get.strangeChestTimer, tolerance: 5);
        game.Relaunch(TimeSpan.FromDays(80) + TimeSpan.FromHours(1));
        Assert.False(RewardManager.Get.strangeChestIsCharging);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void EveryTextOfTheShopAndItsWindowsFitsItsBox(string language)
    {
        using var game = HeadlessGame.StartInLevel("00000");
        Localization.Language = language;
        ShopHandler.OpenShop();
        game.Wait(1);
        // Inactive children are included, so windows of the shop that are not open are measured
        // too.
        Assert.All(ShopHandler.shop!.AllInChildren<Label>(includeInactive: true), label => Assert.True(label.Fits, $"{label}: {label.Text}"));
    }
}
