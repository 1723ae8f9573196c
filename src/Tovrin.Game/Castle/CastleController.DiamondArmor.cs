using Tovrin.Game.Castle.Armor;
using Tovrin.Game.CoreServices.Clock;
using Tovrin.Game.CoreServices.Saving;
using static Tovrin.Game.Castle.Armor.UI_CrystalArmorPanel;

namespace Tovrin.Game.Castle;

/// <summary>
/// The diamond armour that the knight forges step by step: its pieces, its stored record, and the two ads a day that may
/// pay a step.
/// </summary>
public sealed partial class CastleController
{
    public const float timeToReloadCrystalAd = 86400;
    public const int diamondArmorDailyADMax = 2;

    private const string ArmorDataKey = "DiamondArmorData";
    private const string ArmorBoughtKey = "DiamondArmorBought";

    public UI_CrystalArmorPanel? crystalArmorPanel;

    /// <summary>In the order in which they are forged.</summary>
    public List<ArmorItem> diamondArmor = [];

    public ArmorJsonWrapData armorJsonWrapData = new();

    /// <summary>Ads that may still pay a step in the running window.</summary>
    public int diamondArmorDailyADRemain;

    /// <summary>Seconds until the window ends; none runs at 0 or below.</summary>
    public float adRemainTimer;

    public DateTime endAdCrystalTimer;

    public bool diamondArmorBought
    {
        get;
        set
        {
            field = value;
            if (value)
                Store.SetInt(ArmorBoughtKey, 1);
        }
    }

    /// <summary>
    /// Mends the stored armour at launch, member by member against the backup, as the other records are, rather than when
    /// the castle first opens, by which time the backup may hold the damage too.
    /// </summary>
    internal static void MendStoredArmor() => SavedJson.MendStored<ArmorJsonWrapData>(ArmorDataKey);

    public void DiamondArmorLoadData()
    {
        if (SavedJson.Read<ArmorJsonWrapData>(Store.GetString(ArmorDataKey), Store.GetEarlierString(ArmorDataKey), ArmorDataKey) is not { } saved)
        {
            FirstForging();
            return;
        }
        armorJsonWrapData = saved;
        foreach (var entry in saved.armorDatas)
        {
            foreach (var part in diamondArmor.Where(part => part.armorName == entry.armorName))
            {
                part.locked = entry.locked;
                part.Progress = entry.progress;
                if (Enum.TryParse<ItemState>(entry.state, out var state))
                    part.state = state;
            }
        }
        if (crystalArmorPanel is { } panel)
        {
            panel.globalProgress = saved.globalProgress;
            panel.currentArmorPart = diamondArmor.Find(part => part.state == ItemState.Available) ?? panel.currentArmorPart;
        }
        LoadAdWindow(saved);
        crystalArmorPanel?.RefreshPanel(false);
    }

    public void DiamondArmorSaveData(bool ad)
    {
        armorJsonWrapData.armorDatas = [.. diamondArmor.Select(part => new ArmorData
        {
            armorName = part.armorName,
            state = part.state.ToString(),
            progress = part.progress,
            locked = part.locked,
        })];
        if (ad)
            RefreshArmorADTime();
        armorJsonWrapData.globalProgress = crystalArmorPanel?.globalProgress ?? armorJsonWrapData.globalProgress;
        armorJsonWrapData.adRemain = diamondArmorDailyADRemain;
        Store.SetString(ArmorDataKey, Json.Write(armorJsonWrapData));
    }

    /// <summary>Each step paid by an ad starts a new day's window.</summary>
    public void RefreshArmorADTime()
    {
        var now = OfflineTimeController.UtcNow;
        armorJsonWrapData.lastTimeUpdate = OfflineTimeController.ToBinary(now);
        endAdCrystalTimer = now.AddSeconds(timeToReloadCrystalAd);
        armorJsonWrapData.adRemain = diamondArmorDailyADRemain;
        adRemainTimer = timeToReloadCrystalAd;
    }

    /// <summary>Gives the two ads back once the window is over.</summary>
    public void DiamondArmorADChargeTimer()
    {
        if (adRemainTimer <= 0)
            return;
        adRemainTimer = (float)(endAdCrystalTimer - OfflineTimeController.UtcNow).TotalSeconds;
        if (adRemainTimer <= 0)
            diamondArmorDailyADRemain = diamondArmorDailyADMax;
    }

    private void FirstForging()
    {
        diamondArmor.ForEach(part => part.locked = true);
        if (diamondArmor.FirstOrDefault() is { } first)
            first.state = ItemState.Available;
        crystalArmorPanel?.currentArmorPart = diamondArmor.Find(part => part.state == ItemState.Available);
        crystalArmorPanel?.RefreshPanel(false);
        diamondArmorDailyADRemain = diamondArmorDailyADMax;
    }

    private void LoadAdWindow(ArmorJsonWrapData saved)
    {
        if (OfflineTimeController.TryFromBinary(saved.lastTimeUpdate) is not { } last)
        {
            if (saved.adRemain > 0)
                diamondArmorDailyADRemain = saved.adRemain;
            return;
        }
        endAdCrystalTimer = last.AddSeconds(timeToReloadCrystalAd);
        var elapsed = (OfflineTimeController.UtcNow - last).TotalSeconds;
        if (elapsed > timeToReloadCrystalAd)
        {
            diamondArmorDailyADRemain = diamondArmorDailyADMax;
            adRemainTimer = 0;
            return;
        }
        if (saved.adRemain > 0)
            diamondArmorDailyADRemain = saved.adRemain;
        adRemainTimer = (float)(timeToReloadCrystalAd - elapsed);
    }
}
