namespace Tovrin.Game.Economy.Rewards;

// What the castle's residents earn: by the clock, by won levels and while the game is closed.
public sealed partial class RewardManager
{
    private const int NoteworthyStore = 10;

    /// <summary>In the order of the roster, which is also that of the floors that cap them.</summary>
    public static readonly List<PrincessRewardData> rewardDatas = [];

    public static readonly Signal OnPrincessRewardCharged = new();

    /// <summary>When time away was last paid for.</summary>
    public DateTime lastRewardUpdateTime;

    private DateTime? lastIncomeFrame;

    public static void AddNewPrincessData(PrincessData pd)
    {
        if (IncomeOf(pd.princessName) == null)
            rewardDatas.Add(new(pd, rewardDatas.Count, pd.coins, pd.skinName, 0));
    }

    public static void RefreshRewardData()
    {
        rewardDatas.Clear();
        PrincessesDataController.m_princesses.ForEach(AddNewPrincessData);
    }

    public static FloorData GetFloorDataByPrincess(PrincessRewardData rd) => new(rewardDatas.IndexOf(rd));

    public static PrincessRewardData? GetPrincessRewardDataByInstance(Princess princess) =>
        rewardDatas.ElementAtOrDefault(CastleController.Get?.allActivePrincesses.IndexOf(princess) ?? -1);

    public static int CheckCoinReward(string name) => IncomeOf(name)?.coinsCount ?? 0;

    public static int GetCoinReward(string name) => CheckCoinReward(name);

    public static int GetAndClearCoinReward(string name)
    {
        var coins = CheckCoinReward(name);
        Log.Info("Clear coins");
        IncomeOf(name)?.coinsCount = 0;
        return coins;
    }

    public static void AddReward(PrincessRewardData data, int coin, bool ignoreBoosters)
    {
        var boost = !ignoreBoosters && Get.princessDoubleBoost ? 2 : 1;
        var amount = (coin + Math.Max(0, data.princessData.ringIncomeBonus)) * boost;
        var capacity = GetFloorDataByPrincess(data).GetGoldCapacity();
        (data.coinsCount, data.coinsTimer) = (Math.Clamp(data.coinsCount + amount, 0, capacity), 0);
        if (2 * data.coinsCount > capacity)
            OnPrincessRewardCharged.Raise();
        PrincessesData.SaveData();
    }

    /// <summary>Pays every resident for a won level; rings and boosts do not count here.</summary>
    public void AddCompleteLevelReward()
    {
        var config = GlobalConfigs.Get;
        foreach (var income in rewardDatas)
        {
            var capacity = GetFloorDataByPrincess(income).GetGoldCapacity();
            if (income.coinsCount >= capacity)
                continue;

            var isFrog = income.princessData.princessType == PrincessData.EPrincessType.Frog;
            var wage = isFrog ? config.frogLevelCompelteCoinReward : config.princessLevelCompleteCoinReward;
            income.coinsCount = Math.Clamp(income.coinsCount + wage, 0, capacity);
            if (income.coinsCount >= NoteworthyStore)
                OnPrincessRewardCharged.Raise();
            PrincessesData.SaveData();
        }
    }

    /// <summary>Pays a coin for each whole period since the last such payment; boosted minutes count double.</summary>
    public void CheckTimeReward()
    {
        var now = OfflineTimeController.UtcNow;
        if (lastRewardUpdateTime == DateTime.MinValue)
            lastRewardUpdateTime = now;

        var minutes = (now - lastRewardUpdateTime).TotalMinutes;
        var totalBoostOfflineMinutes = PrincessBoostLimitData.Load(SpeedBoostKey)?.MinutesRunSince(lastRewardUpdateTime) ?? 0;
        var earning = totalBoostOfflineMinutes > 0 ? Math.Truncate(minutes) + totalBoostOfflineMinutes : minutes;
        foreach (var income in rewardDatas.Where(income => minutes >= income.princessData.MinutesPerCoin))
        {
            lastRewardUpdateTime = now;
            AddReward(income, (int)(earning / income.princessData.MinutesPerCoin), ignoreBoosters: false);
        }
    }

    private static PrincessRewardData? IncomeOf(string name) =>
        rewardDatas.Find(income => income.princessData.princessName == name);

    /// <summary>Every timer runs by the device's clock, but only a resident who is present is paid.</summary>
    private void PrincessesRewardLogic()
    {
        var now = OfflineTimeController.UtcNow;
        var elapsed = (float)Math.Max(0, (now - (lastIncomeFrame ?? now)).TotalSeconds);
        lastIncomeFrame = now;
        for (var i = 0; i < rewardDatas.Count; i++)
        {
            var income = rewardDatas[i];
            income.coinsTimer += elapsed * debugBoosMultiply * (princessTimeBoost ? 2 : 1);
            if (i < Princess.all.Count && income.coinsTimer > income.SecondsPerCoin)
            {
                Log.Info("Add reward");
                AddReward(income, GlobalConfigs.Get.coinsForTimeReward, ignoreBoosters: false);
            }
        }
    }
}
