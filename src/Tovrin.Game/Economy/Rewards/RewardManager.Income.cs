using Tovrin.Game.Castle;
using Tovrin.Game.Castle.Floors;
using Tovrin.Game.Castle.Residents;
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Clock;
using Tovrin.Game.CoreServices.Flow;

namespace Tovrin.Game.Economy.Rewards;

// What the castle's residents earn: by the clock, by won levels and while the game is closed.
public sealed partial class RewardManager
{
    private const int NoteworthyStore = 10;
    private const int TopFloor = 3;
    private const float ShortestWait = 0.001f;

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
        if (SceneLoader.Get.CurSceneType == SceneType.CASTLE)
            InitRewards();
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

    /// <summary>Gives the castle's residents their bubbles, and has each show what she holds.</summary>
    public static void InitRewards()
    {
        if (CastleController.Get is not { } castle)
            return;
        castle.InitPrincessesUIHolder();
        foreach (var income in rewardDatas)
        {
            foreach (var resident in castle.allActivePrincesses.Where(resident => resident.princessName == income.princessData.princessName))
            {
                var pending = income.coinsCount > 0;
                resident.ChangeState(pending ? Princess.EPrincessState.GiveReward : Princess.EPrincessState.Walk);
                resident.ChangeRewardState(pending);
                resident.uiSentencesHolder?.UpdateCoinsReward(income.coinsCount);
            }
        }
    }

    /// <summary>Writes what each floor's resident earns, for the halls to show. The first resident's figures go to the top floor.</summary>
    public void UpdateFloorPrincessIncomeData()
    {
        if (CastleUpgradeController.Get is not { } halls)
            return;
        for (var i = 0; i < rewardDatas.Count; i++)
        {
            var record = rewardDatas[i].princessData;
            var place = i == 0 ? TopFloor : i;
            if (halls.floors.ElementAtOrDefault(place)?.floorData is not { } floor)
                continue;
            floor.princessGoldIncome = record.ringIncomeBonus + (princessDoubleBoost ? 2 : 1);
            floor.princessGoldTimeIncome = record.minutesToTakeCoin >= 1
                ? record.minutesToTakeCoin >> (princessTimeBoost ? 1 : 0)
                : GlobalConfigs.Get.minutesToAddCoin * (princessTimeBoost ? 0.5f : 1);
            Log.Info($"Floor {place} income: {floor.princessGoldIncome} per {floor.princessGoldTimeIncome} min");
        }
    }

    private static PrincessRewardData? IncomeOf(string name) =>
        rewardDatas.Find(income => income.princessData.princessName == name);

    private static void ShowTimeToNextCoin(UISentences bubble, PrincessRewardData income, float speed)
    {
        var period = income.SecondsPerCoin;
        // A coin that is due this very moment reads as a second away, never as a time gone by.
        var left = MathF.Max(speed > 0 ? (period - income.coinsTimer) / speed : 0, ShortestWait);
        bubble.SetProgressValue(income.coinsTimer / period);
        bubble.SetTimeText(TimeToNextCoinText(left));
    }

    /// <summary>Whole minutes and seconds, rounded up: a coin 539.5 s away, like one 540 s away, is "9:00".</summary>
    public static string TimeToNextCoinText(float seconds)
    {
        var whole = (int)MathF.Ceiling(seconds);
        return $"{whole / 60}:{whole % 60:00}";
    }

    /// <summary>Every timer runs by the device's clock, but only a resident who is present is paid.</summary>
    private void PrincessesRewardLogic()
    {
        var now = OfflineTimeController.UtcNow;
        var elapsed = (float)Math.Max(0, (now - (lastIncomeFrame ?? now)).TotalSeconds);
        lastIncomeFrame = now;
        var speed = debugBoosMultiply * (princessTimeBoost ? 2 : 1);
        for (var i = 0; i < rewardDatas.Count; i++)
        {
            var income = rewardDatas[i];
            income.coinsTimer += elapsed * speed;
            if (i >= Princess.all.Count)
                continue;
            if (income.coinsTimer > income.SecondsPerCoin)
            {
                Log.Info("Add reward");
                AddReward(income, GlobalConfigs.Get.coinsForTimeReward, ignoreBoosters: false);
                UpdateFloorPrincessIncomeData();
            }
            if (CastleUpgradeController.Get != null && Princess.all[i].uiSentencesHolder is { } bubble)
                ShowTimeToNextCoin(bubble, income, speed);
        }
    }
}
