/*
 * Plays the forging of the castle's diamond armour through its real buttons and checks coins,
 * piece states, life limit, knight's skin and stored record. The field starts a game, the
 * constructor enters the castle, and the tests then go through the knight's hall to the forge or
 * write a record into the store and relaunch. Castle, Panel and KnightHall look up the live scene
 * at each use, so they stay usable after a relaunch, provided that the castle has been entered
 * again. Strike needs the forge open and enough coins for the blow.
 */
using Tovrin.Game.Castle;
using Tovrin.Game.Castle.Armor;
using Tovrin.Game.Castle.Floors;
using Tovrin.Game.Castle.Halls;
using Tovrin.Game.Castle.Skins;
using Tovrin.Game.CoreServices.Saving;
using Tovrin.Game.Economy.Lives;
using Tovrin.Game.Economy.Wallet;
using Tovrin.Game.Ui.Panels;
using static Tovrin.Game.Castle.Armor.UI_CrystalArmorPanel;

namespace Tovrin.Game.Tests.Castle;

public sealed class DiamondArmourTests : IDisposable
{
    /// <summary>
    /// Store key of the armour's JSON record. The tests write it before a relaunch to start from a
    /// chosen progress, and read it back to see what was saved.
    /// </summary>
    private const string Record = "DiamondArmorData";
    private const string Forge = "ArmourPanel/Window/Frame/Buttons/";

    private readonly HeadlessGame game = HeadlessGame.StartInLevel("FirstGold");

    /// <summary>
    /// The game field is initialised before this body runs, so the castle is entered in a game that
    /// has already started. xUnit builds a new instance for each test case, so each case gets its
    /// own game.
    /// </summary>
    public DiamondArmourTests() => CastleVisit.Enter(game);

    private static CastleController Castle => CastleController.Get!;

    private static UI_CrystalArmorPanel Panel => Castle.crystalArmorPanel!;

    private static UI_HallPanel2 KnightHall => CastleUpgradeController.Get!.floors[0].hallPanel!;

    /// <summary>
    /// The setter adds the difference, since the controller is asked to add rather than to set.
    /// With 120 coins, Coins = 50 adds -70.
    /// </summary>
    private static int Coins
    {
        get => ResourcesController.Get.GetResource(ResourceType.COIN);
        set => ResourcesController.Get.AddResource(ResourceType.COIN, value - Coins);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Five pieces take two blows each: a blow adds 50 to the current piece and 10 to the whole.
    /// The first blow therefore shows 10% with the piece at 50, the second unlocks it and makes the
    /// next one available, and the tenth completes the armour.
    /// </summary>
    [Fact]
    public void TenBlowsForgeFivePiecesAndDressTheKnightOnHisFeet()
    {
        OpenForgeFromTheHall();
        Assert.Equal((ItemState.Available, 0f), (Castle.diamondArmor[0].state, Panel.adFiller.Fill));
        Assert.All(Castle.diamondArmor.Skip(1), part => Assert.Equal(ItemState.Locked, part.state));
        Assert.False(Panel.percentText.Entity.IsActive);
        Assert.Equal("10 blows to go", Panel.upgradeRemainLocalize!.Text);
        Assert.Equal("3000", Panel.priceText.Text);

        // Read before the first blow, so that the 2 lives gained at the end can be told from the
        // limit the player already had.
        var limit = LifeController.RecoverableLifeLimit;
        // Exactly ten blows' worth, so a balance of 0 at the end proves that each blow was charged
        // once.
        Coins = Panel.HammerUseCost * 10;
        Strike();
        Assert.True(Panel.magicRing!.IsActive);
        Assert.Equal(("10%", 50), (Panel.percentText.Text, Castle.diamondArmor[0].progress));
        Strike();
        Assert.Equal((ItemState.Unlocked, ItemState.Available), (Castle.diamondArmor[0].state, Castle.diamondArmor[1].state));
        Assert.Equal(("20%", "8 blows to go"), (Panel.percentText.Text, Panel.upgradeRemainLocalize.Text));
        for (var blow = 3; blow <= 10; blow++)
            Strike();

        Assert.All(Castle.diamondArmor, part => Assert.Equal(ItemState.Unlocked, part.state));
        Assert.Equal((0, limit + 2), (Coins, LifeController.RecoverableLifeLimit));
        Assert.Equal("3", EquipementController.GetSkynByName(EquipementController.KnightKey, 0));
        Assert.Equal("3", Castle.knight!.Get<EquipementController>()!.anim!.Skin);
        Assert.True(Castle.diamondArmorBought);
        Assert.False(Castle.knight.chairLogic);
        // The finished forge closes itself, so the test gives it time before it looks at the panel
        // and at the hall's item.
        game.Wait(3);
        Assert.False(Panel.Entity.IsActive);
        Assert.Equal(UI_HallPanel2.ItemState.Unlocked, KnightHall.diamondArmor!.state);

        // The whole armour takes no further blow.
        Coins = Panel.HammerUseCost;
        // Called directly because the panel is closed by now and its button can't be tapped. The
        // purse holds one blow's cost, so an unchanged balance shows a refusal and not a lack of
        // coins.
        Panel.UseHammer();
        Assert.Equal((Panel.HammerUseCost, 100f), (Coins, Panel.globalProgress));

        game.Relaunch();
        CastleVisit.Enter(game);
        Assert.True(Castle.diamondArmorBought);
        Assert.Equal(100f, Panel.globalProgress);
        Assert.Equal(limit + 2, LifeController.RecoverableLifeLimit);
    }

    /// <summary>
    /// The last blow and an ad overlap here: the ad is started after the armour is complete and
    /// ends while nothing is left to forge. Its blow must not push progress past 100 or grant the 2
    /// lives twice. The armchair is bought first, because a seated knight must keep his chair
    /// logic, whereas in the ten-blow test he ends with it off.
    /// </summary>
    [Fact]
    public void AnAdThatEndsAfterTheLastBlowGivesNothingAndASeatedKnightSitsOn()
    {
        Coins = 1000;
        var hall = KnightHall;
        hall.Entity.SetActive(true);
        hall.ItemPressed(hall.GetItems().Find(item => item.itemID == "armchair")!);
        hall.BuyItem();
        hall.Get<UI_Panel>()!.Hide();
        // The record puts the armour one blow from its end: four finished pieces give 80 and half
        // of the fifth gives 10, hence 90. It has to be stored before the relaunch, which is when
        // the castle loads it.
        Store.SetString(Record, Json.Write(new ArmorJsonWrapData
        {
            adRemain = 2,
            globalProgress = 90,
            armorDatas = [.. Castle.diamondArmor.Select((part, i) => new ArmorData { armorName = part.armorName, state = i < 4 ? "Unlocked" : "Available", progress = i < 4 ? 100 : 50 })],
        }));
        game.Relaunch();
        CastleVisit.Enter(game);
        Assert.Equal(Castle.diamondArmor[4], Panel.currentArmorPart);

        // Taken after the relaunch, so whatever the armchair did to the limit is already in it and
        // the difference of 2 belongs to the armour alone.
        var limit = LifeController.RecoverableLifeLimit;
        Panel.uiPanel!.Show();
        game.Wait(1);
        Coins = Panel.HammerUseCost;
        Strike();
        // Strike has waited a second, yet the panel is still open, so the button can be tapped
        // before the forge closes.
        game.Tap(Forge + "Ad");
        game.Wait(6);

        Assert.Equal((100f, limit + 2), (Panel.globalProgress, LifeController.RecoverableLifeLimit));
        Assert.Equal(100, Castle.diamondArmor[4].progress);
        Assert.True(Castle.knight!.chairLogic);
    }

    /// <summary>
    /// Two ads give two blows without coins: progress reaches 20, which finishes the first piece
    /// and makes the second available. The daily count falls to 0, in the record as well, so a
    /// relaunch doesn't refill it by itself.
    /// </summary>
    [Fact]
    public void TwoAdsADayPayABlowEachAndTheDayComesBackAfterItsWindow()
    {
        OpenForgeFromTheHall();
        Assert.Equal("Free (2)", Panel.rewardedButton!.adLable!.Text);
        for (var ad = 0; ad < 2; ad++)
        {
            game.Tap(Forge + "Ad");
            game.Wait(6);
        }
        Assert.Equal((20f, 0), (Panel.globalProgress, Castle.diamondArmorDailyADRemain));
        Assert.Equal(0, Json.Read<ArmorJsonWrapData>(Store.GetString(Record))!.adRemain);
        Assert.Equal(ItemState.Available, Castle.diamondArmor[1].state);

        // Within the day the forge offers no ad, whatever the button shows.
        game.Relaunch(TimeSpan.FromHours(2));
        CastleVisit.Enter(game);
        OpenForgeFromTheHall();
        Assert.Equal(0, Castle.diamondArmorDailyADRemain);
        // The wait is as long as for the ads that did pay, so unchanged progress means that no ad
        // was granted, not that one was still running.
        game.Tap(Forge + "Ad");
        game.Wait(6);
        Assert.Equal(20f, Panel.globalProgress);

        // These 23 hours come on top of the earlier 2, which makes 25 since the ads and takes the
        // player past the daily window.
        game.Relaunch(TimeSpan.FromHours(23));
        CastleVisit.Enter(game);
        Assert.Equal(CastleController.diamondArmorDailyADMax, Castle.diamondArmorDailyADRemain);
    }

    /// <summary>
    /// The record names the helm twice and also holds a name that the armour doesn't have. Loading
    /// keeps the later helm entry, Available at 50, over the earlier Locked one. Saving writes the
    /// castle's own pieces in their order, so the duplicate and the unknown name both disappear and
    /// pieces absent from the record appear.
    /// </summary>
    [Fact]
    public void AStoredPieceNamedTwiceLoadsItsLastEntryAndSavesOnce()
    {
        var helm = Castle.diamondArmor[0].armorName;
        Store.SetString(Record, Json.Write(new ArmorJsonWrapData
        {
            globalProgress = 10,
            armorDatas = [new() { armorName = helm, state = "Locked" }, new() { armorName = helm, state = "Available", progress = 50 }, new() { armorName = "Spurs", state = "Unlocked" }],
        }));
        game.Relaunch();
        CastleVisit.Enter(game);
        Assert.Equal((ItemState.Available, 50), (Castle.diamondArmor[0].state, Castle.diamondArmor[0].progress));

        Castle.DiamondArmorSaveData(ad: false);
        var saved = Json.Read<ArmorJsonWrapData>(Store.GetString(Record))!;
        Assert.Equal(Castle.diamondArmor.Select(part => part.armorName), saved.armorDatas.Select(part => part.armorName));
    }

    // The forge costs nothing to look at: its word has the whole button, not the place beside a price.
    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void TheHallsWayToTheForgeSaysSoInTheMiddleOfItsButton(string language)
    {
        // Set before the hall opens, so its caption is laid out in the tested language.
        Localization.Language = language;
        game.Tap("Halls/Knight");
        game.Wait(1);
        game.Tap("KnightHall/Window/Frame/Items/Treasures/DiamondArmour");
        game.Wait(0.5f);
        var button = KnightHall.buyButton.Get<Box>()!.ScreenRect;
        var word = KnightHall.unpricedCaption.Get<Label>()!;
        // Neither the coin nor the priced caption may show. The word is then compared with the
        // middle of the whole button, to within one unit, and must fit in its box.
        Assert.False(KnightHall.coinImg!.IsActive || KnightHall.buyButtonLocalize.Entity.IsActive);
        Assert.Equal(button.Center.X, word.ScreenRect.Center.X, tolerance: 1);
        Assert.True(word.Fits);
    }

    /// <summary>
    /// Takes the player's route: hall button, armour item, then Buy, which for this item opens the
    /// forge instead of charging. The balance is read just before Buy and compared afterwards to
    /// hold that rule for each test that comes this way.
    /// </summary>
    private void OpenForgeFromTheHall()
    {
        game.Tap("Halls/Knight");
        game.Wait(1);
        game.Tap("KnightHall/Window/Frame/Items/Treasures/DiamondArmour");
        var coins = Coins;
        game.Tap("KnightHall/Window/Frame/Buttons/Buy");
        game.Wait(1);
        Assert.True(Panel.Entity.IsActive);
        Assert.Equal(coins, Coins);
    }

    private void Strike()
    {
        game.Tap(Forge + "Hammer");
        game.Wait(1);
    }
}
