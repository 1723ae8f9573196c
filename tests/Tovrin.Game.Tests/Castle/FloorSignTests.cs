/*
 * Checks what the castle shows of its halls from outside and on the dress rack, mainly on Olivia's
 * floor. The constructor unlocks the frog and Olivia before it enters the castle, so both are
 * residents when the scene is set up. The tests then tap signs, set coins or write to the static
 * floor data, and let frames pass where the display has to catch up. The last test counts
 * listeners on a static event, which outlives the castle scene.
 */
using Tovrin.Game.Castle;
using Tovrin.Game.Castle.Floors;
using Tovrin.Game.Castle.Halls;
using Tovrin.Game.Castle.Residents;
using Tovrin.Game.Economy.Wallet;
using Tovrin.Game.Ui.Panels;
using static Tovrin.Game.Castle.Halls.UI_HallPanel2;

namespace Tovrin.Game.Tests.Castle;

/// <summary>What the castle shows of its halls: the floors' signs, the badges on the hall buttons and the dress racks.</summary>
public sealed class FloorSignTests : IDisposable
{
    /// <summary>
    /// Index of Olivia's floor, used for the floors, their saved data and the active princesses
    /// alike.
    /// </summary>
    private const int Olivia = 1;

    private readonly HeadlessGame game = HeadlessGame.StartInLevel("FirstGold");

    public FloorSignTests()
    {
        PrincessesDataController.Get.UnlockFrog();
        PrincessesDataController.Get.UnlockPrincess(PrincessData.EPrincessSkin.Olivia);
        CastleVisit.Enter(game);
    }

    private static CastleUpgradeController Halls => CastleUpgradeController.Get!;

    private static UI_HallPanel2 OliviasHall => Halls.floors[Olivia].hallPanel!;

    private static UI_CastleUpgradeButton OliviasSign => OliviasHall.upgradeButton[0];

    /// <summary>
    /// Assigning adds the difference to the balance: from 80 coins, Coins = 30 adds -50.
    /// </summary>
    private static int Coins
    {
        get => ResourcesController.Get.GetResource(ResourceType.COIN);
        set => ResourcesController.Get.AddResource(ResourceType.COIN, value - Coins);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void AFloorsSignLeadsToItsHallAndShowsTheBuildingUntilTheFloorIsAtTheTop()
    {
        // Floors 1 and 3 belong to the two unlocked residents and have signs; floor 2 has none.
        Assert.Equal((true, true, false), (OliviasSign.Entity.IsActive, Halls.floors[3].hallPanel!.upgradeButton[0].Entity.IsActive,
            Halls.floors[2].hallPanel!.upgradeButton[0].Entity.IsActive));
        game.Tap(OliviasSign.Entity.Name);
        game.Wait(1);
        // The sign takes the touch: the floor behind it sends nobody walking.
        Assert.True(OliviasHall.Entity.IsActive);
        Assert.Equal(Vector2.Zero, CastleController.Get!.allActivePrincesses[Olivia].movePosition);
        OliviasHall.Get<UI_Panel>()!.Hide();

        Halls.UpgradeFloor(Olivia);
        // An upgrade lasts 30 minutes, so 900 seconds left is half of it: the mask stands at half
        // its width and, once two frames have run, the timer reads 14:59.
        CastleUpgradeController.floordsData[Olivia].upgradeEstimate = 900;
        game.Frames(2);
        var building = OliviasHall.upgradeIndicators[0];
        Assert.True(OliviasSign.boostUp);
        Assert.True(building.Entity.IsActive);
        Assert.Equal("14:59", building.timerText.Text);
        Assert.Equal(building.scaleMaskFullWidth / 2, building.scaleMask.Width, 1f);

        // Puts the floor one step below its last look with no time left. The next frames finish
        // the upgrade, the floor reaches the top, and the sign has nothing more to offer and goes.
        CastleUpgradeController.floordsData[Olivia].upgradeIndex = Halls.floors[Olivia].floorObjects.Count - 2;
        CastleUpgradeController.floordsData[Olivia].upgradeEstimate = 0;
        game.Frames(3);
        Assert.False(OliviasSign.boostUp);
        Assert.False(OliviasSign.Entity.IsActive);
    }

    /// <summary>
    /// The purse is set to the price plus this number less 1. For a price of 100, the values 0, -1
    /// and 1 give 99, 98 and 100 coins, so the badge comes on exactly when the price is met.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(-1, false)]
    [InlineData(1, true)]
    public void AHallsBadgeShowsWhenItsNextItemIsWithinReach(int beyondPrice, bool shown)
    {
        var room = OliviasHall.GetItems().First(item => item.state == ItemState.Available);
        var badge = Halls.UpgradeOlivia_Notif!;
        Coins = room.Price + beyondPrice - 1;
        Assert.Equal(shown, badge.IsActive);
    }

    [Fact]
    public void TheRackHoldsTheDressesThatSheOwnsAndIsNotWearing()
    {
        var rack = OliviasHall.dressRack!;
        var dress = OliviasHall.GetItems().Find(item => item.itemType == ItemType.Dress && item.itemID == "1")!;
        // Empty at first: she owns just the dress she has on.
        Assert.All(rack.rackItems, item => Assert.False(item.IsActive));

        Coins = dress.Price;
        OliviasHall.Entity.SetActive(true);
        OliviasHall.ItemPressed(dress);
        OliviasHall.BuyItem();
        // A bought dress is put on at once, so the old one, 0, moves to the rack. Pressing an
        // owned dress then changes back without a purchase, and 1 hangs there instead.
        Assert.Equal(["0"], rack.rackItems.Where(item => item.IsActive).Select(item => item.Name));

        OliviasHall.ItemPressed(OliviasHall.GetItems().Find(item => item.itemType == ItemType.Dress && item.itemID == "0")!);
        Assert.Equal(["1"], rack.rackItems.Where(item => item.IsActive).Select(item => item.Name));
    }

    /// <summary>
    /// The castle holds one listener on this event while it is open. The count must fall by one on
    /// leaving and return to the same number on coming back; a listener left behind would make it
    /// grow with each visit. Raising the event at the end shows that the remaining ones run without
    /// errors.
    /// </summary>
    [Fact]
    public void TheCastleLeavesNoListenerOnThePanelsWhenItIsLeft()
    {
        var listeners = UI_Panel.DeactivateAnyPanel.ListenerCount;
        game.EnterLevel("FirstGold");
        Assert.Equal(listeners - 1, UI_Panel.DeactivateAnyPanel.ListenerCount);
        CastleVisit.Enter(game);
        Assert.Equal(listeners, UI_Panel.DeactivateAnyPanel.ListenerCount);
        UI_Panel.DeactivateAnyPanel.Raise();
        Assert.Empty(game.Errors);
    }
}
