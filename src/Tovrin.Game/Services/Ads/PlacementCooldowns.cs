using System.Globalization;
using System.Text.Json;
using Tovrin.Game.CoreServices.Clock;
using Tovrin.Game.CoreServices.Configuration;
using Tovrin.Game.CoreServices.Saving;
using Timer = Tovrin.Game.CoreServices.Clock.Timer;

namespace Tovrin.Game.Services.Ads;

/// <summary>Applies the placements' daily limits, in local time. A placement without a row allows one ad a day.</summary>
public sealed class PlacementCooldowns(params IReadOnlyList<PlacementTimer> placementTimers)
{
    private static DateTime Now => OfflineTimeController.Now;

    /// <summary>A malformed table is logged and counts as empty.</summary>
    public static PlacementCooldowns Parse(string json) =>
        new(Json.TryRead<SerializableList<PlacementTimer>>(json, "the placement timers")?.list ?? []);

    /// <summary>What keeps a table's text from reading, or null when it reads; an empty text is no table.</summary>
    public static string? Problem(string json)
    {
        try
        {
            _ = Json.Read<SerializableList<PlacementTimer>>(json);
            return null;
        }
        catch (JsonException fault)
        {
            return $"is not a table of placement timers: {fault.Message}";
        }
    }

    public static string UpdateAdTimer(float seconds) => Timer.TimeConvert(MathF.Max(0, seconds), " : ", Timer.MaxVal.HOURS);

    public static void RecordShow(string placement)
    {
        if (placement == "")
            return;
        Store.SetString(TimeKey(placement), Now.ToString("O", CultureInfo.InvariantCulture));
        Store.SetInt(CountKey(placement), Count(placement) + 1);
    }

    public PlacementTimer GetPlacementTimer(string placement) =>
        placementTimers.FirstOrDefault(row => row.placementName == placement);

    /// <summary>Whether the placement may show an ad now.</summary>
    public bool CheckPlacementTimer(string placement) => GetTimeWhenReset(placement) <= Now;

    public DateTime GetTimeWhenReset(string placement)
    {
        if (LastShow(placement) is not { } last)
            return Now;

        // A clock that goes back, as it does every autumn, must not close a placement that has no wait at all.
        var reopens = GetPlacementTimer(placement).Reopens(last, Count(placement));
        return reopens == last ? Now : reopens;
    }

    /// <summary>Begins a new day of blocks once the last one is used up and over.</summary>
    public void ResetIfNeed(string placement)
    {
        var isUsedUp = Store.Has(TimeKey(placement)) && Count(placement) >= GetPlacementTimer(placement).AdsInDay;
        if (isUsedUp && CheckPlacementTimer(placement))
            Store.SetInt(CountKey(placement), 0);
    }

    public int RemainAdsInBlock(string placement)
    {
        var row = GetPlacementTimer(placement);
        if (row.countOfAdsInBlock <= 0)
            return 0;
        var remainder = (int)((row.AdsInDay - Count(placement)) % row.countOfAdsInBlock);
        return remainder != 0 ? remainder : row.countOfAdsInBlock;
    }

    private static string TimeKey(string placement) => placement + "_timeOfLastShow";

    private static string CountKey(string placement) => placement + "_countOfShowedAds";

    private static int Count(string placement) => Store.GetInt(CountKey(placement));

    private static DateTime? LastShow(string placement)
    {
        var text = Store.GetString(TimeKey(placement));
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, out var last))
            return last;
        if (text != "")
            Log.Error($"Cannot parse last show time of {placement} into DateTime!");
        return null;
    }
}
