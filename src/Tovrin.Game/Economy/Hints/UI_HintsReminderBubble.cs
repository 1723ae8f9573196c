using Tovrin.Game.CoreServices.Tutorials;
using Tovrin.Game.Ui.Panels;

namespace Tovrin.Game.Economy.Hints;

/// <summary>Reminds a player who has not touched the screen for a while that there are hints.</summary>
public sealed class UI_HintsReminderBubble : Component
{
    public required Animator reminderBubble;

    /// <summary>Seconds without input before the bubble shows.</summary>
    public required float timer;

    private float idleSeconds;

    // Not while a window is being read, nor when the frog would only refuse.
    private static bool HasAdvice => HintController.Get.HaveNextStep() && !UI_Panel.EnyBlockPanelIsOpened();

    protected override void OnEnable()
    {
        idleSeconds = 0;
        reminderBubble.Entity.SetActive(false);
    }

    protected override void OnFrame()
    {
        idleSeconds = Pointer.IsDown || Pointer.WentDown || !HasAdvice ? 0 : idleSeconds + Time.Delta;

        // A player whom a finger shows the move needs no hint.
        if (idleSeconds >= timer && World.Find<PointingFinger>() != null)
            idleSeconds = 0;
        if (idleSeconds >= timer)
            reminderBubble.Entity.SetActive(true);
        else if (reminderBubble.Entity.IsActive)
            reminderBubble.SetTrigger("Hide");
    }
}
