using System.Globalization;
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Clock;
using Tovrin.Game.CoreServices.Saving;
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Levels.Loading;
using Tovrin.Game.Services.Analytics;

namespace Tovrin.Game.Economy.Lives;

/// <summary>Counts the lives. They come back one by one up to a cap, and only grants take them beyond it.</summary>
public sealed partial class LifeController : CoreSingleton<LifeController>, ICore, ISaveOwner
{
    private const string LimitKey = "RecoverableLifeLimit";
    private const string RingKey = "RingAdditionalLifes";

    /// <summary>The most lives a save may hold; grants beyond the cap stop here too.</summary>
    public const int MostLives = 999;

    private bool attemptIsPaid;

    public static int LifeCount { get; set; }
    public static bool CanPlay => LifeCount > 0;
    public static int RecoverableLifeLimit { get; private set; } = 3;

    /// <summary>How much of the cap is owed to the castle's ring.</summary>
    public static int RingAdditionalLife { get; private set; }

    public static bool IsFull => LifeCount >= RecoverableLifeLimit;

    public float MaxTimeForInit => 0.5f;

    public void Init()
    {
        RecoverableLifeLimit = Math.Clamp(Store.GetInt(LimitKey, GlobalConfigs.Get.recoverableLifeLimit), 0, MostLives);
        RingAdditionalLife = Math.Clamp(Store.GetInt(RingKey), 0, MostLives);
        CheckRecoveredLife();
        FinishInit();
    }

    /// <summary>Whether an attempt at the present level costs a life: one built in the editor and tried there is free.</summary>
    public static bool AttemptCostsLife => LevelsController.Get.CurLevelIsGameplay;

    /// <summary>Spends the life that the present attempt at a level costs, unless a loss or a restart has done so.</summary>
    public void PayForAttempt()
    {
        if (attemptIsPaid || !AttemptCostsLife)
            return;
        attemptIsPaid = true;
        SpendLife();
    }

    public void SpendLife()
    {
        if (CanPlay)
        {
            Change(-1);
            EventsController.OnLifeSpend.Raise();
            AnalyticController.Get.LifeEvent(spent: true, 1, "", 0);
            SaveLoad.Save();
        }
        if (CanPlay)
            return;
        EventsController.OnAllLifeSpend.Raise();
        AnalyticController.Get.LifeEvent(spent: true, LifeCount, "", 0);
        AnalyticController.Get.SpendAllLifes();
    }

    /// <summary>Grants lives, whatever the cap. The source and the price in stored coins are for analytics.</summary>
    public void AddLife(int count, string source, int price)
    {
        Change(count);
        EventsController.OnLifeAdd.Raise();
        SaveLoad.Save();
        AnalyticController.Get.LifeEvent(spent: false, count, source, price);
    }

    public void IncreaseLifeLimit(int count)
    {
        RecoverableLifeLimit += count;
        if (RecoverableLifeLimit >= LifeCount + count)
            AddLife(count, "Life_Max_Increase", 0);
        Store.SetInt(LimitKey, RecoverableLifeLimit);
        SaveLoad.Save();
    }

    public void RingAdditionIncrease(int count)
    {
        RingAdditionalLife = count;
        Store.SetInt(RingKey, count);
        IncreaseLifeLimit(count);
    }

    public void ResetRingAdditionalLifes()
    {
        RecoverableLifeLimit -= RingAdditionalLife;
        while (CanPlay && LifeCount > RecoverableLifeLimit)
            SpendLife();
        RingAdditionalLife = 0;
        Store.SetInt(RingKey, 0);
        Store.SetInt(LimitKey, RecoverableLifeLimit);
    }

    /// <summary>A count that does not read falls back to the backup's, and else stays as it was.</summary>
    void ISaveOwner.ReadFrom(SaveInfoPS record)
    {
        if (string.IsNullOrEmpty(record.lf))
            LifeCount = GlobalConfigs.Get.StartLifesQuantity;
        else if ((Within(Count(record.lf)) ?? Within(Count(record.Earlier?.lf)) ?? Count(record.lf)) is { } count)
            LifeCount = (int)SavedJson.Clamp(count, new WithinAttribute(0, MostLives), nameof(record.lf));
        else
            Log.Error($"The saved lives '{record.lf}' cannot be read, and stay at {LifeCount}");
        lastLifeUpdateTime = OfflineTimeController.TryFromBinary(record.lLU)
            ?? OfflineTimeController.TryFromBinary(record.Earlier?.lLU) ?? default;
        Init();
    }

    // Lives beyond their range are damage, which the backup's count mends when it has one within it.
    private static long? Within(long? count) => count is >= 0 and <= MostLives ? count : null;

    private static long? Count(string? text) =>
        long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var count) ? count : null;

    void ISaveOwner.WriteTo(SaveInfoPS record)
    {
        record.lf = LifeCount.ToString(CultureInfo.InvariantCulture);
        record.lLU = OfflineTimeController.ToBinary(lastLifeUpdateTime);
    }

    protected override void OnEnable() => WhileEnabled(LevelLoader.OnLoadLevel, () => attemptIsPaid = false);

    protected override void OnFrame()
    {
        if (Keys.WentDown(Key.I))
            lastLifeUpdateTime = OfflineTimeController.UtcNow;
        if (Keys.WentDown(Key.Y))
            CheckRecoveredLife();
        if (Keys.WentDown(Key.S))
            SpendLife();
        if (Keys.WentDown(Key.A))
            AddLife(1, "", 0);
        if (Keys.WentDown(Key.M))
            lastLifeUpdateTime -= TimeSpan.FromMinutes((int)Interval.TotalMinutes);
    }
}
