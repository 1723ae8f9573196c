using Tovrin.Game.Ui.Panels;
using EventType = Tovrin.Game.Economy.Holidays.HolidayEvent.EventType;

namespace Tovrin.Game.Economy.Holidays;

/// <summary>A holiday award in the castle, which celebrates its pack again when tapped.</summary>
public sealed class Pressable_Award : Component, IClickHandler
{
    public EventType eventType;

    public void OnClick(PointerEvent pointer)
    {
        if (!UI_Panel.EnyBlockPanelIsOpened())
            HolidayEventsController.Get.OpenCompletePanel(eventType);
    }
}
