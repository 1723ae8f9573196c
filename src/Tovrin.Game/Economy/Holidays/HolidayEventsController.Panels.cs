using Tovrin.Game.Ui.Panels;
using EventType = Tovrin.Game.Economy.Holidays.HolidayEvent.EventType;

namespace Tovrin.Game.Economy.Holidays;

// The invitation and completion panels, which are templates named by their packs.
public sealed partial class HolidayEventsController
{
    public void OpenEventPanel(EventType eventType) => OpenPanel(eventType switch
    {
        EventType.VALENTINES_DAY => @"ValentinesDay\Panel_Event_Inviter_ValentinesDay",
        EventType.HALOWEEN => @"Haloween\Panel_Event_Inviter_Haloween",
        EventType.NEW_LEVEL => @"NewLevel\Panel_Event_Inviter_NewLevel",
        _ => "",
    });

    public void OpenCompletePanel(EventType eventType) => OpenPanel(eventType switch
    {
        EventType.VALENTINES_DAY => @"ValentinesDay\Panel_Event_victory_ValentinesDay",
        EventType.HALOWEEN => @"Haloween\Panel_Event_victory_Haloween",
        EventType.NEW_LEVEL => @"NewLevel\Panel_Event_victory_NewLevel",
        _ => "",
    });

    /// <summary>Each call makes a fresh panel, which outlives the scene and goes when it is hidden.</summary>
    public void OpenPanel(string panelName)
    {
        if (string.IsNullOrEmpty(panelName) || Resources.TryLoad<Template>(panelName) is not { } template)
            return;
        var panel = template.Instantiate();
        panel.KeepAcrossScenes();
        panel.Get<UI_Panel>()?.Show();
    }
}
