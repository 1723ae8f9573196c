using Tovrin.Game.Castle.Floors;
using Tovrin.Game.Castle.Skins;
using Tovrin.Game.Economy.Boosts;

namespace Tovrin.Game.Castle.Halls;

// What a hall has in the castle itself: the floor's sign, the bar of its building, the rack of dresses, and the things
// that show once the hall is there.
public sealed partial class UI_HallPanel2
{
    public FloorRack? dressRack;
    public List<UI_CastleUpgradeButton> upgradeButton = [];
    public List<BoostUpButton> upgradeIndicators = [];
    public List<Entity> unlockVisibleObjects = [];

    /// <summary>Binds the hall to its floor, which reads the state of another floor when the hall says so.</summary>
    public void SetCaslteFloor(CastleFloor floor)
    {
        castleFloor = floor;
        if (overrideFloorIndex < 0 || floor.floorData is not { } data || data.floorIndex == overrideFloorIndex)
            return;
        Log.Info($"Override floor index in {Entity.Name} {data.floorIndex} -> {overrideFloorIndex}");
        // A record of its own, so that the shared floor it was bound to keeps its number.
        floor.floorData = new FloorData(overrideFloorIndex);
    }

    // An owned dress that goes on leaves the rack, and the one taken off goes back on it.
    private void SwapOnRack(Item dress)
    {
        if (dressRack == null || EquipementController.GetByCreatureName(creatureKeyName) is not { } wearer)
            return;
        dressRack.SetActiveItem(EquipementController.GetSkynByName(wearer.keyName, wearer.uniqID), true, additive: true);
        dressRack.SetActiveItem(dress.itemID, false, additive: true);
    }
}
