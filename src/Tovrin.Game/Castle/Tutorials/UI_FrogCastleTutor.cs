/*
 * Leads the lesson from panel to panel as signals arrive. OnStart queues Begin, which marks the
 * lesson in progress, hands out coins and shows the first speech. Collecting the frog's coins
 * brings the second speech, opening the attic moves the focus from the hall button to the room,
 * and closing the attic brings the last speech and marks the lesson done. FrogSayPanel_3_Showed is
 * set at that point and keeps the closing steps from running twice.
 */
using Tovrin.Game.Castle.Floors;
using Tovrin.Game.Castle.Halls;
using Tovrin.Game.Castle.Residents;
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Tutorials;
using Tovrin.Game.Ui.Panels;
using static Tovrin.Game.CoreServices.Tutorials.TutorController;

namespace Tovrin.Game.Castle.Tutorials;

/// <summary>
/// The frog's lesson, on the first visit after his rescue: collect his coins, open his attic, build its first room,
/// and finish it at once with the ad that the lesson pays for.
/// </summary>
public sealed class UI_FrogCastleTutor : Component
{
    private const string HallMessage = "FrogHallPanel";

    public required UI_Panel FrogSayPanel1, FrogSayPanel_2, FrogSayPanel_3, FrogFocusPanel, HallFocusPanel, UpgradeFocus3Panel, UpgradeFocus4Panel, ClosePanel;
    public required UI_FocusOnUIObject focusOnObject, hallFocus, upgradeFocus, finishFocus, closeFocus;
    public required Box hallButton;
    public required UI_HallPanel2 hall;

    /// <summary>
    /// Null until Begin finds him among the residents; Collected compares against it to tell his
    /// reward from the others'.
    /// </summary>
    public Princess? frog;
    public bool FrogSayPanel_3_Showed;

    /// <summary>Bound to the end of the first speech: the frog's coins can be taken now.</summary>
    public void EnableCoinButton()
    {
        if (CastleLessons.IsRunning(TYPE.Frog))
            CastleLessons.LockCollect(CastleController.Get?.allActivePrincesses.FirstOrDefault(), false);
    }

    public void ShowHallFocus()
    {
        hallFocus.FocusUIObject = hallButton;
        HallFocusPanel.Show();
    }

    public void Show_UpgradeFocus4Panel_or_ClosePanel()
    {
        // Only while the attic's first room is being built, and the lesson has not ended.
        if (FrogSayPanel_3_Showed || hall.castleFloor?.floorData is not { isUpgradeProcess: true })
            return;
        // The lesson's quick finish is an ad, so with ads off the player is pointed to the way out
        // of the attic instead.
        if (GlobalConfigs.Get.storeInfo.AdsIsOn)
        {
            finishFocus.FocusUIObject = hall.boostButtons.FirstOrDefault()?.Get<Box>();
            UpgradeFocus4Panel.Show();
        }
        else
        {
            ClosePanel.Show();
        }
    }

    public void FrogHallPanel_Hided()
    {
        if (ClosePanel.Entity.IsActive)
            ClosePanel.Hide();
    }

    protected override void OnStart()
    {
        // The pattern asks for at least one resident; with an empty castle the lesson is not
        // queued and stays due.
        if (CastleLessons.IsDue(TYPE.Frog) && CastleController.Get is { allActivePrincesses: [var first, ..] } castle)
            LessonQueue.Begin(nameof(TYPE.Frog), LessonQueue.LessonTurn.Resident, () => Begin(castle, first));
    }

    private void Begin(CastleController castle, Princess first)
    {
        CastleLessons.LockCollect(first, true);
        PrincessesDataController.Get.UnlockFrog();
        TutorController.Get.SetSTATE(TYPE.Frog, STATE.InProgress);
        frog = castle.allActivePrincesses.Find(resident => resident.princessType == Princess.EPrincessType.Frog);
        if (frog != null)
        {
            CastleLessons.GiveLessonCoins(TYPE.Frog, frog);
            focusOnObject.FocusUIObject = CastleLessons.Collect(frog);
        }
        FrogSayPanel1.Show();
    }

    protected override void OnEnable()
    {
        WhileEnabled(Princess.CompleteRewardEvent, Collected);
        WhileEnabled(CastleUpgradeController.UpgradeFloorEvent, () => Hide(UpgradeFocus3Panel));
        WhileEnabled(CastleUpgradeController.UpgradeFloorDoneEvent, () => Hide(UpgradeFocus4Panel));
        WhileEnabled(UI_Panel.Activate, HallOpened);
        WhileEnabled(UI_Panel.Deactivate, HallClosed);
    }

    // The finger goes to the room, and once the room is picked, to the button that builds it.
    protected override void OnLateFrame()
    {
        // Worked out anew in each frame while the panel is open, because the player can pick
        // another item at any moment.
        if (!UpgradeFocus3Panel.Entity.IsActive)
            return;
        var room = hall.GetItems().Find(item => item is { itemType: UI_HallPanel2.ItemType.Floor, state: UI_HallPanel2.ItemState.Available });
        // With no available room, BoxOf receives null and the focus is left without a target.
        upgradeFocus.FocusUIObject = room != null && hall.curActiveItem == room ? hall.buyButton.Get<Box>() : CastleLessons.BoxOf(room);
    }

    /// <summary>
    /// The signals also come when the panel in question is not open, so only an active one is
    /// hidden.
    /// </summary>
    private static void Hide(UI_Panel panel)
    {
        if (panel.Entity.IsActive)
            panel.Hide();
    }

    private void Collected(Princess resident)
    {
        // The signal comes for whichever resident was collected from; only the frog's moves the
        // lesson on.
        if (resident != frog || TutorController.Get.GetSTATE(TYPE.Frog) != STATE.InProgress)
            return;
        Hide(FrogFocusPanel);
        FrogSayPanel_2.Show();
    }

    private void HallOpened(string message)
    {
        // The attic counts as opened for the lesson only while the hall focus is showing, so an
        // earlier visit does not skip ahead.
        if (message != HallMessage || !CastleLessons.IsRunning(TYPE.Frog) || !HallFocusPanel.Entity.IsActive)
            return;
        HallFocusPanel.Hide();
        UpgradeFocus3Panel.Show();
    }

    private void HallClosed(string message)
    {
        // Closing the attic ends a running lesson however far it has got, even with no room built.
        if (message != HallMessage || !CastleLessons.IsRunning(TYPE.Frog) || FrogSayPanel_3_Showed)
            return;
        FrogSayPanel_3_Showed = true;
        Hide(UpgradeFocus3Panel);
        Hide(UpgradeFocus4Panel);
        FrogHallPanel_Hided();
        // The lesson is marked done as soon as this speech shows, but its turn in the queue is
        // given up only when the speech is hidden, so the next lesson does not talk over it.
        FrogSayPanel_3.onHideAction = () => LessonQueue.End(nameof(TYPE.Frog));
        FrogSayPanel_3.Show();
        TutorController.Get.SetSTATE(TYPE.Frog, STATE.Done);
    }
}
