namespace Tovrin.Game.Ui.Panels;

/// <summary>Asks whether to leave the game when the back key is pressed, in any scene.</summary>
public sealed class BackButtonController : CoreSingleton<BackButtonController>
{
    private const string PanelPath = "ExitPanel";

    private UI_Panel_Exit? exitPanel;

    public void ClosePanel()
    {
        if (Alive(exitPanel))
            exitPanel.Hide();
        exitPanel = null;
    }

    public void Exit() => Application.Quit();

    protected override void OnFrame()
    {
        if (!Keys.WentDown(Key.Escape) || Alive(exitPanel))
            return;
        exitPanel = Resources.Load<Template>(PanelPath).Instantiate<UI_Panel_Exit>();
        exitPanel.Show();
    }
}
