namespace Tovrin.Game.Economy.Holidays;

/// <summary>The pack of new towers beyond the campaign.</summary>
public sealed class HolidayEvent_NewLevels : HolidayEvent
{
    public override EventType GetEventType() => EventType.NEW_LEVEL;

    public override string GetEventName() => "NewLevels";
}
