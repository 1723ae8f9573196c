using Tovrin.Game.CoreServices;
using Tovrin.Game.Economy.Rewards;

namespace Tovrin.Game.Castle.Floors;

/// <summary>One floor of the castle. It holds nothing itself: every read and write goes to the store.</summary>
public sealed class FloorData(int floorIndex)
{
    /// <summary>The length of an upgrade in seconds.</summary>
    public const float MAXUPGRADEESTMIATE = 1800;

    private readonly string unlockedKey = $"Floor_{floorIndex}_isUnlocked";
    private readonly string upgradingKey = $"Floor_{floorIndex}_isUpgrade";
    private readonly string estimateKey = $"Floor_{floorIndex}_UpgradeEstimate";
    private readonly string levelKey = $"Floor_{floorIndex}_Upgrade";

    public int floorIndex { get; } = floorIndex;

    /// <summary>For display: the coins that the floor's resident gives at each step, and the minutes a step.</summary>
    public int princessGoldIncome;

    public float princessGoldTimeIncome;

    public bool isUnlocked
    {
        get => Store.GetInt(unlockedKey) == 1;
        set => Store.SetInt(unlockedKey, value ? 1 : 0);
    }

    public bool isUpgradeProcess
    {
        get => Store.GetInt(upgradingKey) == 1;
        set => Store.SetInt(upgradingKey, value ? 1 : 0);
    }

    /// <summary>Seconds left of the running upgrade; below 0 for its last frame.</summary>
    public float upgradeEstimate
    {
        get => Store.GetFloat(estimateKey);
        set => Store.SetFloat(estimateKey, value);
    }

    /// <summary>The highest level that the configuration gives a floor.</summary>
    public static int LastLevel => Math.Max(0, GlobalConfigs.Get.floorCapacityByUpgrade.Count - 1);

    /// <summary>The floor's level, within those that the configuration gives, whatever the store holds.</summary>
    public int upgradeIndex
    {
        get => Math.Clamp(Store.GetInt(levelKey), 0, LastLevel);
        set => Store.SetInt(levelKey, value);
    }

    public bool IsAtLastLevel => upgradeIndex >= LastLevel;

    /// <summary>The time left as minutes and seconds.</summary>
    public string TimerText => TimeSpan.FromSeconds((int)MathF.Max(0, upgradeEstimate)).ToString(@"m\:ss");

    internal bool WasEverUnlocked => Store.GetInt(unlockedKey) != 0;

    public void StartUpgrade()
    {
        // The wait is there to be skipped by an ad.
        isUpgradeProcess = true;
        upgradeEstimate = GlobalConfigs.Get.storeInfo.AdsIsOn ? MAXUPGRADEESTMIATE : 0;
        Log.Info($"Start upgrade floor {floorIndex}, estimate time:{upgradeEstimate:f0}");
    }

    public void DoneUpgrade()
    {
        Log.Info($"Upgrade done for:{floorIndex} upgradeIndex: {upgradeIndex}");
        isUpgradeProcess = false;
        upgradeIndex++;
    }

    /// <summary>How many coins the floor's resident can hold.</summary>
    public int GetGoldCapacity() => GlobalConfigs.Get.floorCapacityByUpgrade.ElementAtOrDefault(upgradeIndex);

    /// <summary>Has the figures of every floor worked out anew.</summary>
    public void GetGoldData() => RewardManager.Get.UpdateFloorPrincessIncomeData();
}
