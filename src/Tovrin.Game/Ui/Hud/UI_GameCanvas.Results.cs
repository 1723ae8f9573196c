/*
 * Takes the HUD from play to the result of a level. OnGameOver clears away the play controls at
 * once and starts OpenResults, which waits and then goes through the rows of panelActivators that
 * apply to the ending. CloseResults undoes this when a new level starts, including a result that
 * is still waiting.
 */
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Flow;
using Tovrin.Game.Levels.Cameras;
using Tovrin.Game.Ui.Panels;
using Tovrin.Game.Ui.Results;
using Condition = Tovrin.Game.Levels.Play.WinLooseCondition.Condition;

namespace Tovrin.Game.Ui.Hud;

// The end of a level.
public sealed partial class UI_GameCanvas
{
    public UI_Panel? winPanel;
    public UI_Panel? loosePanel;
    public PanelActivator[] panelActivators = [];
    public LightTunnelActivator? lightTunnel;

    /// <summary>The knight's speech bubble, which makes sense only while the camera closes in on him.</summary>
    public Entity? textBubble;

    public Label? looseBuble;
    public Phrase[] losePhrases = [];

    private Routine results;

    public void OnGameOver(Condition condition, EGameEvent gameEvent)
    {
        // OpenResults waits at least one frame before it touches a panel, so the rest of this
        // method runs before any result opens.
        results = Run(OpenResults(condition, gameEvent));
        if (gameEvent == EGameEvent.Loose)
            CheckWinstreak();
        if (gameEvent != EGameEvent.Restart)
            HideSettings();
        // The bubble also shows when there is no camera controller; only a blocked zoom hides it.
        textBubble?.SetActive(CameraController.Get is not { blockZoom: true });
        // The first phrase for the condition wins, and without one the bubble keeps its earlier
        // text.
        if (Array.Find(losePhrases, phrase => phrase.condition == condition) is { } said)
            looseBuble?.Term = said.text;
        hintFrog?.Hide();
        skipButton?.Hide();
        reloadButton?.Hide();
        levelNumber?.Hide();
    }

    public void DisableAllPanels()
    {
        foreach (var row in panelActivators)
            row.panel.Hide();
    }

    private void CloseResults()
    {
        // Without this, a result still waiting for its turn would open over the new level.
        results.Stop();
        winPanel?.Entity.SetActive(false);
        loosePanel?.Entity.SetActive(false);
    }

    private IEnumerable<Wait> OpenResults(Condition condition, EGameEvent gameEvent)
    {
        // Whoever else hears of the ending, and may announce an item or spend a life, goes first.
        do
            yield return Wait.Frame;
        while (UI_GetPanelContainer.GetItemShow);

        // A win inside a shuffle pack, before its last level, opens no result panel, but rows that
        // deactivate a panel still count.
        var packGoesOn = gameEvent == EGameEvent.Win && SceneLoader.Get is { InShuffle: true, IsLastShuffleLevel: false };
        foreach (var row in panelActivators.Where(row => row.Applies(condition, gameEvent)))
        {
            if (row.activation == PanelActivator.Activation.Deactivate)
                row.panel.Hide();
            else if (!packGoesOn)
            {
                row.panel.Show();
                lightTunnel?.Activate(condition, gameEvent);
            }
        }
    }

    /// <summary>What the knight says after one kind of loss.</summary>
    public sealed class Phrase
    {
        public required Term text;
        public required Condition condition;
    }
}
