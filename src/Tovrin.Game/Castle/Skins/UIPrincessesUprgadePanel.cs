/*
 * Ties the shared wardrobe to Olivia's key, with her worn skin read under id 1.
 */
namespace Tovrin.Game.Castle.Skins;

/// <summary>Olivia's wardrobe.</summary>
public sealed class UIPrincessesUprgadePanel : SkinUpgradePanel
{
    protected override string CreatureKey => EquipementController.OliviaKey;

    protected override int WornSkinID => 1;
}
