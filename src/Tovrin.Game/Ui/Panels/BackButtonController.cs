using Tovrin.Game.CoreServices;

namespace Tovrin.Game.Ui.Panels;

/// <summary>Asks whether to leave the game when the back key is pressed, in any scene.</summary>
public sealed class BackButtonController : CoreSingleton<BackButtonController>
{
    private const string PanelPath = "ExitPanel";

    private UI_Panel_Exit? exitPanel;
    private bool isClosing;

    /// <summary>Takes the open question away. It is forgotten only once it has gone, so that one is never left behind.</summary>
    public void ClosePanel() => ClosePanel(exitPanel);

    public void ClosePanel(UI_Panel_Exit? panel)
    {
        if (!Alive(panel) || (panel == exitPanel && isClosing))
            return;
        if (panel == exitPanel)
            isClosing = true;
        panel.Hide();
    }

    public void Exit() => Application.Quit();

    protected override void OnFrame()
    {
        if (!Alive(exitPanel))
            (exitPanel, isClosing) = (null, false);
        if (!Keys.WentDown(Key.Escape))
            return;

        // The key pressed again while the question goes away brings it back.
        if (Alive(exitPanel))
        {
            if (isClosing)
                exitPanel.Show();
            isClosing = false;
            return;
        }
        exitPanel = Resources.Load<Template>(PanelPath).Instantiate<UI_Panel_Exit>();
        exitPanel.Show();
    }
}
