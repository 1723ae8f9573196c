namespace Tovrin.Game.Castle.Warp;

/// <summary>Points the warp out once, the first time that its state asks for it.</summary>
public sealed class UI_WarpTutor : Component
{
    private const string StateKey = "WarpTutorState";

    public required UI_Panel WarpPanel_1;
    public UI_Panel? WarpIconFocusPanel, ActivateButtonFocusPanel;

    protected override void OnEnable() => WhileEnabled(UI_Panel.Activate, Activate);

    protected override void OnStart()
    {
        if (Store.GetInt(StateKey) != 1)
            return;
        Store.SetInt(StateKey, 2);
        Store.Flush();
        WarpPanel_1.Show();
    }

    private void Activate(string message)
    {
        if (message == "TimeWarpPanel")
            WarpIconFocusPanel?.Hide();
    }
}
