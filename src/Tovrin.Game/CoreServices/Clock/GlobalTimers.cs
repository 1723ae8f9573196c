using Tovrin.Game.CoreServices.Saving;

namespace Tovrin.Game.CoreServices.Clock;

/// <summary>The daily recharge: announces once that a UTC midnight has passed, however many did.</summary>
public sealed class GlobalTimers : Component
{
    public static readonly Signal<TimerType> OnTimerCharged = new();

    public DateTime NextDailyRecharge { get; private set; }

    /// <summary>A stored moment beyond the coming midnight was set by a clock that has since gone back, and waits no longer.</summary>
    public void LoadData(string? data)
    {
        var coming = new DateTime(OfflineTimeController.UtcNow.Date.AddDays(1).Ticks);
        NextDailyRecharge = Json.Read<PackingStruct>(data)?.nDR is { Length: > 0 } text
            && OfflineTimeController.FromBinary(text) is var stored && stored < coming ? stored : coming;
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
