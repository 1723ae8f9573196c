using System.Globalization;
using Tovrin.Game.CoreServices.Saving;

namespace Tovrin.Game.CoreServices.Clock;

/// <summary>The game's clock: tells the time, measures how long the player was away, and keeps the pause stack.</summary>
public sealed class OfflineTimeController : CoreSingleton<OfflineTimeController>, ISaveOwner
{
    internal const string HeartbeatKey = "OfflineTimer";
    private const int FramesPerHeartbeat = 10;
    private const float ShortestAbsence = 50;
    private const long TicksMask = (1L << 62) - 1;
    private const long UtcBit = 1L << 62;

    private static readonly Absences absences = new();
    private static readonly PauseStack pauses = new();
    private static readonly SteadyClock clock = new();

    public required GlobalTimers globalTimers;

    /// <summary>The time of every timer and stored moment: the device's clock, which the game never lets run back.</summary>
    public static DateTime UtcNow => clock.UtcNow;

    /// <summary><see cref="UtcNow"/> on the device's local clock.</summary>
    public static DateTime Now => DateTime.SpecifyKind(UtcNow + Time.Clock.GetLocalNow().Offset, DateTimeKind.Unspecified);
    public static string BinaryUtcNow => ToBinary(UtcNow);

    /// <summary>The stored form of a moment: its ticks, with bit 62 set for UTC, as decimal text.</summary>
    public static string ToBinary(DateTime moment) => StoredForm(moment).ToString(CultureInfo.InvariantCulture);

    /// <exception cref="FormatException">The text is not a stored moment.</exception>
    public static DateTime FromBinary(string text) =>
        TryFromBinary(text) ?? throw new FormatException($"'{text}' is not a stored moment");

    public static DateTime? TryFromBinary(string? text) =>
        long.TryParse(text, CultureInfo.InvariantCulture, out var bits) && (bits & TicksMask) <= DateTime.MaxValue.Ticks
            ? new DateTime(bits & TicksMask, (bits & UtcBit) != 0 ? DateTimeKind.Utc : DateTimeKind.Unspecified)
            : null;

    /// <summary>A moment of the past, which a clock that was set back would show in the future.</summary>
    public static DateTime NoLaterThanNow(DateTime moment) => moment > UtcNow ? UtcNow : moment;

    /// <summary>Stops game time until the returned id, and every other, is released or the scene switches.</summary>
    public static int AddStopGame() => pauses.Add();

    public static void ReleaseStopGame(int id) => pauses.Release(id);

    /// <summary>Stops or starts game time past the pause stack.</summary>
    public static void StopGame(bool stop) => Time.Scale = stop ? 0 : 1;

    /// <summary>Has a handler told the seconds of each absence, beginning with those that its class has not heard of.</summary>
    public static void AddOfflineSubscriber(Action<float> handler) => absences.Subscribe(handler);

    public static void RemoveOfflineSubscribers(Action<float> handler) => absences.Unsubscribe(handler);

    void ISaveOwner.ReadFrom(SaveInfoPS record)
    {
        absences.Forget();
        globalTimers.LoadData(record.Read<PackingStruct>(nameof(record.oTC))?.gT);
    }

    void ISaveOwner.WriteTo(SaveInfoPS record) => record.oTC = Json.Write(new PackingStruct(globalTimers.SaveData()));

    protected override void OnEnable() => WhileEnabled(Scene.Loaded, pauses.Clear);

    // A window may open without focus, and the first heartbeat would then wipe out the time since the last run.
    protected override void OnStart() => MeasureAbsence();

    protected override void OnFocus(bool focused)
    {
        Log.Info($"{Absences.Tag}Application Focused:{focused}");
        if (focused)
            MeasureAbsence();
    }

    protected override void OnPause(bool paused)
    {
        if (!paused)
            MeasureAbsence();
    }

    protected override void OnFrame()
    {
        if (Time.Frame % FramesPerHeartbeat == 0)
            Beat();
    }

    private static void Beat() => Store.SetLong(HeartbeatKey, StoredForm(UtcNow));

    private static long StoredForm(DateTime moment) => moment.Ticks | (moment.Kind == DateTimeKind.Utc ? UtcBit : 0);

    private static void MeasureAbsence()
    {
        var away = UtcNow - TryFromBinary(Store.GetString(HeartbeatKey));
        Beat();
        if (away is { TotalSeconds: >= ShortestAbsence and var seconds })
            absences.Report((float)seconds);
    }

    private sealed record PackingStruct(string? gT);
}
