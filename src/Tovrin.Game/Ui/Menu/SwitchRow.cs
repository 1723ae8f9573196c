namespace Tovrin.Game.Ui.Menu;

/// <summary>A line of the menu that shows a switch in words and as a toggle.</summary>
public sealed class SwitchRow : Component
{
    public required Label label;
    public required Image toggle;
    public required Picture on;
    public required Picture off;

    public void Show(bool isOn, Term state)
    {
        label.SetParameter("state", state);
        toggle.Picture = isOn ? on : off;
    }
}
