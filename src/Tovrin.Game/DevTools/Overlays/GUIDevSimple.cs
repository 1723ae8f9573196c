using Tovrin.Game.CoreServices;

namespace Tovrin.Game.DevTools.Overlays;

/// <summary>Says at once whether the level was won or the knight drowned or burnt, ahead of the game's own panels.</summary>
public sealed class GUIDevSimple : Component
{
    public required Entity WinLooseGO;
    public Label? WinLooseText;

    public void WinLoosePrewew(bool isWin)
    {
        WinLooseGO.SetActive(true);
        if (WinLooseText != null)
            WinLooseText.Text = isWin ? "Winner" : "Loose";
    }

    protected override void OnCreate()
    {
        WinLooseText = WinLooseGO.GetInChildren<Label>(includeInactive: true);
        WinLooseGO.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (Core.AlreadyDestroyed)
            return;
        if (Core.CurrentState == CoreState.Win)
            WinLoosePrewew(true);
        else if (Core.CurrentState is CoreState.DieKnightWater or CoreState.DieKnightLava)
            WinLoosePrewew(false);
    }
}
