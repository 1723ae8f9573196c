namespace Tovrin.Game.Castle.Halls;

/// <summary>One item's button in a hall's strip: its picture, and a mark for each state and for the selection.</summary>
public sealed class UI_HallItemButton : Component
{
    public required Button button;
    public required Image icon;
    public Entity? lockedMark, ownedMark, upgradingMark, selectedMark;

    /// <summary>Shades the picture of what cannot be bought yet.</summary>
    public float lockedAlpha = 0.45f;

    public void Show(UI_HallPanel2.Item item, bool selected)
    {
        icon.Picture = item.itemSprite.sprite;
        icon.Alpha = item.state == UI_HallPanel2.ItemState.Locked ? lockedAlpha : 1;
        lockedMark?.SetActive(item.state == UI_HallPanel2.ItemState.Locked);
        ownedMark?.SetActive(item.state == UI_HallPanel2.ItemState.Unlocked);
        upgradingMark?.SetActive(item.state == UI_HallPanel2.ItemState.Upgrading);
        selectedMark?.SetActive(selected);
    }
}
