namespace Tovrin.Game.Castle.Skins;

/// <summary>The knight's wardrobe: his armours, the diamond one among them once it is forged.</summary>
public sealed class UIKnightUpgradePanel : SkinUpgradePanel
{
    protected override string CreatureKey => EquipementController.KnightKey;

    protected override bool FollowsSkinArgs => false;

    protected override bool HidesOwned => false;

    public void CheckSkinLock(string skinName, bool locked, bool choose)
    {
        foreach (var button in skinUIDatas.Where(button => button.skinName == skinName))
        {
            button.animator?.SetFlag("Choosed", choose);
            button.animator?.SetFlag("Locked", locked);
        }
    }

    public void CheckSkinsByName(string name)
    {
    }
}
