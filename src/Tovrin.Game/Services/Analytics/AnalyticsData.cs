/*
 * Keeps the install time and the ad totals in memory, and converts them to and from the JSON text
 * in the save record. Pack and Unpack share PackingStruct as the stored shape.
 */
using Tovrin.Game.CoreServices.Clock;
using Tovrin.Game.CoreServices.Saving;

namespace Tovrin.Game.Services.Analytics;

/// <summary>When the game was installed, and how many ads the player has seen since.</summary>
public sealed class AnalyticsData
{
    public DateTime startGame = OfflineTimeController.UtcNow;
    public int interstitialViewed;
    public int rewardViewed;
    public int bannerViewed;

    /// <summary>
    /// Without a readable record everything starts afresh from now. If only the date is unreadable,
    /// it alone becomes now and the three counts are kept.
    /// </summary>
    public static AnalyticsData Unpack(SaveInfoPS record) =>
        record.Read<PackingStruct>(nameof(record.aD)) is not { } saved ? new() : new()
        {
            startGame = OfflineTimeController.TryFromBinary(saved.sG) ?? OfflineTimeController.UtcNow,
            interstitialViewed = saved.iV,
            rewardViewed = saved.rV,
            bannerViewed = saved.bV,
        };

    public string Pack() =>
        Json.Write(new PackingStruct(OfflineTimeController.ToBinary(startGame), interstitialViewed, rewardViewed, bannerViewed));

    private sealed record PackingStruct(
        string? sG, [Within(0, SaveInfoPS.MostCount)] int iV, [Within(0, SaveInfoPS.MostCount)] int rV,
        [Within(0, SaveInfoPS.MostCount)] int bV);
}
