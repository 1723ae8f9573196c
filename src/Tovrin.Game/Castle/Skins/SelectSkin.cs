namespace Tovrin.Game.Castle.Skins;

/// <summary>What a button does to put on a skin that the player owns.</summary>
public sealed class SelectSkin : Component
{
    public required string owner;
    public required string skin;

    public void SetSkin()
    {
        if (EquipementController.Skin_IsUnlocked(owner, skin))
            EquipementController.SetSkin(owner, skin, 0);
    }
}
