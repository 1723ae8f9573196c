namespace Tovrin.Game.Economy.Holidays;

/// <summary>The pack of the feast of hearts.</summary>
public sealed class HolidayEvent_ValentinesDay : HolidayEvent
{
    public override EventType GetEventType() => EventType.VALENTINES_DAY;

    public override string GetEventName() => "ValentinesDay";
}
