namespace Tovrin.Game.CoreServices.Clock;

/// <summary>The daily recharge: announces once that a UTC midnight has passed, however many did.</summary>
public sealed class GlobalTimers : Component
{
    public static readonly Signal<TimerType> OnTimerCharged = new();

    public DateTime NextDailyRecharge { get; private set; }

    public void LoadData(string? data)
    {
        NextDailyRecharge = Json.Read<PackingStruct>(data)?.nDR is { Length: > 0 } stored
            ? OfflineTimeController.FromBinary(stored)
            : new DateTime(OfflineTimeController.UtcNow.Date.AddDays(1).Ticks);
        Recharge();
    }

    public string SaveData() => Json.Write(new PackingStruct(OfflineTimeController.ToBinary(NextDailyRecharge)));

    // Watching the clock, unlike sleeping until midnight, survives a machine that is suspended meanwhile.
    protected override void OnFrame() => Recharge();

    private void Recharge()
    {
        var overdue = OfflineTimeController.UtcNow - NextDailyRecharge;
        if (overdue < TimeSpan.Zero)
            return;
        NextDailyRecharge = NextDailyRecharge.AddDays(overdue.Days + 1);
        OnTimerCharged.Raise(TimerType.DAYLY);
    }

    private sealed record PackingStruct(string? nDR);
}
