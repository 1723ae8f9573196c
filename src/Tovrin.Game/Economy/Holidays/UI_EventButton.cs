using Tovrin.Game.Levels.Catalogue;
using EventType = Tovrin.Game.Economy.Holidays.HolidayEvent.EventType;

namespace Tovrin.Game.Economy.Holidays;

/// <summary>Reopens the invitation of a holiday pack that the player has begun and not yet won.</summary>
public sealed class UI_EventButton : Component
{
    public EventType eventType;

    public EventType EventType => eventType;

    private static HolidayEventsController Holidays => HolidayEventsController.Get;

    public void OpenEvent() => Holidays.OpenEventPanel(eventType);

    /// <summary>Both counts take a pair of levels played as one as two, so a won pack hides the button.</summary>
    protected override void OnEnable()
    {
        if (!Holidays.CurrentEventsHasEvent(eventType))
        {
            Entity.SetActive(false);
            return;
        }
        var pack = Holidays.GetCurrentEvent(eventType)!;
        Entity.SetActive(pack.GetCurrentLevel() < LevelsController.Get.GetLevelsQuantity(pack.GetLevelType()));
    }
}
