/*
 * Decides whether each hall item is locked, available, being built or owned, and carries out its
 * purchase. States are derived from the store and from the item before it in the hall, so items
 * open one after another, and RefreshHall writes the results onto the items. A purchase passes its
 * checks, takes the coins, records the item by its kind, and then refreshes the castle so that the
 * states are derived again before the panel is redrawn. Floor items depend on the floor's level,
 * which a hall may share with another floor through its override.
 */
using Tovrin.Game.Castle.Halls;
using Tovrin.Game.Castle.Skins;
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Tutorials;
using Tovrin.Game.Economy.Lives;
using Tovrin.Game.Economy.Wallet;
using Tovrin.Game.Services.Analytics;
using static Tovrin.Game.Castle.Halls.UI_HallPanel2;

namespace Tovrin.Game.Castle.Floors;

// The halls' side of the castle: what each item's state is, and what buying it does.
public sealed partial class CastleUpgradeController
{
    private const string ChestBig = "ChestBig";
    private const string AdChestID = "adChest";
    private const string HallReason = "Upgrade_Hall";

    public static readonly Signal OnChestBought = new(), OnADChestBought = new();

    /// <summary>The frog's lesson pays for one boost itself.</summary>
    public static bool frogTutorialUsed;

    public List<UI_HallPanel2> halls = [];

    /// <summary>Purchases skip the coins and the reports: for trying the castle out.</summary>
    public bool force;

    /// <summary>Gives the reward without an ad once, while the frog's lesson runs.</summary>
    public static void WatchAD(Action onGiveReward, string adName)
    {
        // The reward runs before the flag is set, so a reward that throws does not use up the free
        // turn. Outside the lesson, or after that turn, no reward is given and an error is logged.
        if (TutorController.Get.GetTutorInProgress(TutorController.TYPE.Frog) && !frogTutorialUsed)
        {
            onGiveReward();
            frogTutorialUsed = true;
            Log.Info("AD IS FREE WHILE FROG TUTORIAL ACTIVE");
            return;
        }
        Log.Error($"Cannot show ad! Use UI_RewardAdButton! ({adName})");
    }

    public UI_HallPanel2? GetHallPanelByItem(Item item) =>
        floors.Select(floor => floor.hallPanel).FirstOrDefault(hall => hall != null && hall.GetItems().Contains(item));

    /// <summary>
    /// Throws for an item that is in no hall, where the decoration and dress versions answer
    /// Locked.
    /// </summary>
    public ItemState GetFloorItemState(Item item)
    {
        var hall = GetHallPanelByItem(item) ?? throw new InvalidOperationException($"The floor item {item.itemName} is in no hall");
        var floor = hall.castleFloor?.floorData;
        var level = floor?.upgradeIndex ?? -1;
        var items = hall.GetItems();
        // step counts floor items only and is compared with the level; place counts all items and
        // finds the neighbour. At level 1, steps 0 and 1 are owned, and step 2 is Upgrading while
        // the work runs. Without floor data the level is -1, below every step.
        var step = items.Where(other => other.itemType == ItemType.Floor).ToList().IndexOf(item);
        var place = items.IndexOf(item);
        if (floor is { isUpgradeProcess: true } && step == level + 1)
            return ItemState.Upgrading;
        if (level >= step)
            return ItemState.Unlocked;
        if (place == 0)
            return ItemState.Available;
        // The item before may be of any kind, so a decoration not yet owned can hold back the next
        // floor level.
        return items[place - 1].state == ItemState.Unlocked ? ItemState.Available : ItemState.Locked;
    }

    public ItemState GetDecorationItemState(Item item)
    {
        if (GetHallPanelByItem(item) is not { } hall)
            return ItemState.Locked;
        var items = hall.GetItems();
        var place = items.IndexOf(item);
        if (Decoration.IsDecorationPurchased(item.itemName))
            return ItemState.Unlocked;
        // A default of Available opens the item even when the one before it is not owned.
        if (place == 0 || item.defaultItemState == ItemState.Available)
            return ItemState.Available;
        // The previous item's state is worked out anew here, while floors and dresses read the
        // state last kept on it.
        return items[place - 1].CheckItemState() == ItemState.Unlocked ? ItemState.Available : ItemState.Locked;
    }

    public ItemState GetDressItemState(Item item)
    {
        // A dress needs both its hall and the hall's equipment holder, since ownership is looked
        // up under the holder's key.
        if (GetHallPanelByItem(item) is not { } hall || EquipementController.GetByCreatureName(hall.creatureKeyName) is not { } holder)
            return ItemState.Locked;
        var items = hall.GetItems();
        var place = items.IndexOf(item);
        if (EquipementController.Skin_IsUnlocked(holder.keyName, item.itemID))
            return ItemState.Unlocked;
        if (place == 0)
            return ItemState.Available;
        var previous = items[place - 1];
        Log.Info($"Check prev item {previous.itemName} for {item.itemName}, and state: {previous.state}");
        return previous.state == ItemState.Unlocked ? ItemState.Available : ItemState.Locked;
    }

    /// <summary>Buys the hall's selected item: takes its price, then does what its kind does.</summary>
    public void UpgradeCurrentSelectedItem(UI_HallPanel2 panel)
    {
        if (panel.curActiveItem is not { } item)
            return;
        Log.Info($"Upgrade button clicked for panel: {panel.Entity.Name} cur active item: {item.itemName}");
        var n = FloorNumberOf(panel);
        // A dress goes to the controller it names, or else to the hall's floor number; 0 counts as
        // a named one. Other kinds carry -1, which is not used.
        var owner = item.itemType == ItemType.Dress ? (item.customEquipmentControllerID >= 0 ? item.customEquipmentControllerID : n) : -1;
        var level = Array.FindIndex(panel.floorLevels, group => group.floorItems.Contains(item));
        if (level < 0)
            return;
        Log.Info($"Found an item in floor: {level}");
        // A floor that is already rising, or at its top, cannot take an upgrade: its price is not taken either.
        if (item.itemType == ItemType.Floor && !CanUpgrade(n))
        {
            Log.Info($"Floor {n} cannot be upgraded now, nothing is taken");
            return;
        }
        if (!force)
        {
            // Too few coins sends the player to the store and ends the purchase with nothing
            // taken; a price equal to the balance goes through.
            var wallet = ResourcesController.Get;
            if (wallet.GetResource(ResourceType.COIN) < item.Price)
            {
                EventsController.GoToStore.Raise(GoToStoreReason.COINS);
                return;
            }
            // The report carries the level after the stored one, so a floor at level 0 is reported
            // as 1; 0 means that the hall has no floor data.
            var floorLevel = panel.castleFloor?.floorData is { } data ? data.upgradeIndex + 1 : 0;
            wallet.AddResource(ResourceType.COIN, -item.Price, free: false, $"{item.itemName} {HallReason}");
            AnalyticController.Get.HallUpgrade(item.Price, panel.creatureKeyName, floorLevel, item.itemName);
        }
        switch (item.itemType)
        {
            case ItemType.Dress:
                Log.Info($"Upgrade dress {panel.creatureKeyName} -index- {owner}");
                CastleController.Get?.BuySkin(item.itemID, panel.creatureKeyName, owner);
                break;
            case ItemType.Decoration:
                Decoration.SetDecorationPurchased(item.itemName);
                break;
            case ItemType.Floor:
                UpgradeFloor(n);
                Log.Info($"Upgrade floor, item: {item.itemName} in panel: {panel.Entity.Name}, floorIndex{n}");
                break;
            case ItemType.Ring:
                Decoration.SetDecorationPurchased(item.itemName);
                BuyWendingRing(panel, n);
                break;
        }
        if (item.itemID == ChestBig)
            OnChestBought.Raise();
        else if (item.itemID == AdChestID)
            OnADChestBought.Raise();
        if (panel.panelOwner == PanelOwner.Knight)
        {
            KnightAdditionalStatsByItem(item.itemID);
            panel.CheckKnightArmor();
        }
        // The refresh has to come first: it sets the item states from the new purchase, and the
        // panel is redrawn after it.
        RefreshCastle();
        panel.UpdateCurrentItemDescription();
        panel.RefreshPanel();
    }

    public void UpgradeCurrentItemInFloorByIndex(int index)
    {
        if (floors[index].hallPanel is { } hall)
            UpgradeCurrentSelectedItem(hall);
    }

    /// <summary>Buys every item of every hall in order, for nothing: for trying the castle out. 0 does nothing.</summary>
    public void UpgradeAll(int max)
    {
        // Any other value, whatever its size, runs the whole list.
        if (max == 0)
            return;
        force = true;
        foreach (var hall in halls)
        {
            // Each item takes the normal purchase path, so CanUpgrade still applies: once one
            // floor item has started the work, the next for that floor is refused while it runs.
            foreach (var item in hall.floorLevels.SelectMany(level => level.floorItems).ToList())
            {
                hall.curActiveItem = item;
                UpgradeCurrentSelectedItem(hall);
            }
        }
    }

    public void KnightAdditionalStatsByItem(string id)
    {
        switch (id)
        {
            case Armchair: LifeController.Get.IncreaseLifeLimit(1); break;
            case Drink: LifeController.Get.IncreaseLifeLimit(2); break;
        }
    }

    /// <summary>The floor number whose state a hall sells: its place among the floors, unless the hall names another.</summary>
    public int FloorNumberOf(UI_HallPanel2 panel)
    {
        // A panel shared by several floors counts as the last of them, and one on no floor gives
        // -1, which CanUpgrade refuses.
        if (panel.overrideFloorIndex >= 0)
            return panel.overrideFloorIndex;
        return floors.FindLastIndex(floor => floor.hallPanel == panel);
    }

    /// <summary>
    /// Repeats the conditions of UpgradeFloor so that they are tested before payment; if the two
    /// drift apart, coins could be taken for an upgrade that never starts. With three looks, level
    /// 1 may rise (2 &lt; 3) and level 2 may not.
    /// </summary>
    private bool CanUpgrade(int n) => n >= 0 && n < floors.Count && !floordsData[n].isUpgradeProcess
        && floordsData[n].upgradeIndex + 1 < floors[n].floorObjects.Count && !floordsData[n].IsAtLastLevel;

    // Each hall shows what its floor's resident earns at the floor's level.
    private void ShowHallIncomes()
    {
        foreach (var floor in floors)
        {
            if (floor is not { hallPanel: { } hall, floorData: { } data })
                continue;
            // Levels are stored from 0 and handed to the hall from 1.
            hall.SetCurrentFloorLvl(data.upgradeIndex + 1);
            hall.SetPrincessMaxCoins(data.GetGoldCapacity());
            hall.SetPrincessAddCoins(data.princessGoldIncome);
            hall.SetPrincessAddCoinCooldown(data.princessGoldTimeIncome);
        }
    }

    // The refresh's part for one hall: each item's state, with the decorations it shows.
    private void RefreshHall(CastleFloor floor)
    {
        if (floor.hallPanel is not { } hall)
            return;
        // The hall is given its floor before any state is asked for, because GetFloorItemState
        // reads the level through the hall.
        hall.SetCaslteFloor(floor);
        for (var j = 0; j < hall.floorLevels.Length; j++)
        {
            var items = hall.floorLevels[j].floorItems;
            for (var k = 0; k < items.Count; k++)
            {
                var item = items[k];
                var state = item.CheckItemState();
                // An item still kept as Locked takes its configured default when that is something
                // else, unless it is already owned. It then skips the steps below, the ring check
                // included.
                if (item.defaultItemState != ItemState.Locked && state != ItemState.Unlocked && item.state == ItemState.Locked)
                {
                    hall.SetItemState(item, item.defaultItemState);
                    continue;
                }
                // The first two items of the first level are set as owned whatever the store says,
                // which gives the items after them an owned neighbour to open from.
                if (j == 0 && k < 2)
                {
                    hall.SetItemState(item, ItemState.Unlocked);
                    continue;
                }
                hall.SetItemState(item, state);
                CheckCurrentRing(item);
            }
        }
    }
}
