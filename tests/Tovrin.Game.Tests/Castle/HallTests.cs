/*
 * Checks the halls where rooms and comforts are bought: unlock order, prices, building time, the
 * shop's call and what a restart keeps. The constructor unlocks the frog, listens for requests to
 * open the shop and enters the castle. Some tests tap through the interface, while others activate
 * a hall and call ItemPressed and then BuyItem, in that order, because buying acts on the selected
 * item. The frog's hall is on floor 3, but its upgrades are stored in the data of floor 0, so the
 * tests read the two indexes separately.
 */
using Tovrin.Game.Castle;
using Tovrin.Game.Castle.Floors;
using Tovrin.Game.Castle.Halls;
using Tovrin.Game.Castle.Residents;
using Tovrin.Game.CoreServices;
using Tovrin.Game.Economy.Lives;
using Tovrin.Game.Economy.Wallet;
using static Tovrin.Game.Castle.Halls.UI_HallPanel2;

namespace Tovrin.Game.Tests.Castle;

public sealed class HallTests : IDisposable
{
    private const int Frog = 3;

    // The frog's rooms are kept with the knight's floor.
    private const int FrogsRooms = 0;

    private readonly HeadlessGame game = HeadlessGame.StartInLevel("FirstGold");
    /// <summary>
    /// Collects the reasons for which the shop was asked for, so a test can check both that it was
    /// called and how often.
    /// </summary>
    private readonly List<GoToStoreReason> shopAsked = [];

    public HallTests()
    {
        PrincessesDataController.Get.UnlockFrog();
        // Stored before the castle is entered, so the visit starts with this step of the frog's
        // lesson already set.
        Store.SetInt("FrogTutorState", 1);
        EventsController.GoToStore.Add(shopAsked.Add);
        CastleVisit.Enter(game);
    }

    private static CastleUpgradeController Halls => CastleUpgradeController.Get!;

    private static UI_HallPanel2 FrogHall => Halls.floors[Frog].hallPanel!;

    private static int Coins
    {
        get => ResourcesController.Get.GetResource(ResourceType.COIN);
        set => ResourcesController.Get.AddResource(ResourceType.COIN, value - Coins);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Five capacities cover the five levels of a floor and raise nothing. With four, the check
    /// reports four problems, the first for floor 0, whose fifth level has no capacity.
    /// </summary>
    [Theory]
    [InlineData(5, 0)]
    [InlineData(4, 4)]
    public void TheLinterWantsACapacityForEveryLevelThatAFloorShows(int capacities, int refused)
    {
        GlobalConfigs.Get.floorCapacityByUpgrade = [.. Enumerable.Range(1, capacities)];
        List<string> problems = [];
        Halls.Check(new ContentCheck(_ => YamlReader.Read("", "Castle.yaml"), problems));
        Assert.Equal(refused, problems.Count);
        if (refused > 0)
            Assert.Equal("Castle.yaml:1: floor 0 has 5 levels, and floorCapacityByUpgrade gives a capacity for only 4", problems.First());
    }

    [Fact]
    public void ItemsUnlockInListOrderFromTheTwoOwnedFirst()
    {
        Assert.Equal(
            [ItemState.Unlocked, ItemState.Unlocked, ItemState.Available, ItemState.Locked, ItemState.Locked],
            FrogHall.floorLevels[0].floorItems.Select(item => item.state));
        Assert.All(FrogHall.floorLevels[1].floorItems, item => Assert.Equal(ItemState.Locked, item.state));
    }

    [Fact]
    public void APrincessHallShowsTheGoldThatEachLevelOfTheRoomHoldsAndTheKnightsShowsNone()
    {
        game.Tap("Halls/Frog");
        game.Wait(1);
        Assert.Equal(["100", "200", "350", "550", "800"], FrogHall.goldReserveIndicators.Select(indicator => indicator.Text));
        // The indicators sit two levels below the group that is switched off. ActiveSelf reads
        // that group's own switch, as the knight's hall isn't open at this point.
        var knightsReserves = Halls.floors[0].hallPanel!.goldReserveIndicators[0].Entity.Parent!.Parent!;
        Assert.Equal("Reserves", knightsReserves.Name);
        Assert.False(knightsReserves.ActiveSelf);
    }

    /// <summary>
    /// Follows one purchase from the tap to the next launch. The third room is the first one not
    /// owned; buying it starts a 30-minute build, an ad ends that build, and the room becomes
    /// unlocked with the fourth available.
    /// </summary>
    [Fact]
    public void AFloorItemBuysAnUpgradeThatAnAdFinishesAndARestartKeeps()
    {
        game.Tap("Halls/Frog");
        game.Wait(1);
        var room = FrogHall.floorLevels[0].floorItems[2];
        Coins = room.Price;
        game.Tap(room.itemName);
        // The hall shows five times the stored price, while the purse is charged the stored one:
        // the balance was set to room.Price and drops to 0.
        Assert.Equal((room.Price * 5).ToString(), FrogHall.coinCountText.Text);
        game.Tap("FrogHall/Window/Frame/Buttons/Buy");
        game.Frames(3);

        Assert.Equal(0, Coins);
        Assert.Equal(ItemState.Upgrading, room.state);
        Assert.True(Halls.floors[Frog].underConstructionObject!.Entity.IsActive);
        Assert.Equal("29:59", FrogHall.timerText.Text);
        Assert.False(FrogHall.buyButton.IsActive);
        Assert.True(FrogHall.timerFrame.IsActive);

        // A second purchase of a rising floor takes nothing.
        Coins = 500;
        // Called directly because the Buy button is hidden during the build. The purse is filled
        // first, so that an unchanged 500 can't be put down to a lack of coins.
        Halls.UpgradeCurrentSelectedItem(FrogHall);
        Assert.Equal(500, Coins);

        game.Tap("FrogHall/Window/Frame/Buttons/Building/Finish");
        // Leaves time for the ad to play out and for its reward to finish the build, which also
        // closes the hall.
        game.Wait(6);
        Assert.False(FrogHall.Entity.IsActive);
        Assert.Equal(1, CastleUpgradeController.floordsData[FrogsRooms].upgradeIndex);
        Assert.Equal(ItemState.Unlocked, room.state);
        Assert.Equal(ItemState.Available, FrogHall.floorLevels[0].floorItems[3].state);

        game.Relaunch();
        CastleVisit.Enter(game);
        // The position of the active look among the floor's objects is its level, so 1 means that
        // the upgrade survived the relaunch.
        Assert.Equal(1, Halls.floors[Frog].floorObjects.FindIndex(look => look.IsActive));
        // The knight's floor rises with the frog's attic, and the attic's own state keeps its number.
        Assert.Equal(1, Halls.floors[FrogsRooms].floorObjects.FindIndex(look => look.IsActive));
        Assert.Equal((3, 0), (CastleUpgradeController.floordsData[Frog].floorIndex, CastleUpgradeController.floordsData[Frog].upgradeIndex));
    }

    /// <summary>
    /// One coin short is the nearest refusal: the balance stays, no build starts, and the shop is
    /// asked for exactly once, for coins.
    /// </summary>
    [Fact]
    public void AShortPurseAsksForTheShopAndTakesNothing()
    {
        var room = FrogHall.floorLevels[0].floorItems[2];
        Coins = room.Price - 1;
        FrogHall.Entity.SetActive(true);
        FrogHall.ItemPressed(room);
        FrogHall.BuyItem();
        Assert.Equal((room.Price - 1, false), (Coins, CastleUpgradeController.floordsData[FrogsRooms].isUpgradeProcess));
        Assert.Equal([GoToStoreReason.COINS], shopAsked);
    }

    [Fact]
    public void TheKnightsComfortsRaiseHisLifeLimitAndSeatHim()
    {
        var hall = Halls.floors[0].hallPanel!;
        var items = hall.GetItems();
        var (chair, chest, drink) = (items.Find(item => item.itemID == "armchair")!, items.Find(item => item.itemID == "adChest")!, items.Find(item => item.itemID == "drink")!);
        Assert.Equal((ItemState.Available, ItemState.Available, ItemState.Locked), (chair.state, chest.state, drink.state));
        var adChests = 0;
        CastleUpgradeController.OnADChestBought.Add(() => adChests++);
        Coins = 1000;
        var limit = LifeController.RecoverableLifeLimit;
        hall.Entity.SetActive(true);
        // The order matters: the drink is locked at the start and can be bought only after the
        // chair and the chest before it.
        foreach (var item in new[] { chair, chest, drink })
        {
            hall.ItemPressed(item);
            hall.BuyItem();
        }

        // The three comforts together add 3 lives to the limit, and the hall's own figure must
        // agree.
        Assert.Equal(limit + 3, LifeController.RecoverableLifeLimit);
        Assert.Equal(1000 - chair.Price - chest.Price - drink.Price, Coins);
        // The ad chest is stored under a different spelling from its itemID, so this key has to be
        // written out. The counter shows that its event was raised once.
        Assert.Equal((1, 1, 1), (Store.GetInt("Decoration_armchair_0"), Store.GetInt("Decoration_AD CHEST_0"), adChests));
        Assert.True(Decoration.IsDecorationPurchased(Decoration.AdChest));
        Assert.True(Halls.knightVineAwailable);
        Assert.Equal((limit + 3).ToString(), hall.UI_KnightMaxLifes!.Text);
    }

    /// <summary>
    /// The ribbon and the next-room picture follow the selected item. For the third room the ribbon
    /// is red and the picture is that of the fourth; the fifth, the last in its level, has neither.
    /// </summary>
    [Fact]
    public void TheDescriptionRibbonsTheRoomsAndShowsWhatComesNext()
    {
        FrogHall.Entity.SetActive(true);
        var items = FrogHall.floorLevels[0].floorItems;
        Assert.Equal((FrogHall.GreenLenta, null), (FrogHall.Lenta!.Picture, FrogHall.unlockNextImage!.Picture));
        FrogHall.ItemPressed(items[2]);
        Assert.Equal((FrogHall.RedLenta, items[3].itemSprite.sprite), (FrogHall.Lenta.Picture, FrogHall.unlockNextImage.Picture));
        FrogHall.ItemPressed(items[4]);
        Assert.False(FrogHall.Lenta.Entity.ActiveSelf);
        Assert.False(FrogHall.unlockNextImage.Entity.Parent!.ActiveSelf);
    }

    /// <summary>
    /// With an empty purse, a charge would show as a negative balance or a call for the shop, and
    /// the test rules out both.
    /// </summary>
    [Fact]
    public void BuyingEverythingToTryTheCastleOutCostsNothing()
    {
        Coins = 0;
        Halls.UpgradeAll(1);
        Assert.Equal(0, Coins);
        Assert.True(Decoration.IsDecorationPurchased("drink"));
        Assert.True(CastleUpgradeController.floordsData[FrogsRooms].isUpgradeProcess);
        Assert.Equal([], shopAsked);
    }

    /// <summary>
    /// Fractions of a second are dropped: 1265.4 is 21 minutes and 5.4 seconds, shown as 21:05.
    /// Zero and below both read 0:00.
    /// </summary>
    [Theory]
    [InlineData(1800, "30:00")]
    [InlineData(1265.4f, "21:05")]
    [InlineData(0, "0:00")]
    [InlineData(-1, "0:00")]
    public void TheTimeLeftReadsWholeMinutesAndNeverGoesBelowNothing(float seconds, string text)
    {
        CastleUpgradeController.floordsData[FrogsRooms].StartUpgrade();
        // Set after StartUpgrade, so the tested value replaces the one that the start gives. The
        // timer is then updated by hand, with no frame in between to count the time down.
        CastleUpgradeController.floordsData[FrogsRooms].upgradeEstimate = seconds;
        Halls.UpdateHallTimer();
        Assert.Equal(text, Halls.upgradeTimer);
    }
}
