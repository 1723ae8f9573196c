using Tovrin.Game.Ui.Panels;

namespace Tovrin.Game.Castle.Warp;

/// <summary>Points the warp out once, the first time that its state asks for it.</summary>
public sealed class UI_WarpTutor : KeyedLesson
{
    public required UI_Panel WarpPanel_1;
    public UI_Panel? WarpIconFocusPanel;

    protected override string StateKey => "WarpTutorState";

    protected override string PanelMessage => "TimeWarpPanel";

    protected override UI_Panel Lesson => WarpPanel_1;

    protected override UI_Panel? Pointer => WarpIconFocusPanel;
}
