/*
 * Ties the rewards to the save, the frame loop and the game's signals. Reading a save restores the
 * daily chest from its record, then the boosts and the win streak from stored keys, then the
 * strange chest's cooldown. While enabled, it works out the reward as a level loads, updates the
 * streak when the level ends, and moves the timers on with each frame.
 */
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Saving;
using Tovrin.Game.Economy.Treasure;
using Tovrin.Game.Levels.Loading;

namespace Tovrin.Game.Economy.Rewards;

/// <summary>The manager of what the player earns by winning and by waiting.</summary>
public sealed partial class RewardManager : CoreSingleton<RewardManager>, ISaveOwner
{
    /// <summary>Speeds up the coin timers and countdowns.</summary>
    public float debugBoosMultiply = 1;


    /// <summary>A countdown as hours, minutes and seconds.</summary>
    public static string UpdateTimer(float totalSeconds)
    {
        var left = TimeSpan.FromSeconds((long)MathF.Max(totalSeconds, 0));
        // Hours carry on past a day: 90000 seconds read as "25 : 00 : 00", and 3725.9 as "01 : 02
        // : 05".
        return $"{(int)left.TotalHours:00} : {left.Minutes:00} : {left.Seconds:00}";
    }

    void ISaveOwner.ReadFrom(SaveInfoPS record)
    {
        LoadDailyChest(record.Read<PackingStruct>(nameof(record.rM))?.dCCD, record.Earlier?.Read<PackingStruct>(nameof(record.rM))?.dCCD);
        LoadStoredKeys();
        CheckStrangeChestOfflineTime();
    }

    void ISaveOwner.WriteTo(SaveInfoPS record) => record.rM = Json.Write(new PackingStruct(dailyCastleChestData.SaveData()));

    protected override void OnEnable()
    {
        WhileEnabled(GoldBag.CoinTakeAction, GoldBagUpdate);
        WhileEnabled(LevelLoader.OnLoadLevel, CalculateLevelReward);
        WhileEnabled(EventsController.OnGameOver, GameOver);
        WhileEnabled(OnPrincessRewardCharged, () => Log.Info("<color=magenta> PRINCESS CHARGED MORE THAN 10 COINS </color>"));
    }

    protected override void OnFocus(bool focused)
    {
        // Reading the keys again sets the warp's cooldown by the clock, whatever the frames
        // counted while the game was out of focus.
        if (focused)
            LoadStoredKeys();
    }

    protected override void OnFrame()
    {
        UpdateDailyReward();
        if (Keys.WentDown(Key.N))
            RefreshRewardData();
        // Income comes before the boosts' countdown, so the frame that ends a speed boost is still
        // paid at double speed.
        PrincessesRewardLogic();
        CountDownBoosts();
        UpdateStrangeChestTime();
    }

    protected override void OnDisable() => rewardDatas.ForEach(income => income.Save());

    private void LoadStoredKeys()
    {
        LoadBoosts();
        LoadRewardMultiplyData();
    }

    // The daily castle chest, as a JSON text of its own.
    private sealed record PackingStruct(string? dCCD);
}
