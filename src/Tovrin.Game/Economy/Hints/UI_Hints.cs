/*
 * Runs the hint button: Activate decides whether it shows, and UseHint sends a press to the store,
 * a refusal or HintController, which lights the step and takes the payment. The badge follows
 * HintsCountChange while the component is enabled.
 */
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Audio;
using Tovrin.Game.Economy.Wallet;
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Ui.Panels;
using LevelType = Tovrin.Game.Levels.Catalogue.LevelData.LevelType;

namespace Tovrin.Game.Economy.Hints;

/// <summary>The hint button of a level.</summary>
public sealed class UI_Hints : Component
{
    public required UI_Panel hintPanel;
    public required CountBadge hintsCount;
    public required Animator panelAnim;
    public required RandomPlaySound playSound;

    private static HintController Hints => HintController.Get;

    /// <summary>Shows the button, provided that this is a level with something to hint at.</summary>
    public void Activate(bool activate)
    {
        // The "or" joins the two level types inside the pattern, so activate and HintsIsAvail are
        // required for both.
        if (activate && LevelsController.Get.CurLevelType is LevelType.STANDART or LevelType.NEW_LEVEL && Hints.HintsIsAvail)
            hintPanel.Show();
        else
            hintPanel.Entity.SetActive(false);
    }

    public void Hide() => hintPanel.Hide();

    public void UseHint()
    {
        // A step already paid for counts as enough, so pressing again with 0 hints left lights it
        // again instead of opening the store.
        if (!Hints.HintsIsEnought())
        {
            EventsController.GoToStore.Raise(GoToStoreReason.HINT);
        }
        else if (!Hints.HaveNextStep())
        {
            panelAnim.SetTrigger("CantUse");
        }
        else
        {
            Hints.UseHint();
            panelAnim.SetTrigger("Use");
            playSound.RandomPlay();
        }
    }

    protected override void OnEnable()
    {
        WhileEnabled(HintController.HintsCountChange, HintsCountChange);
        HintsCountChange();
    }

    private void HintsCountChange() => hintsCount.Show(Hints.HintsCount);
}
