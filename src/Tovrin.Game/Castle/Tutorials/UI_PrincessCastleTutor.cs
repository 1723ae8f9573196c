/*
 * Steps through one lesson by way of events. OnStart queues it, and Begin, once the queue calls
 * it, picks the princess, marks the lesson in progress and shows the first panel. From there the
 * static handlers of OnEnable carry it on: her collected reward hides the coin pointer, the opened
 * hall hides the dress pointer, and the closed hall brings up the last panel. Hiding that panel
 * ends the lesson's turn in the queue.
 */
using Tovrin.Game.Castle.Residents;
using Tovrin.Game.CoreServices.Tutorials;
using Tovrin.Game.Ui.Panels;
using static Tovrin.Game.CoreServices.Tutorials.TutorController;

namespace Tovrin.Game.Castle.Tutorials;

/// <summary>Olivia's lesson, on the first visit after her rescue: collect her coins, then see her chamber and its gowns.</summary>
public sealed class UI_PrincessCastleTutor : Component
{
    private const string HallMessage = "OliviaHallPanel";

    public required UI_Panel PrincessPanel1, DressFocusPanel, PrincessPanel3, PrincessFocusPanel;
    public required UI_FocusOnUIObject focusOnObject, dressFocus;
    public required Box hallButton;

    public Princess? princess;
    /// <summary>
    /// Set once the last panel has been shown, so that closing the hall again during the lesson
    /// does not bring it back.
    /// </summary>
    public bool PrincessPanel3_Showed;

    /// <summary>Bound to the end of her first speech.</summary>
    public void EnableCoinButton()
    {
        if (CastleLessons.IsRunning(TYPE.Olivia))
            CastleLessons.LockCollect(CastleController.Get?.allActivePrincesses.ElementAtOrDefault(1), false);
    }

    public void ShowDressFocus()
    {
        dressFocus.FocusUIObject = hallButton;
        DressFocusPanel.Show();
    }

    protected override void OnStart()
    {
        // The list pattern needs at least two active residents; with one, nothing is queued on
        // this visit.
        if (CastleLessons.IsDue(TYPE.Olivia) && CastleController.Get is { allActivePrincesses: [_, var second, ..] } castle)
            LessonQueue.Begin(nameof(TYPE.Olivia), LessonQueue.LessonTurn.Resident, () => Begin(castle, second));
    }

    private void Begin(CastleController castle, Princess second)
    {
        // The second resident's coins stay locked until EnableCoinButton unlocks index 1 of the
        // same list.
        CastleLessons.LockCollect(second, true);
        princess = castle.allActivePrincesses.Find(resident => resident.princessType == Princess.EPrincessType.Princess);
        if (princess != null)
        {
            TutorController.Get.SetSTATE(TYPE.Olivia, STATE.InProgress);
            focusOnObject.FocusUIObject = CastleLessons.Collect(princess);
            CastleLessons.GiveLessonCoins(TYPE.Olivia, princess);
        }
        PrincessPanel1.Show();
    }

    protected override void OnEnable()
    {
        WhileEnabled(Princess.CompleteRewardEvent, resident =>
        {
            if (resident == princess && PrincessFocusPanel.Entity.IsActive)
                PrincessFocusPanel.Hide();
        });
        WhileEnabled(UI_Panel.Activate, message =>
        {
            if (message == HallMessage && CastleLessons.IsRunning(TYPE.Olivia) && DressFocusPanel.Entity.IsActive)
                DressFocusPanel.Hide();
        });
        WhileEnabled(UI_Panel.Deactivate, message =>
        {
            if (message != HallMessage || !CastleLessons.IsRunning(TYPE.Olivia) || PrincessPanel3_Showed)
                return;
            PrincessPanel3_Showed = true;
            // The hide action is set before Show, so that it is in place whenever the panel
            // closes.
            PrincessPanel3.onHideAction = () => LessonQueue.End(nameof(TYPE.Olivia));
            PrincessPanel3.Show();
        });
    }
}
