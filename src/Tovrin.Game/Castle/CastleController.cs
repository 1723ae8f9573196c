/*
 * Equips skins and grants bought ones, with each creature addressed by its key. SetSkin and
 * BuySkin both find the skin through Look and finish in Announce, which raises the two static
 * signals. In between, SetSkin sends an owned skin to Dress, while BuySkin equips it, resets the
 * resident's coin time and marks it purchased. Changes are saved before the signals go out, so
 * listeners run after the new state is stored.
 */
using Tovrin.Game.Castle.Residents;
using Tovrin.Game.Castle.Skins;
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Saving;
using Tovrin.Game.Economy.Rewards;

namespace Tovrin.Game.Castle;

/// <summary>The castle scene: its residents, and the choosing and buying of their skins.</summary>
public sealed partial class CastleController : Singleton<CastleController>
{
    public static readonly Signal OnSkinBought = new();

    /// <summary>Raised with the skin's name and its creature's key.</summary>
    public static readonly Signal<string, string> OnSkinBoughtWithArgs = new();

    public void SelectCharacterSkin(string skinName) => SetSkin(skinName, EquipementController.KnightKey);

    public void SelectPrincessSkin(string skinName) => SetSkin(skinName, EquipementController.OliviaKey);

    public void SelectFrogSkin(string skinName) => SetSkin(skinName, EquipementController.FrogKey);

    /// <summary>Puts a skin on, if the player owns it.</summary>
    public SkinData SetSkin(string skinName, string creatureKeyName)
    {
        var skin = Look(skinName, creatureKeyName)
            ?? throw new ArgumentException($"Cant find skin data by name: {skinName} for {creatureKeyName}");
        // A skin the player does not own leaves the equipment alone but is still announced below,
        // so the signals alone do not prove a purchase.
        if (skin.isPurchased)
        {
            switch (creatureKeyName)
            {
                case EquipementController.OliviaKey: Dress(skin, wornUnderID: 1, "Princess1"); break;
                case EquipementController.FrogKey: Dress(skin, wornUnderID: 0, "Frog0"); break;
                case EquipementController.KnightKey: Dress(skin, wornUnderID: 0, null); break;
            }
        }
        return Announce(skin);
    }

    /// <summary>Grants and puts on a skin whose price the caller has already taken.</summary>
    public SkinData BuySkin(string skinName, string creatureKeyName, int creatureID)
    {
        var skin = Look(skinName, creatureKeyName)
            ?? throw new ArgumentException($"Cant find skin data by name: [{skinName}] for {creatureKeyName}");
        // An owned skin comes back with no save and no signal.
        if (skin.isPurchased)
            return skin;

        EquipementController.SetSkin(creatureKeyName, skinName, 0);
        // Without an income entry for creatureID the skin is still granted; only the coin time is
        // left alone.
        if (RewardManager.rewardDatas.Find(income => income.princessIndex == creatureID)?.princessData is { } resident)
        {
            // The cast drops the fraction before the bonus comes off: 30.7 minutes per coin with a
            // bonus of 5 gives 30 - 5 = 25.
            resident.minutesToTakeCoin = (int)resident.MinutesPerCoin - skin.skinCoinBonus;
            PrincessesData.SaveData();
        }
        skin.isPurchased = true;
        SaveLoad.Save();
        return Announce(skin);
    }

    private static SkinData? Look(string skinName, string creatureKeyName)
    {
        Log.Info($"<color=yellow> [UI] Try select character sskin by name: {skinName} for {creatureKeyName} </color>");
        return SkinData.Find(creatureKeyName, skinName);
    }

    /// <summary>
    /// wornUnderID is the ID read to learn what is worn now, and residentName picks the record to
    /// update. The knight passes null, which matches no named resident, so only the equipment
    /// changes.
    /// </summary>
    private static void Dress(SkinData skin, int wornUnderID, string? residentName)
    {
        if (EquipementController.GetSkynByName(skin.creatureKeyName, wornUnderID) == skin.skinName)
            return;
        EquipementController.SetSkin(skin.creatureKeyName, skin.skinName, 0);
        SaveLoad.Save();
        if (PrincessesDataController.m_princesses.Find(record => record.princessName == residentName) is not { } resident)
            return;
        resident.skinName = EquipementController.GetSkynByName(skin.creatureKeyName, wornUnderID);
        PrincessesData.SaveData();
    }

    private static SkinData Announce(SkinData skin)
    {
        OnSkinBought.Raise();
        OnSkinBoughtWithArgs.Raise(skin.skinName, skin.creatureKeyName);
        return skin;
    }
}
