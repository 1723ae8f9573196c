using Tovrin.Game.Castle.Warp;
using Tovrin.Game.Ui.Panels;

namespace Tovrin.Game.Economy.Boosts;

/// <summary>Points the speed boost out once, the first time that its state asks for it.</summary>
public sealed class UI_FasterRewarTutor : KeyedLesson
{
    public required UI_Panel FasterRewardPanel_1;
    public UI_Panel? FasterRewardIconFocusPanel;

    protected override string StateKey => "AccelerationRewardTutorState";

    protected override string PanelMessage => "AccelerationRewardPanel";

    protected override UI_Panel Lesson => FasterRewardPanel_1;

    protected override UI_Panel? Pointer => FasterRewardIconFocusPanel;
}
