using Tovrin.Game.Economy.Lives;
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Ui.Panels;
using EventType = Tovrin.Game.Economy.Holidays.HolidayEvent.EventType;

namespace Tovrin.Game.Economy.Holidays;

/// <summary>Asks the player into a holiday pack and shows how far they have come in it.</summary>
public sealed class UI_Panel_EventInviter : UI_Panel
{
    /// <summary>Raised when the player would play but has no life left.</summary>
    public static readonly Signal OnAllLifeSpendCallPanel = new();

    public EventType eventType;
    public required Label levels;

    private static HolidayEventsController Holidays => HolidayEventsController.Get;

    public void StartEvent()
    {
        if (LifeController.CanPlay)
            Holidays.StartEvent(eventType);
        else
            OnAllLifeSpendCallPanel.Raise();
        Hide();
    }

    public void Close() => Hide();

    /// <summary>Counts a pair of levels played as one by both its levels, as the total does.</summary>
    public void UpdateLevelsText()
    {
        if (Holidays.GetCurrentEvent(eventType) is not { } pack)
            return;
        var type = HolidayEvent.EventTypeToLevelType(eventType);
        levels.Text = $"{pack.GetCurrentLevel()} / {LevelsController.Get.GetLevelsQuantity(type)}";
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Entity.SiblingIndex = 0;
        UpdateLevelsText();
        Holidays.GetCurrentEvent(eventType)?.SetAlreadyInvited();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Entity.Destroy();
    }
}
