/*
 * Gives the free hint at a game start when the stored state is GiftIsDue, and hides the pointing
 * panel once a hint is asked for.
 */
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Saving;
using Tovrin.Game.Ui.Panels;

namespace Tovrin.Game.Economy.Hints;

/// <summary>Has the frog give one free hint to a player whose stored frog tutorial asks for it.</summary>
public sealed class UI_Level3HintTutor : Component
{
    private const string StateKey = "FrogTutorState";
    private const int GiftIsDue = 3;
    private const int GiftIsGiven = 4;

    public required UI_Panel FrogPanel;
    public required UI_Panel HintPanel;

    protected override void OnEnable()
    {
        WhileEnabled(EventsController.OnGameStart, Give);
        WhileEnabled(HintController.TryToGetHint, StopPointing);
    }

    private void Give()
    {
        // With no solution to follow the state stays at 3, so the gift waits for a later start.
        if (Store.GetInt(StateKey) != GiftIsDue || !HintController.Get.HintsIsAvail)
            return;
        HintController.Get.AddHintCount(1, free: true, "Tutorial");
        FrogPanel.Show();
        Store.SetInt(StateKey, GiftIsGiven);
        // Saving comes last, when both the new count and the state are set.
        SaveLoad.Save();
    }

    private void StopPointing()
    {
        if (HintPanel.Entity.IsActive)
            HintPanel.Hide();
    }
}
