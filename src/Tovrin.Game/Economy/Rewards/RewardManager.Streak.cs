using Tovrin.Game.CoreServices;
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Levels.Play;
using Condition = Tovrin.Game.Levels.Play.WinLooseCondition.Condition;
using LevelType = Tovrin.Game.Levels.Catalogue.LevelData.LevelType;

namespace Tovrin.Game.Economy.Rewards;

// The level's reward, to which each step of the win streak adds one stored coin.
public sealed partial class RewardManager
{
    private const string MultiplyKey = "RewardMultiply";
    private const string MaxMultiplyKey = "RewardMultiplyMax";

    // Should the cap be raised this far, the step to it adds nothing.
    private const int UnpaidStep = 5;

    /// <summary>The stored keys by which castle characters remember that they were tapped. A win clears them.</summary>
    public readonly HashSet<string> tapPawnsNames = [];

    public int rewardMultiplyMin = 1;
    public int rewardMultiplyMax = 4;

    private int rewardMultiply;

    /// <summary>What the current level pays, in stored coins.</summary>
    public int CurLevelReward { get; private set; }

    /// <summary>The streak as it stood when the current level was loaded.</summary>
    public int CurRewardMultiply { get; private set; }

    /// <summary>The streak has been held at its cap by a win or an ad, rather than just reached it.</summary>
    public bool MaxMultiply { get; private set; }

    public bool StreakIsAtMax => CurRewardMultiply == rewardMultiplyMax;

    public void IncreaseRewardMultiply()
    {
        if (rewardMultiply < rewardMultiplyMax)
            SetMultiply(rewardMultiply + 1, MaxMultiply);
        else
            SetMaxMultiply();
    }

    /// <summary>Ends the streak.</summary>
    public void DecreaseRewardMultiply() => SetMultiply(rewardMultiplyMin, isHeld: false);

    public void SetMaxMultiply() => SetMultiply(rewardMultiplyMax, isHeld: true);

    public void RefreshTapRewards()
    {
        foreach (var key in tapPawnsNames)
            Store.SetString(key, "false");
    }

    private void CalculateLevelReward()
    {
        if (LevelsController.Get.CurLevelType == LevelType.NO_ONE)
            return;
        CurRewardMultiply = rewardMultiply;
        var bonus = Math.Max(rewardMultiply - (rewardMultiply >= UnpaidStep ? 2 : 1), 0);
        SetLevelReward(LevelsController.Get.LevelReward() + bonus);
    }

    // A gold bag pays what it holds, whatever the streak.
    private void GoldBagUpdate(int newVal) => SetLevelReward(newVal);

    private void SetLevelReward(int coins)
    {
        CurLevelReward = coins;
        GameplayController.Get?.CoinsReward = coins;
    }

    // A loss is left to the HUD, which offers to save a streak that is at its cap.
    private void GameOver(Condition condition, EGameEvent outcome)
    {
        if (outcome == EGameEvent.Restart)
            DecreaseRewardMultiply();
        if (outcome != EGameEvent.Win)
            return;
        AddCompleteLevelReward();
        IncreaseRewardMultiply();
        RefreshTapRewards();
    }

    private void SetMultiply(int multiply, bool isHeld)
    {
        (rewardMultiply, MaxMultiply) = (multiply, isHeld);
        SaveRewardMultiplyData();
    }

    private void SaveRewardMultiplyData()
    {
        Store.SetInt(MultiplyKey, rewardMultiply);
        Store.SetInt(MaxMultiplyKey, MaxMultiply ? 1 : 0);
        Store.Flush();
    }

    // A streak beyond the rules, whatever the store holds, would add to the reward without bound.
    private void LoadRewardMultiplyData() => (rewardMultiply, MaxMultiply) =
        (Math.Clamp(Store.GetInt(MultiplyKey, 1), rewardMultiplyMin, Math.Max(rewardMultiplyMin, rewardMultiplyMax)),
            Store.GetInt(MaxMultiplyKey) == 1);
}
