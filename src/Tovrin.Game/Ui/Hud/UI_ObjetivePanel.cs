using Tovrin.Game.CoreServices;
using Tovrin.Game.Ui.Panels;
using Condition = Tovrin.Game.Levels.Play.WinLooseCondition.Condition;

namespace Tovrin.Game.Ui.Hud;

/// <summary>
/// Starts a level when the window that explains its objective is closed. A level that ends while the window is still up
/// takes it away at once, so that it never covers the close-up of a defeat, and the level that is over does not start.
/// </summary>
public sealed class UI_ObjetivePanel : Component
{
    public void SendClosedEvent() => EventsController.OnGameStart.Raise();

    protected override void OnEnable() => WhileEnabled(EventsController.OnGameOver, GameOver);

    private void GameOver(Condition condition, EGameEvent outcome)
    {
        if (outcome is EGameEvent.Win or EGameEvent.Loose)
            Get<UI_Panel>()?.DeactiveSelf();
    }
}
