/*
 * Loads and saves the resident roster under one store key and makes the record of each new
 * resident. LoadData fills the list that PrincessesDataController owns, completes records without
 * a coin time, then hands the last payment time to the reward manager. SaveData goes the other
 * way: it fetches the waiting coins and that time from the reward manager before it writes. A
 * record's coins field is therefore only brought up to date by a save.
 */
using Tovrin.Game.Castle.Skins;
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Clock;
using Tovrin.Game.CoreServices.Saving;
using Tovrin.Game.Economy.Rewards;
using Tovrin.Game.Ui.Panels;
using static Tovrin.Game.Castle.Residents.PrincessData;
using Item = Tovrin.Game.Ui.Panels.UI_GetPanelContainer.Item;

namespace Tovrin.Game.Castle.Residents;

/// <summary>The templates of the residents; its static side loads and saves the roster, and makes its records.</summary>
public sealed class PrincessesData
{
    private const string Key = "PrincessesData";
    private const float FrogRevealDelay = 2;

    public Template? princessTemplate, sofiTemplate, frogCastleTemplate;

    public static void LoadData()
    {
        Log.Info("<color=orange>Princess data loaded</color>");
        var stored = SavedJson.Read<PrincessJsonWrapData>(Store.GetString(Key), Store.GetEarlierString(Key), Key);
        Log.Info($"<color=yellow>{Store.GetString(Key)}</color>");
        PrincessesDataController.m_princesses = Named(stored?.allPrincess, Store.GetEarlierString(Key));
        // MinutesPerCoin answers a stored zero with the configured time, which the cast cuts to
        // whole minutes: 7.5 would be kept as 7.
        foreach (var record in PrincessesDataController.m_princesses.Where(record => record.minutesToTakeCoin == 0))
            record.minutesToTakeCoin = (int)record.MinutesPerCoin;
        RewardManager.RefreshRewardData();

        var lastPaid = OfflineTimeController.TryFromBinary(stored?.lastRewardTimeUpdate);
        // Only the payment time is taken from the backup here; the residents read above stay as
        // they are.
        if (stored != null && lastPaid == null)
        {
            DamagedValue.SetAside(Key);
            lastPaid = OfflineTimeController.TryFromBinary(
                Json.TryRead<PrincessJsonWrapData>(Store.GetEarlierString(Key), "the roster's backup")?.lastRewardTimeUpdate);
        }
        // Without any known time the largest date is cut back to now, so a new game counts from
        // this moment instead of being paid for a long absence.
        RewardManager.Get.lastRewardUpdateTime = OfflineTimeController.NoLaterThanNow(lastPaid ?? DateTime.MaxValue);
        RewardManager.Get.CheckTimeReward();
        // A time ahead of the clock is replaced in the store at once. An unknown time compares as
        // false and causes no save.
        if (lastPaid > OfflineTimeController.UtcNow)
            SaveData();
    }

    // A resident is known by her name: one without is the backup's at her place, or else left out. Residents only ever
    // join, so one whom the backup knows and the newest roster lacks comes back.
    private static List<PrincessData> Named(List<PrincessData>? roster, string? earlier)
    {
        var older = Json.TryRead<PrincessJsonWrapData>(earlier, "the roster's backup")?.allPrincess ?? [];
        // With a saved roster of A0, an unnamed record and C2, and a backup of A0 and B1, the
        // result is A0, B1, C2.
        List<PrincessData> named = [.. (roster ?? []).Select((record, i) => record?.princessName is { Length: > 0 } ? record : older.ElementAtOrDefault(i))
            .Where(record => record?.princessName is { Length: > 0 })
            .Select(record => record!)];
        // The name check runs against the list as it grows, so a name that the backup holds twice
        // is added once. Those who come back go to the end.
        foreach (var missing in older.Where(before => before?.princessName is { Length: > 0 }
            && named.TrueForAll(record => record.princessName != before.princessName)))
        {
            Log.Error($"The resident '{missing.princessName}' is missing from the saved roster and comes back from the backup");
            named.Add(missing);
        }
        return named;
    }

    public static void SaveData()
    {
        var roster = PrincessesDataController.m_princesses;
        foreach (var record in roster)
            record.coins = RewardManager.CheckCoinReward(record.princessName);
        var lastPaid = OfflineTimeController.ToBinary(RewardManager.Get.lastRewardUpdateTime);
        Store.SetString(Key, Json.Write(new PrincessJsonWrapData(roster, lastPaid)));
        Store.Flush();
    }

    /// <summary>Makes a record with its income and has the character revealed; the caller adds it to the roster.</summary>
    public static PrincessData CreateNewPrincess(EPrincessType pType, EPrincessSkin skin, string name)
    {
        // The frog and the first princess in Olivia's skin are revealed once per store, while
        // other skins get their panel at each creation.
        if (pType == EPrincessType.Frog)
            RevealOnce("FrogTutorState", Item.frog, FrogRevealDelay);
        else if (skin == EPrincessSkin.Olivia)
            RevealOnce("PrincessTutorState", Item.princess, 0);
        else
            UI_GetPanelContainer.GetItem(Item.princess2, 0);

        // The number in the name is the roster's count before this record joins, so the third
        // resident's name ends in 2. The skin's number, not the type's, goes to the skin lookup:
        // the two enums number Sofia and Frog differently.
        var record = new PrincessData
        {
            princessName = name + PrincessesDataController.m_princesses.Count,
            minutesToTakeCoin = (int)GlobalConfigs.Get.minutesToAddCoin,
            skinName = EquipementController.GetSkynByName(name, (int)skin),
            princessType = pType,
            princessSkin = skin,
        };
        Log.Info($"<color=blue> New princess created: {name} -- {pType} ---  New Princcess skin name {record.skinName}</color>");
        RewardManager.AddNewPrincessData(record);
        return record;
    }

    /// <summary>
    /// Any value but zero under the key means already revealed; the flush keeps that across a
    /// restart.
    /// </summary>
    private static void RevealOnce(string stateKey, Item item, float delay)
    {
        if (Store.GetInt(stateKey) != 0)
            return;
        UI_GetPanelContainer.GetItem(item, delay);
        Store.SetInt(stateKey, 1);
        Store.Flush();
    }
}
