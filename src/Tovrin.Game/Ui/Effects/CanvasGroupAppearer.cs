/*
 * Switch records the wanted state, then either settles at once or fades and settles at the end.
 * Settle puts the final alpha, pointer blocking and activity in place, so both ways end alike. A
 * call for the state already held does nothing and raises no signal.
 */
namespace Tovrin.Game.Ui.Effects;

/// <summary>Fades a canvas group in and out, and lets the pointer through unless it is fully in.</summary>
public sealed class CanvasGroupAppearer : Component
{
    /// <summary>Raised at the end of a fade, with whether the group is now shown.</summary>
    public readonly Signal<bool> OnOperationComplete = new();

    public required CanvasGroup canvasGroup;
    public bool state;
    public float appearSpeed = 4;
    public float disappearSpeed = 4;
    public float maxAlpha = 1;
    public float minAlpha;
    public bool deactivateOnDisappear = true;

    private Routine fade;

    private float TargetAlpha => state ? maxAlpha : minAlpha;

    public bool GetState() => state;

    public void Appear(bool immediately) => Switch(true, immediately);

    public void Disappear(bool immediately) => Switch(false, immediately);

    private void Switch(bool shown, bool immediately)
    {
        if (state == shown)
            return;
        // Set before the fade starts, since TargetAlpha and Settle read it.
        state = shown;
        fade.Stop();
        // The entity must be active to be seen fading in. On the way out the pointer is let
        // through from the start.
        if (shown)
            canvasGroup.Entity.SetActive(true);
        else
            canvasGroup.BlocksPointer = false;

        // This way does not raise OnOperationComplete.
        if (immediately)
        {
            Settle();
            return;
        }
        // Starting from the current alpha lets a reversed fade go on without a jump. A speed of 4
        // takes a quarter of a second, however far there is to go.
        var (from, speed) = (canvasGroup.Alpha, shown ? appearSpeed : disappearSpeed);
        fade = Run(Tween(1 / speed, t => canvasGroup.Alpha = float.Lerp(from, TargetAlpha, t)).Then(() =>
        {
            Settle();
            OnOperationComplete.Raise(shown);
        }));
    }

    private void Settle()
    {
        (canvasGroup.Alpha, canvasGroup.BlocksPointer) = (TargetAlpha, state);
        if (!state && deactivateOnDisappear)
            canvasGroup.Entity.SetActive(false);
    }
}
