using Tovrin.Game.Ui.Panels;

namespace Tovrin.Game.Economy.Hints;

/// <summary>Opens the frog's offer of hints once, when the store asks for it.</summary>
public sealed class UI_AddHintScreen : Component
{
    private const string RequestKey = "NeedShowAddHintScreen";

    public required UI_Panel FrogPanel;

    protected override void OnCreate()
    {
        if (Store.GetInt(RequestKey) != 1)
            return;
        Store.SetInt(RequestKey, 0);
        Store.Flush();
        FrogPanel.Show();
    }
}
