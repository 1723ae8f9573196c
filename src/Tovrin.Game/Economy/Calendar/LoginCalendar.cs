using System.Globalization;
using Tovrin.Game.CoreServices.Clock;

namespace Tovrin.Game.Economy.Calendar;

/// <summary>
/// The login calendar's two stored values and its day arithmetic. Its days follow the device's own midnight, and the
/// moment of the last claim is kept as culture-invariant local time.
/// </summary>
public static class LoginCalendar
{
    public const int Days = 7;

    private const string LastClaimKey = "lastGetReward";
    private const string LastDayKey = "lastGetDay";
    private const string MomentFormat = "yyyy-MM-dd HH:mm:ss";

    public static DateTime LocalNow => OfflineTimeController.Now;

    /// <summary>The days claimed so far.</summary>
    public static int LastDay => Store.GetInt(LastDayKey);

    public static bool IsFinished => LastDay >= Days;

    public static bool WasNeverClaimed => Store.GetString(LastClaimKey) == "";

    /// <summary>The moment of the last claim, or none when there was none or it cannot be read.</summary>
    public static DateTime? LastClaim =>
        DateTime.TryParseExact(Store.GetString(LastClaimKey), MomentFormat, CultureInfo.InvariantCulture, DateTimeStyles.None,
            out var moment) ? moment : null;

    /// <summary>The local midnight after the last claim, from which the next day's gift is due.</summary>
    /// <remarks>A claim that the clock, set back, puts in the future counts as made today.</remarks>
    public static DateTime? NextClaim => LastClaim is { } last ? (last < LocalNow ? last : LocalNow).Date.AddDays(1) : null;

    public static bool GiftIsDue => NextClaim is { } next && LocalNow >= next;

    public static void RecordClaim(int day)
    {
        Store.SetString(LastClaimKey, LocalNow.ToString(MomentFormat, CultureInfo.InvariantCulture));
        Store.SetInt(LastDayKey, day);
    }
}
