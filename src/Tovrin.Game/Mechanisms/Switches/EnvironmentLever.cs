/*
 * Swings a handle between two angles and raises the signal of the position it reaches. Presses and
 * TryToUse both end in OnClick, which marks the lever as used, reports the use and runs
 * ChangeLeverState. That routine holds state at Transition until the motion is over, which makes
 * IsReady refuse further clicks.
 */
using Tovrin.Game.CoreServices.Audio;
using Tovrin.Game.Levels.Play;

namespace Tovrin.Game.Mechanisms.Switches;

/// <summary>A lever that a tap swings over, and that starts whatever the level has wired to its new position.</summary>
public sealed class EnvironmentLever : InteractableObject, IPressHandler
{
    private const float SwingSeconds = 0.25f;
    private const float ReturnDelay = 0.2f;
    private const float ReturnSeconds = 1 / 1.5f;

    public readonly Signal OnLeverUp = new();
    public readonly Signal OnLeverDown = new();

    public ELeverState state;

    /// <summary>Closes the player's turn, which only suits a lever whose mechanism reports the end of its motion.</summary>
    public bool onInputDoneEvent = true;

    public bool autoReturn;
    public bool singleUse = true;
    public float leverUpRotation = 60;
    public float leverDownRotation = -60;
    public required Entity handleParnet;
    public Entity? tip;
    public RandomPlaySound? swingSound;

    private bool isUsed;

    public enum ELeverState { Up, Down, Transition }

    /// <summary>
    /// Since isUsed is never cleared, a singleUse lever works once, even if autoReturn swings it
    /// back.
    /// </summary>
    private bool IsReady => state != ELeverState.Transition && !blocked && !(singleUse && isUsed);

    public override void Highlight() => Highlight(1);

    public void Highlight(float endAlpha) => tip?.SetActive(endAlpha > 0);

    public override bool TryToUse()
    {
        if (!InputIsFree || !IsReady)
            return false;
        OnClick();
        return true;
    }

    public void OnClick()
    {
        Log.Info("On Click");
        // Checked here as well, since OnPress comes straight to this method without passing
        // through TryToUse.
        if (!IsReady)
            return;
        isUsed = true;
        Highlight(0);
        OnObjectUsed();
        OnTurnOn();
        Run(ChangeLeverState(state == ELeverState.Up ? ELeverState.Down : ELeverState.Up));
    }

    public void SetLeverAngle(float angle) => handleParnet.LocalRotation = angle;

    public void OnPress(PointerEvent pointer) => OnClick();

    public void OnRelease(PointerEvent pointer) { }

    protected override void OnCreate()
    {
        InitIntObject();
        SetLeverAngle(AngleOf(state));
    }

    private float AngleOf(ELeverState position) => position == ELeverState.Down ? leverDownRotation : leverUpRotation;

    private IEnumerable<Wait> ChangeLeverState(ELeverState newState)
    {
        // Read before state becomes Transition, for which AngleOf would give the up angle whatever
        // the old position was.
        var (oldState, from, to) = (state, AngleOf(state), AngleOf(newState));
        Log.Info($"{Entity.Name} Change state -> {newState} a1[{from:f2}] -> a2[{to:f2}]");
        state = ELeverState.Transition;
        swingSound?.RandomPlay();
        yield return Wait.For(Tween(SwingSeconds, t => SetLeverAngle(float.Lerp(from, to, t))));
        (newState == ELeverState.Down ? OnLeverDown : OnLeverUp).Raise();
        if (autoReturn)
        {
            yield return Wait.Seconds(ReturnDelay);
            yield return Wait.For(Tween(ReturnSeconds, t => SetLeverAngle(float.Lerp(to, from, t))));
        }
        // With autoReturn the old state is restored, so a reusable lever resting at Up raises
        // OnLeverDown at every use. The way there and back takes 0.25 + 0.2 + 0.67, about 1.12 s,
        // and OnInputDone waits for all of it.
        state = autoReturn ? oldState : newState;
        if (onInputDoneEvent)
            GameplayController.Get?.OnInputDone();
    }
}
