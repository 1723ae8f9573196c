using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Settings;
using Tovrin.Game.Ui.Panels;
using Condition = Tovrin.Game.Levels.Play.WinLooseCondition.Condition;

namespace Tovrin.Game.Ui.Hud;

/// <summary>A row of the HUD's table of which panel opens or closes for which ending.</summary>
public sealed class PanelActivator
{
    public required ArgType argType;
    public Condition condition;
    public EGameEvent gameEvent;
    public Mode mode = Mode.Eny;
    public Activation activation;
    public required UI_Panel panel;

    /// <summary>Whether a row goes by what ended the level or by the outcome.</summary>
    public enum ArgType
    {
        Condition,
        GameEvent,
    }

    /// <summary>The view of the castle in which a row counts.</summary>
    public enum Mode
    {
        Castle,
        Dungeon,
        Eny,
    }

    public enum Activation
    {
        Activate,
        Deactivate,
    }

    public bool Applies(Condition ending, EGameEvent outcome) =>
        (argType == ArgType.Condition ? condition == ending : gameEvent == outcome)
        && (mode == Mode.Eny || mode == (SettingsController.DungeonOn ? Mode.Dungeon : Mode.Castle));
}
