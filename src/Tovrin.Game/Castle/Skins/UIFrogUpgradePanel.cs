/*
 * At start, copies the frog's worn skin and its bonus into the record "Frog0", the bonus as
 * minutes for a coin, and saves; without that record or a catalogue entry for the skin, nothing
 * changes.
 */
using Tovrin.Game.Castle.Residents;

namespace Tovrin.Game.Castle.Skins;

/// <summary>The frog's wardrobe. Its skin sets how often it finds a coin.</summary>
public sealed class UIFrogUpgradePanel : SkinUpgradePanel
{
    private const string FrogRecord = "Frog0";

    protected override string CreatureKey => EquipementController.FrogKey;

    protected override void OnStart()
    {
        if (PrincessesDataController.m_princesses.Find(record => record.princessName == FrogRecord) is not { } frog
            || EquipementController.GetSkinDataBy(CreatureKey, 0) is not { } skin)
            return;
        frog.skinName = WornSkin;
        frog.minutesToTakeCoin = skin.skinCoinBonus;
        PrincessesData.SaveData();
    }
}
