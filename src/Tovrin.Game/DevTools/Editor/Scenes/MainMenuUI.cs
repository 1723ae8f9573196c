using Tovrin.Game.DevTools.Editor.Settings;
using Tovrin.Game.DevTools.Editor.Way;

namespace Tovrin.Game.DevTools.Editor.Scenes;

/// <summary>The editor's own menu: back to the list of levels, back to building, or out of the game.</summary>
public sealed class MainMenuUI : Component
{
    public required Entity choiceLocalLevel;
    public required LinkSettingsUI settingsPanels;
    public required DrawLine drawLine;

    /// <summary>Puts the level away and shows the saved levels. Its path and line go, so that no next level saves them.</summary>
    public void BackToCreatingRoom()
    {
        foreach (var marker in World.FindAll<BaseSettings>())
            marker.Entity.SetActive(false);
        World.Find(GreedScene.PathParent)?.Destroy();
        drawLine.Clear();
        choiceLocalLevel.SetActive(true);
        Entity.SetActive(false);
        MainEditorUI.isEscape = false;
    }

    public void BackToCreate()
    {
        MainEditorUI.ShowAgain();
        settingsPanels.HideAll();
        Entity.SetActive(false);
        MainEditorUI.isEscape = false;
    }

    public void ExitEditor() => Application.Quit();
}
