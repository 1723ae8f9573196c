namespace Tovrin.Game.Economy.Skips;

/// <summary>Reminds a player who is trying a level again that it can be skipped, until the next touch.</summary>
public sealed class UI_SkipReminderBubble : Component
{
    public required Animator reminderBubble;

    protected override void OnEnable()
    {
        reminderBubble.Entity.SetActive(SkipController.Get.NeedShowSkipReminder);
        SkipController.Get.NeedShowSkipReminder = false;
    }

    protected override void OnFrame()
    {
        if (Pointer.WentDown && reminderBubble.Entity.IsActive)
            reminderBubble.SetTrigger("Hide");
    }
}
