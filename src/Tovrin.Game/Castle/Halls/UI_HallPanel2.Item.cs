using Tovrin.Game.Castle.Floors;

namespace Tovrin.Game.Castle.Halls;

// What a hall sells, as the castle scene lists it.
public sealed partial class UI_HallPanel2
{
    public enum ItemType
    {
        Dress,
        Decoration,
        Floor,
        Ring,
        Armor,
        Pet,
    }

    public enum ItemState
    {
        Locked,
        Unlocked,
        Available,
        Upgrading,
    }

    /// <summary>How an item is offered: for coins, for coins and a wait, by another panel, or not at all.</summary>
    public enum ItemBuyType
    {
        Base,
        Time,
        Panel,
        Unavailable,
    }

    public enum PanelOwner
    {
        Knight,
        Princess,
    }

    /// <summary>A picture with the figure that goes under it.</summary>
    public sealed class ItemDescription
    {
        public string upgradeValue = "";
        public Picture? sprite;
    }

    /// <summary>One thing for sale in a hall.</summary>
    public sealed class Item
    {
        public string itemName = "";
        public Term itemNameKey;
        public ItemType itemType;
        public Term itemDescription;
        public ItemState state;
        public ItemDescription itemSprite = new();
        public ItemBuyType itemBuyType;
        public ItemDescription itemDescriptionImage = new();

        /// <summary>What must be owned first, named in the description of a locked item.</summary>
        public Term itemRequiredDescription;

        public Picture? itemRequiredSprite;
        public Picture? itemGivesSprite, itemGivesSecondSprite;

        /// <summary>The item's button in the hall's strip, made with the panel.</summary>
        public UI_HallItemButton? animator;

        /// <summary>In stored coins: the player sees five times as many.</summary>
        public int price = 250;

        public int customEquipmentControllerID = -1;

        /// <summary>For decorations: what the item shows while nothing has unlocked it.</summary>
        public ItemState defaultItemState;

        /// <summary>The skin's name for a dress; the castle object's name for a decoration.</summary>
        public string itemID = "";

        public int Price => price;

        public ItemState CheckItemState() => CastleUpgradeController.Get is not { } castle
            ? ItemState.Locked
            : itemType switch
            {
                ItemType.Dress or ItemType.Armor => castle.GetDressItemState(this),
                ItemType.Decoration or ItemType.Ring => castle.GetDecorationItemState(this),
                ItemType.Floor => castle.GetFloorItemState(this),
                _ => ItemState.Locked,
            };
    }

    /// <summary>A group of items that the hall shows together.</summary>
    public sealed class FloorLevel
    {
        public string floorName = "";
        public List<Item> floorItems = [];
    }
}
