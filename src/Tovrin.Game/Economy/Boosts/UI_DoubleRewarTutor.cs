using Tovrin.Game.Castle.Warp;
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Tutorials;
using Tovrin.Game.Ui.Panels;
using static Tovrin.Game.CoreServices.Tutorials.TutorController;

namespace Tovrin.Game.Economy.Boosts;

/// <summary>Points the double-coin boost out on the visit that its tutorial asks for, where the house's ads can pay for it.</summary>
public sealed class UI_DoubleRewarTutor : OnceLesson
{
    public required UI_Panel DoubleRewardPanel_1;
    public UI_Panel? DoubleRewardIconFocusPanel;

    protected override string PanelMessage => "DoubleRewardPanel";

    protected override UI_Panel Lesson => DoubleRewardPanel_1;

    protected override UI_Panel? Pointer => DoubleRewardIconFocusPanel;

    protected override bool IsDue =>
        GlobalConfigs.Get.storeInfo.AdsIsOn && TutorController.Get.GetSTATE(TYPE.DoubleReward) == STATE.NeedShow;

    protected override void MarkGiven() => TutorController.Get.SetSTATE(TYPE.DoubleReward, STATE.InProgress);
}
