using System.Globalization;
using Tovrin.Game.Castle.Armor;
using Tovrin.Game.Castle.Floors;
using Tovrin.Game.Economy.Lives;

namespace Tovrin.Game.Castle.Halls;

// The knight's hall: his life limit, his two armours, and the ring and the pet that he keeps.
public sealed partial class UI_HallPanel2
{
    public Item? royalArmor, diamondArmor;

    /// <summary>The ring bought in a princess's hall, or, before one is, the empty place where it will show.</summary>
    public Item? currentRing;

    public Item? crownPet;

    /// <summary>The button of the ring's place, made with the panel.</summary>
    public UI_HallItemButton? ringAnimator;

    /// <summary>The panel where the diamond armour is forged; found in the scene when not set.</summary>
    public UI_CrystalArmorPanel? crystalArmorPanel;

    private IEnumerable<Item> Treasures => new[] { royalArmor, diamondArmor, currentRing, crownPet }.OfType<Item>();

    public void ArmorItemPressed(int armorNumber) => PressTreasure(armorNumber != 0 ? diamondArmor : royalArmor);

    public void RingAndCrowItemPressed(int itemNumber) => PressTreasure(itemNumber != 0 ? crownPet : currentRing);

    /// <summary>The knight's hall shows his life limit, his armours as he owns them, and his ring.</summary>
    public void CheckKnightArmor()
    {
        if (panelOwner != PanelOwner.Knight)
            return;
        CheckRing();
        UI_KnightMaxLifes?.Text = LifeController.RecoverableLifeLimit.ToString(CultureInfo.InvariantCulture);
        if (royalArmor != null)
            SetTreasureState(royalArmor, ItemState.Unlocked);
        if (diamondArmor != null)
            SetTreasureState(diamondArmor, CastleController.Get?.diamondArmorBought == true ? ItemState.Unlocked : ItemState.Available);
    }

    public void CheckRing()
    {
        if (CastleUpgradeController.Get?.currentRing is not { state: ItemState.Unlocked } ring)
            return;
        currentRing = new Item
        {
            itemName = ring.itemName,
            itemNameKey = ring.itemNameKey,
            itemType = ring.itemType,
            state = ring.state,
            itemSprite = ring.itemSprite,
            itemDescription = ring.itemDescription,
            itemDescriptionImage = ring.itemDescriptionImage,
            itemBuyType = ItemBuyType.Unavailable,
            animator = ringAnimator,
        };
        ringAnimator?.Show(currentRing, currentRing.itemName == curActiveItem?.itemName);
    }

    private void SetTreasureState(Item item, ItemState state)
    {
        item.state = state;
        item.animator?.Show(item, item == curActiveItem);
    }

    private void PressTreasure(Item? item)
    {
        if (item == null)
            return;
        var previous = curActiveItem;
        curActiveItem = item;
        previous?.animator?.Show(previous, selected: false);
        item.animator?.Show(item, selected: true);
        selectSound?.RandomPlay();
        UpdateCurrentItemDescription();
    }

    // A row of its own in the strip, below the comforts.
    private void AddTreasureRow()
    {
        if (panelOwner != PanelOwner.Knight || !Treasures.Any())
            return;
        var row = levelRowTemplate.Instantiate(itemStrip, prepare: entity => entity.Name = "Treasures");
        AddTreasure(row, royalArmor, () => ArmorItemPressed(0));
        AddTreasure(row, diamondArmor, () => ArmorItemPressed(1));
        ringAnimator = AddTreasure(row, currentRing, () => RingAndCrowItemPressed(0)) ?? ringAnimator;
        AddTreasure(row, crownPet, () => RingAndCrowItemPressed(1));
    }

    private UI_HallItemButton? AddTreasure(Entity row, Item? item, Action press)
    {
        if (item == null)
            return null;
        var button = itemButtonTemplate.Instantiate<UI_HallItemButton>(row, prepare: entity => entity.Name = item.itemName);
        button.button.OnClick.Add(press);
        item.animator = button;
        button.Show(item, selected: false);
        return button;
    }

    private void RefreshArmourForge()
    {
        if (panelOwner != PanelOwner.Knight)
            return;
        crystalArmorPanel ??= World.Find<UI_CrystalArmorPanel>();
        crystalArmorPanel?.RefreshPanel(false);
        crystalArmorPanel?.UpdateADButtonText();
    }
}
