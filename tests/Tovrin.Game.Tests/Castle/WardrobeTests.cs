/*
 * Checks how the wardrobes of Olivia and the frog show skins as locked, owned and worn, and what
 * happens when one is bought or put on. The constructor unlocks both residents, stores the
 * tutorial states and adds coins before it enters the castle. The tests open a wardrobe by tapping
 * through the hall, then compare its tiles with the skin kept by EquipementController. Locks and
 * Worn both go through Marks, which reads one flag from each tile in order.
 */
using Tovrin.Game.Castle;
using Tovrin.Game.Castle.Floors;
using Tovrin.Game.Castle.Halls;
using Tovrin.Game.Castle.Residents;
using Tovrin.Game.Castle.Skins;
using Tovrin.Game.Economy.Wallet;
using static Tovrin.Game.Castle.Halls.UI_HallPanel2;

namespace Tovrin.Game.Tests.Castle;

public sealed class WardrobeTests : IDisposable
{
    private const int OliviasFloor = 1, FrogsFloor = 3;

    private readonly HeadlessGame game = HeadlessGame.StartInLevel("FirstGold");

    public WardrobeTests()
    {
        PrincessesDataController.Get.UnlockFrog();
        PrincessesDataController.Get.UnlockPrincess(PrincessData.EPrincessSkin.Olivia);
        Store.SetInt("FrogTutorState", 1);
        Store.SetInt("PrincessTutorState", 1);
        ResourcesController.Get.AddResource(ResourceType.COIN, 5000);
        CastleVisit.Enter(game);
    }

    private static UI_HallPanel2 Hall(int floor) => CastleUpgradeController.Get!.floors[floor].hallPanel!;

    /// <summary>
    /// Looked up again at each use; First throws if no resident of this type stands in the castle.
    /// </summary>
    private static Princess Olivia => Princess.all.First(resident => resident.princessType == Princess.EPrincessType.Princess);

    public void Dispose() => game.Dispose();

    [Fact]
    public void ABoughtGownShowsAtOnceAndPuttingItOnPuffsAsTheWardrobeCloses()
    {
        game.Tap("Halls/Olivia");
        game.Wait(1);
        game.Tap("OliviaHall/Window/Frame/Wardrobe");
        game.Wait(1);
        Assert.Equal([false, true, true], Locks<UIPrincessesUprgadePanel>());

        // A gown that is not owned does nothing.
        game.Tap("OliviaWardrobe/Window/Frame/Skins/1");
        game.Wait(1);
        Assert.Equal("0", EquipementController.GetSkynByName(EquipementController.OliviaKey, 1));

        var hall = Hall(OliviasFloor);
        var gown = hall.GetItems().Find(item => item is { itemType: ItemType.Dress, itemID: "1" })!;
        // The purchase acts on the hall's curActiveItem, so the gown must be set there before the
        // upgrade is called.
        hall.curActiveItem = gown;
        CastleUpgradeController.Get!.force = true;
        CastleUpgradeController.Get.UpgradeCurrentSelectedItem(hall);
        game.Frames(2);
        // Buying gown 1 takes off its lock and also puts it on, while the wardrobe stays open;
        // gown 2 is still locked.
        Assert.Equal([false, false, true], Locks<UIPrincessesUprgadePanel>());
        Assert.Equal([false, true, false], Worn<UIPrincessesUprgadePanel>());

        game.Tap("OliviaWardrobe/Window/Frame/Skins/0");
        // Short enough to catch the puff still playing, yet long enough for the skin to change and
        // the wardrobe to close. Two seconds later the effect must have removed itself.
        game.Wait(0.8f);
        Assert.Equal("0", EquipementController.GetSkynByName(EquipementController.OliviaKey, 1));
        Assert.Equal("0", Olivia.Get<EquipementController>()!.anim!.Skin);
        Assert.False(Wardrobe<UIPrincessesUprgadePanel>().Entity.IsActive);
        Assert.Contains(Olivia.Entity.AllInChildren<ChangeSkinEffect>(), effect => effect.animator.Enabled);
        game.Wait(2);
        Assert.Empty(Olivia.Entity.AllInChildren<ChangeSkinEffect>());
    }

    [Fact]
    public void TheFrogsWardrobeTimesItsCoinsByTheSkinItWears()
    {
        // Ownership and the worn skin are stored before the wardrobe is opened, so its tiles must
        // come up already showing them.
        Store.SetInt("Frog_1_purchased", 1);
        EquipementController.SetSkin(EquipementController.FrogKey, "1", 0);
        game.Tap("Halls/Frog");
        game.Wait(1);
        game.Tap("FrogHall/Window/Frame/Wardrobe");
        game.Wait(1);

        var frog = PrincessesDataController.m_princesses.Find(record => record.princessName == "Frog0")!;
        Assert.Equal(("1", 1), (frog.skinName, frog.minutesToTakeCoin));
        Assert.Equal([false, false, true], Locks<UIFrogUpgradePanel>());
        Assert.Equal([false, true, false], Worn<UIFrogUpgradePanel>());
    }

    /// <summary>
    /// Inactive objects are included because a closed wardrobe is still looked up; Single throws
    /// unless exactly one exists.
    /// </summary>
    private static T Wardrobe<T>() where T : SkinUpgradePanel => World.FindAll<T>(includeInactive: true).Single();

    private static List<bool> Locks<T>() where T : SkinUpgradePanel => Marks<T>("Lock");

    private static List<bool> Worn<T>() where T : SkinUpgradePanel => Marks<T>("Worn");

    /// <summary>
    /// Tile order gives the skin number, so [false, true, false] for Worn means that skin 1 is on.
    /// A tile without the named mark throws.
    /// </summary>
    private static List<bool> Marks<T>(string mark) where T : SkinUpgradePanel =>
        [.. Wardrobe<T>().Entity.Find("Window/Frame/Skins")!.Children.Select(tile => tile.Find(mark)!.ActiveSelf)];
}
