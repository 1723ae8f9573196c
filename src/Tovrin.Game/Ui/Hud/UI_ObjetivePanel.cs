namespace Tovrin.Game.Ui.Hud;

/// <summary>Starts a level when the window that explains its objective is closed.</summary>
public sealed class UI_ObjetivePanel : Component
{
    public void SendClosedEvent() => EventsController.OnGameStart.Raise();
}
