namespace Tovrin.Game.Economy.Shop.Wheels.Sectors;

/// <summary>One of the wheel's buttons, with the animator that scales it in and out and the group that hides it.</summary>
public sealed class ControlGroup
{
    public required Button button;
    public required Animator animator;
    public required CanvasGroup canvasGroup;

    /// <summary>Scales the button in or out. A hidden one stays transparent and lets the pointer through.</summary>
    public IEnumerable<Wait> Turn(bool shown)
    {
        button.Interactable = false;
        animator.Enabled = true;
        animator.SetTrigger(shown ? "AppearingWithScale" : "DisappearingWithScale");
        yield return Wait.Until(() => animator.IsPlaying);
        yield return Wait.Until(() => !animator.IsPlaying);
        animator.Enabled = false;
        canvasGroup.Alpha = shown ? 1 : 0;
        canvasGroup.BlocksPointer = canvasGroup.Interactable = shown;
        button.Interactable = true;
    }
}
