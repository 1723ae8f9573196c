namespace Tovrin.Game.DevTools.Editor.Scenes;

/// <summary>A saved level in a list: its name, and the buttons that play it or open it for editing.</summary>
public sealed class LevelRow : Component
{
    public required Label name_level;
    public Label? author;
    public Button? playButton;
    public Button? changeButton;

    public void Show(string name, string by, Action? play, Action? change)
    {
        name_level.Text = name;
        author?.Text = by;
        Wire(playButton, play);
        Wire(changeButton, change);
    }

    private static void Wire(Button? button, Action? action)
    {
        if (button == null)
            return;
        button.Entity.SetActive(action != null);
        button.OnClick.Clear();
        if (action != null)
            button.OnClick.Add(action);
    }
}
