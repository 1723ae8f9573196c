namespace Tovrin.Game.Economy.Holidays;

/// <summary>The pack of the night of pumpkins.</summary>
public sealed class HolidayEvent_Haloween : HolidayEvent
{
    public override EventType GetEventType() => EventType.HALOWEEN;

    public override string GetEventName() => "Haloween";
}
