/*
 * Holds the number of skips and the seconds until the ad for more may be watched again. The
 * cooldown is worked out from the clock by CheckAdTimeCooldown, on loading and after each ad, and
 * OnFrame counts it down in between. Changes of quantity go out through NewQuantity, which
 * UI_SkipButton shows, while UI_SkipShop reads the cooldown directly. Saving and loading go
 * through ISaveOwner.
 */
using System.Globalization;
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Clock;
using Tovrin.Game.CoreServices.Saving;
using Tovrin.Game.Economy.Rewards;
using Tovrin.Game.Levels.Play;
using Tovrin.Game.Services.Analytics;
using Tovrin.Game.Ui.Hud;

namespace Tovrin.Game.Economy.Skips;

/// <summary>Counts the skips, each of which wins a level, and the cooldown of the ad that grants more.</summary>
public sealed class SkipController : CoreSingleton<SkipController>, ISaveOwner
{
    private const int StartQuantity = 1;

    public static readonly Signal<int> NewQuantity = new();

    /// <summary>Raised when the ad's cooldown ends.</summary>
    public static readonly Signal OnAdCanWatch = new();

    public required int addQuantityByAd;
    public required int addQuantityBySoft;

    /// <summary>The price of <see cref="addQuantityBySoft"/> skips in stored coins.</summary>
    public required int softCost;

    public required int adHoursCooldown;

    private int quantity;
    private int todayWatched;
    private DateTime lastDayWatchedAD;
    private DateTime resetAdDateTime;

    /// <summary>The seconds of cooldown that are left.</summary>
    public double AdRemainTimer { get; private set; }

    public bool canWatchAD => AdRemainTimer <= 0;

    public bool NeedShowSkipReminder { get; set; }

    public int GetQuantity() => quantity;

    public int GetSoftCost() => softCost;

    public int GetAddQuantityBySoft() => addQuantityBySoft;

    public int GetAddQuantityByAd() => addQuantityByAd;

    /// <summary>Wins the level for a skip or, when there is none, opens the skip shop.</summary>
    public bool Skip()
    {
        // With no skip left nothing is spent, and false tells UI_SkipButton that it may be pressed
        // again on this level.
        if (quantity <= 0)
        {
            UI_GameCanvas.Get?.skipShopPanel?.Show();
            return false;
        }
        // The skip is taken and announced before the level is won, so whatever the win sets off
        // already sees the lower quantity.
        quantity--;
        AnalyticController.Get.SkipEvent(spent: false, quantity, free: true, "Update_Skips");
        NewQuantity.Raise(quantity);
        WinLooseCondition.Get?.WinBySkip();
        AnalyticController.Get.SkipEvent(spent: true, 1, free: true, "Skip_Level");
        return true;
    }

    /// <summary>
    /// Makes no call to save, unlike AddSkipsByAd; UI_SkipShop calls it just before the payment for
    /// that reason.
    /// </summary>
    public void AddSkips(int addQuantity)
    {
        quantity += addQuantity;
        AnalyticController.Get.SkipEvent(spent: false, addQuantity, free: false, "Add_Skips");
        NewQuantity.Raise(quantity);
    }

    public void AddSkipsByAd()
    {
        quantity += addQuantityByAd;
        todayWatched++;
        // Has to be set before CheckAdTimeCooldown, which measures the cooldown from this moment.
        resetAdDateTime = OfflineTimeController.UtcNow;
        CheckAdTimeCooldown();
        AnalyticController.Get.SkipEvent(spent: false, quantity, free: true, "Get_Skips_By_Ad");
        NewQuantity.Raise(quantity);
        SaveLoad.Save();
    }

    void ISaveOwner.ReadFrom(SaveInfoPS record)
    {
        // Without a record the player begins with StartQuantity; a stored 0 is kept as 0, since
        // only null falls back.
        var saved = record.Read<PackingData>(nameof(record.sC));
        (quantity, todayWatched) = (saved?.q ?? StartQuantity, saved?.tW ?? 0);
        lastDayWatchedAD = OfflineTimeController.TryFromBinary(saved?.bLDWA) ?? OfflineTimeController.Now.Date;
        // A moment in the future is brought back to now, so the wait cannot exceed
        // adHoursCooldown. A missing one becomes the default date, far enough back for the ad to
        // be ready at once.
        resetAdDateTime = OfflineTimeController.NoLaterThanNow(OfflineTimeController.TryFromBinary(saved?.rADT) ?? default);
        CheckAdTimeCooldown();
    }

    void ISaveOwner.WriteTo(SaveInfoPS record) => record.sC = Json.Write(new PackingData(
        quantity,
        todayWatched,
        OfflineTimeController.UtcNow.ToString(CultureInfo.InvariantCulture),
        OfflineTimeController.ToBinary(lastDayWatchedAD),
        OfflineTimeController.ToBinary(resetAdDateTime)));

    protected override void OnFrame()
    {
        // Once the cooldown is over the method leaves here, so OnAdCanWatch is raised only in the
        // frame that crosses zero.
        if (canWatchAD)
            return;
        AdRemainTimer -= Time.Delta * RewardManager.Get.debugBoosMultiply;
        if (canWatchAD)
            OnAdCanWatch.Raise();
    }

    private void CheckAdTimeCooldown()
    {
        Log.Info($"SKIP DATA - {resetAdDateTime}");
        // With a cooldown of 4 hours and an ad watched 1 hour ago, 3 hours or 10800 seconds
        // remain; after 5 hours the result is -3600, which canWatchAD takes as ready.
        AdRemainTimer = (TimeSpan.FromHours(adHoursCooldown) - (OfflineTimeController.UtcNow - resetAdDateTime)).TotalSeconds;
        if (canWatchAD)
            Log.Info($"SKIP DATA - can watch");
    }

    private sealed record PackingData(
        [Within(0, SaveInfoPS.MostCount)] int q, [Within(0, SaveInfoPS.MostCount)] int tW, string? lDWA, string? bLDWA, string? rADT);
}
