using Tovrin.Game.Castle.Halls;
using Tovrin.Game.Castle.Skins;
using Tovrin.Game.Economy.Wallet;
using static Tovrin.Game.Castle.Halls.UI_HallPanel2;
using static Tovrin.Game.Castle.Residents.PrincessData;

namespace Tovrin.Game.Castle.Floors;

// What the castle shows of its halls: the sign over each floor that can rise, the badge on each hall's button when the
// player can afford something there, and the dresses set out in the rooms.
public sealed partial class CastleUpgradeController
{
    public readonly Signal OnCanBuyKnightItem = new(), OnCanBuyFrogtItem = new(), OnCanBuyOliviatItem = new(), OnCanBuySophieItem = new();
    public Entity? UpgradeKnight_Notif, UpgradeFrogt_Notif, UpgradeOlivia_Notif, UpgradeSophie_Notif;

    /// <summary>An item picked for a closer look; it is forgotten once it is owned.</summary>
    public Item? lastActiveItem;

    private readonly List<UI_CastleUpgradeButton> configuredBtns = [];

    /// <summary>Shows the sign of each floor whose resident lives in the castle, unless the floor cannot rise any more.</summary>
    public void ActivateUpgradesButtons()
    {
        if (floors.Count < FloorCount)
            return;
        var residents = CastleController.Get?.allActivePrincesses ?? [];
        (int Floor, EPrincessSkin Skin)[] homes = [(1, EPrincessSkin.Olivia), (2, EPrincessSkin.Sofia), (3, EPrincessSkin.Frog)];
        foreach (var (floor, skin) in homes)
            ShowSigns(floors[floor], residents.Exists(resident => resident.princessSkin == skin));
        foreach (var floor in floors.Where(floor => floor.isFullUpgrade))
            ShowSigns(floor, false);
        for (var i = 0; i < floors.Count; i++)
            Log.Info($"Check Unlock - Floor {i} is {floordsData[i].isUnlocked}");
    }

    /// <summary>Lights the badge of every hall that has its next item within the player's coins.</summary>
    public void CheckItemCanBuy()
    {
        foreach (var badge in new[] { UpgradeKnight_Notif, UpgradeFrogt_Notif, UpgradeOlivia_Notif, UpgradeSophie_Notif })
            badge?.SetActive(false);
        var coins = ResourcesController.Get.GetResource(ResourceType.COIN);
        foreach (var hall in floors.Select(floor => floor.hallPanel).OfType<UI_HallPanel2>())
        {
            foreach (var level in hall.floorLevels)
            {
                if (level.floorItems.FirstOrDefault(item => item.state == ItemState.Available) is not { } item)
                    continue;
                if (coins < item.Price)
                {
                    Log.Info($"CAN NOT BUY - {item.itemName} --- {hall.creatureKeyName}");
                    continue;
                }
                var (signal, badge) = hall.creatureKeyName switch
                {
                    EquipementController.KnightKey => (OnCanBuyKnightItem, UpgradeKnight_Notif),
                    EquipementController.SofiaKey => (OnCanBuySophieItem, UpgradeSophie_Notif),
                    EquipementController.FrogKey => (OnCanBuyFrogtItem, UpgradeFrogt_Notif),
                    EquipementController.OliviaKey => (OnCanBuyOliviatItem, UpgradeOlivia_Notif),
                    _ => (null, null),
                };
                signal?.Raise();
                badge?.SetActive(true);
            }
        }
    }

    public void HideCurActiveItem()
    {
        // A look at an item changes nothing in the castle, so there is nothing to take back; an owned one is forgotten.
        if (lastActiveItem is { state: ItemState.Unlocked })
            lastActiveItem = null;
    }

    private static void ShowSigns(CastleFloor floor, bool visible) =>
        floor.hallPanel?.upgradeButton.ForEach(sign => sign.Entity.SetActive(visible));

    // The refresh's part for a hall's objects in the castle.
    private void RefreshHallObjects(CastleFloor floor, int number)
    {
        if (floor.hallPanel is not { } hall)
            return;
        if (hall.dressRack is { } rack)
        {
            foreach (var dress in hall.GetItems().Where(item => item.itemType == ItemType.Dress))
                rack.SetActiveItem(dress.itemID, dress.state == ItemState.Unlocked, additive: true);
            if (EquipementController.GetByCreatureName(hall.creatureKeyName) is { } wearer)
                rack.SetActiveItem(EquipementController.GetSkynByName(wearer.keyName, wearer.uniqID), false, additive: true);
        }
        hall.unlockVisibleObjects.ForEach(item => item.SetActive(true));
        if (floor.isFullUpgrade)
            ShowSigns(floor, false);
        foreach (var sign in hall.upgradeButton.Where(sign => !configuredBtns.Contains(sign)))
        {
            sign.upgradeButton.OnClick.Clear();
            if (!sign.ignoreUpgrade)
                sign.AddClickAction(() => Log.Info($"Click button index: {number} uindex"));
            configuredBtns.Add(sign);
        }
        if (floor.isFullUpgrade)
            hall.boostButtons.ForEach(boost => boost.Entity.SetActive(false));
    }
}
