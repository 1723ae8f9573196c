/*
 * Checks that giving a ring in one castle hall undoes the ring given before, and what a ring does
 * to income and lives. The constructor unlocks the residents and adds coins before it enters the
 * castle, and the tests then work on the hall panels of that visit. Marry takes a hall's ring
 * through selection, purchase and the wedding question, and hands back the item so that its state
 * can be read again after a later wedding. Results are read from the store, the residents' records
 * and LifeController.
 */
using Tovrin.Game.Castle;
using Tovrin.Game.Castle.Floors;
using Tovrin.Game.Castle.Halls;
using Tovrin.Game.Castle.Residents;
using Tovrin.Game.Economy.Lives;
using Tovrin.Game.Economy.Wallet;
using static Tovrin.Game.Castle.Halls.UI_HallPanel2;

namespace Tovrin.Game.Tests.Castle;

public sealed class RingTests : IDisposable
{
    private readonly HeadlessGame game = HeadlessGame.StartInLevel("FirstGold");

    public RingTests()
    {
        PrincessesDataController.Get.UnlockFrog();
        PrincessesDataController.Get.UnlockPrincess(PrincessData.EPrincessSkin.Olivia);
        PrincessesDataController.Get.UnlockSofia(PrincessData.EPrincessSkin.Sofia);
        ResourcesController.Get.AddResource(ResourceType.COIN, 2000);
        CastleVisit.Enter(game);
    }

    private static CastleUpgradeController Halls => CastleUpgradeController.Get!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void ARingInASecondHallTakesTheFirstBackWithItsBonusAndItsLife()
    {
        // Taken before the first wedding, because the limit is checked as a change: one more with
        // the sapphire, back to this number with the emerald.
        var lives = LifeController.RecoverableLifeLimit;
        var sapphire = Marry(Halls.floors[2].hallPanel!);
        Assert.Equal((1, 2), (LifeController.RingAdditionalLife, Resident("Princess22").ringIncomeBonus));
        Assert.Equal(lives + 1, LifeController.RecoverableLifeLimit);

        var emerald = Marry(Halls.floors[1].hallPanel!);
        Assert.Equal("EMERALD RING", Store.GetString("Wending_Ring"));
        Assert.Equal((0, ItemState.Locked), (Store.GetInt("Decoration_SAPPHIRE RING_0"), sapphire.state));
        Assert.Equal(ItemState.Unlocked, emerald.state);
        // The sapphire's bonus of 2 is gone from its resident and the emerald's 3 stands alone, so
        // bonuses do not add up across halls.
        Assert.Equal([0, 3, 0], PrincessesDataController.m_princesses.Select(resident => resident.ringIncomeBonus));
        Assert.Equal((0, lives), (LifeController.RingAdditionalLife, LifeController.RecoverableLifeLimit));

        // The knight's hall shows the ring that was given last.
        var knightHall = Halls.floors[0].hallPanel!;
        knightHall.Entity.SetActive(true);
        Assert.Equal((emerald.itemName, ItemState.Unlocked), (knightHall.currentRing!.itemName, knightHall.currentRing.state));
        Assert.Equal(emerald.itemSprite.sprite, knightHall.ringAnimator!.icon.Picture);
    }

    [Fact]
    public void TheFrogsCrownGivesTheKnightHisLife()
    {
        var lives = LifeController.RecoverableLifeLimit;
        var crown = Marry(Halls.floors[3].hallPanel!);
        Assert.Equal(("GOLDEN CROWN", ItemState.Unlocked), (Store.GetString("Wending_Ring"), crown.state));
        Assert.Equal((1, lives + 1), (LifeController.RingAdditionalLife, LifeController.RecoverableLifeLimit));
        Assert.Equal([0, 0, 0], PrincessesDataController.m_princesses.Select(resident => resident.ringIncomeBonus));
    }

    [Fact]
    public void AShortPurseKeepsTheWeddingPanelOpen()
    {
        var hall = Halls.floors[1].hallPanel!;
        var ring = hall.GetItems().Find(item => item.itemType == ItemType.Ring)!;
        // Brings the purse to one coin below the price whatever it held: with 2000 coins and a
        // price of 500 it adds -1501, which leaves 499.
        ResourcesController.Get.AddResource(ResourceType.COIN, ring.Price - 1 - ResourcesController.Get.GetResource(ResourceType.COIN));
        hall.Entity.SetActive(true);
        hall.ItemPressed(ring);
        hall.BuyItem();
        game.Wait(1);
        Halls.marragePanel!.Buy();
        game.Wait(1);
        Assert.True(Halls.marragePanel.Entity.IsActive);
        Assert.False(Store.Has("Wending_Ring"));
    }

    private static PrincessData Resident(string name) => PrincessesDataController.m_princesses.Find(resident => resident.princessName == name)!;

    // Gives the hall's ring through its panel and the wedding question.
    private Item Marry(UI_HallPanel2 hall)
    {
        // The same item object stays with the hall, so a ring returned from here turns to Locked
        // in the caller's hands when another is given.
        var ring = hall.GetItems().Find(item => item.itemType == ItemType.Ring)!;
        hall.Entity.SetActive(true);
        hall.ItemPressed(ring);
        hall.BuyItem();
        // The wedding question has to be up before its Give button can be tapped by path.
        game.Wait(1);
        game.Tap("MarriagePanel/Window/Frame/Give");
        game.Wait(1);
        return ring;
    }
}
