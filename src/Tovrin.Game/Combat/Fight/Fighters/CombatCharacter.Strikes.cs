/*
 * Picks a strike for an input direction, plays it and sets the timers that decide when another may
 * follow. Input enters through ExecuteStrike, which drops it, queues a combo, or fills
 * targetStrike and calls ExecuteTargetStrike; other callers fill targetStrike themselves and so
 * pass by the delay check. Once made, the strike moves from targetStrike to currentStrike, where
 * the combo test and the blade events find it. The hit pause stands apart: it stops the skeleton's
 * time and is undone through ReleaseHitPause.
 */
namespace Tovrin.Game.Combat.Fight.Fighters;

// Choosing, making and chaining strikes, and the brief freeze of a blade that lands.
public partial class CombatCharacter
{
    private const float WidestStrikeAngle = 30;
    private const float ComboWindowShare = 0.8f;
    private const float ComboWindowAfterStart = 0.3f;
    private const float MotionLockShare = 0.9f;
    private const float StrikeDelayLag = 0.1f;
    private const float StrikeMix = 0.1f;
    private const float HitPauseSeconds = 0.09f;

    private float heldTimeScale = 1;

    /// <summary>The strike nearest to an input direction, within 30 degrees; a zero input takes the first undirected one.</summary>
    public Strike? GetStrikeByDirrection(Vector2 input, bool doubleTap)
    {
        var isZero = input.LengthSquared() < 1e-10f;
        Strike? best = null;
        var bestAngle = float.MaxValue;
        foreach (var strike in strikes)
        {
            if (strike.disabled || strike.doubleTap != doubleTap)
                continue;
            var isUndirected = strike.inputDirrection.LengthSquared() < 1e-10f;
            // A zero input matches undirected strikes and a real direction matches directed ones;
            // the two kinds never stand in for each other.
            if (isZero != isUndirected)
                continue;
            if (isZero)
            {
                (best, bestAngle) = (strike, 0);
                break;
            }
            var angle = AngleBetween(strike.inputDirrection, input);
            // On equal angles the earlier strike in the list stays. Input (1, 0.2) lies about 11
            // degrees from (1, 0) and finds that strike; (1, 1) lies 45 degrees away and does not.
            if (angle <= WidestStrikeAngle && angle < bestAngle)
                (best, bestAngle) = (strike, angle);
        }
        if (best != null)
            Log.Info($"strike by dirrection:{input:f2} : {best.strikeName} : dir[{best.inputDirrection}] angle:{bestAngle:f2}");
        return best;
    }

    /// <summary>Makes a strike asked for by input, or chains it as a combo when it repeats the last one in time.</summary>
    public void ExecuteStrike(Strike? strike)
    {
        if (strike == null)
        {
            Log.Info($"{Entity.Name} has no strike for that input");
            return;
        }
        // Tested before the strike delay, because a repeat normally comes while the first strike
        // still holds that delay. While a combo is already queued, further presses fall through to
        // the delay check.
        if (comboExecutionTime > 0 && !waitForComboRoutine.IsRunning && strike == currentStrike && strike.comboStrikeName != "")
        {
            waitForComboRoutine = Run(WaitForCombo());
            return;
        }
        if (t_strikeDelay > 0)
        {
            Log.Info($"-Skip strike, wait delay: {t_strikeDelay:f2}");
            return;
        }
        targetStrike = strike;
        ExecuteTargetStrike();
        strike.onStrike.Raise();
        // Must follow ExecuteTargetStrike, which sets the window to 0.3 itself. A one-second
        // strike leaves 0.8 here, while a strike chained by WaitForCombo keeps the 0.3.
        comboExecutionTime = strike.AnimationDuration * ComboWindowShare;
    }

    public void SetStrike(Strike? strike)
    {
        if (strike != targetStrike)
            Log.Info($"{Entity.Name} set strike: {strike?.strikeName}");
        targetStrike = strike;
    }

    /// <summary>
    /// Expects targetStrike to be set and does not look at t_strikeDelay. With no target he still
    /// drops his block and the weapon is handed null before the error is logged.
    /// </summary>
    public void ExecuteTargetStrike()
    {
        isBlocked = false;
        m_weapon.SetStrike(targetStrike);
        targetStrike?.customWeapon?.SetStrike(targetStrike);
        comboExecutionTime = ComboWindowAfterStart;
        if (targetStrike is not { } strike)
        {
            Log.Error($"{Entity.Name} execute null target strike, ERROR");
            return;
        }

        if (strike.strikeAnimation != null)
            m_creatureAnimator?.PlayAnimation(strike.strikeAnimation, loop: false, force: true, StrikeMix);
        else
            m_creatureAnimator?.PlayAnimationChain(strike.strikeChainAnimations, force: true);
        // Once the clip completes, the blade carries no strike, so GetCurrentStrike gives null
        // unless a new target is set, and a foe who watches it sees the blow as over.
        m_creatureAnimator?.AddOnAnimationCompleteEvent(_ =>
        {
            m_weapon.SetStrike(null);
            Log.Info("<color=magenta>Animation complete event, set strike delay</color>");
        });

        var duration = strike.AnimationDuration;
        // A motion delay of 0.2 with a one-second clip holds him for 1.1 seconds if the clip
        // counts, or 0.2 if it does not.
        StopCharacter(strike.motionDelay + (strike.addAnimationDurationDelay ? MotionLockShare * duration : 0));
        // A setter left from the previous strike would otherwise overwrite this strike's delay
        // with its own.
        setStrikeDelay_routine.Stop();
        setStrikeDelay_routine = Run(SetStrikeDelayLater(strike.nextStrikeDelay + (strike.addAnimationDurationDelay ? duration : 0)));
        Log.Info($"<color=#6AFF00>[{Entity.Name}] Execute strike: {strike.strikeName} </color>");
        (currentStrike, targetStrike) = (strike, null);
    }

    /// <summary>The clip's "on" and "off" events switch a blade; a bow shoots at either.</summary>
    public void SetWeaponByEvent(bool on)
    {
        if (currentStrike?.customWeapon is Hits.CombatWeaponShoot bow)
        {
            Log.Info($"Shoot by weapon : {bow.Entity.Name}");
            bow.ExecuteWeapon();
        }
        else
        {
            m_weapon.SetWeaponActive(on);
        }
    }

    /// <summary>Freezes his skeleton for a moment when his blade lands, so that the blow is felt.</summary>
    public void OnHitPause()
    {
        Log.Info($"On hit pause for : {Entity.Name}");
        onHitPauseReleaseRoutine.Stop();
        // The old pause is released before the new one starts; otherwise the new one would save a
        // time scale of zero and later restore that, leaving him frozen.
        ReleaseHitPause();
        onHitPauseReleaseRoutine = Run(HitPause());
    }

    private static float AngleBetween(Vector2 a, Vector2 b)
    {
        var lengths = a.Length() * b.Length();
        // Rounding can push the cosine just past 1, where Acos gives NaN, hence the clamp.
        return lengths < 1e-15f ? 0 : float.RadiansToDegrees(MathF.Acos(Math.Clamp(Vector2.Dot(a, b) / lengths, -1, 1)));
    }

    private IEnumerable<Wait> SetStrikeDelayLater(float delay)
    {
        yield return Wait.Seconds(StrikeDelayLag);
        // The lag is taken off again, so a delay of 1 is written as 0.9 after 0.1 seconds and
        // still ends one second after the strike began.
        t_strikeDelay = delay - StrikeDelayLag;
    }

    private IEnumerable<Wait> WaitForCombo()
    {
        Log.Info($"<color=yellow> COMBO, wait for: {t_strikeDelay}</color>");
        // Waits out the same lag as SetStrikeDelayLater; a press right after the strike began
        // could otherwise find the delay still at zero and chain at once.
        yield return Wait.Seconds(StrikeDelayLag);
        while (t_strikeDelay > 0)
            yield return Wait.Frame;
        var combo = strikes.Find(strike => strike.strikeName == currentStrike?.comboStrikeName);
        // Cleared before the combo is made, so that a repeat of the new strike can queue the next
        // link.
        waitForComboRoutine = default;
        if (combo == null)
            yield break;
        Log.Info($"<color=yellow> combo strike: {combo.strikeName}</color>");
        targetStrike = combo;
        combo.onStrike.Raise();
        ExecuteTargetStrike();
    }

    private IEnumerable<Wait> HitPause()
    {
        if (m_creatureAnimator?.skeletonAnimation is not { } skeleton)
            yield break;
        heldTimeScale = skeleton.TimeScale;
        m_creatureAnimator.IsHeld = true;
        skeleton.TimeScale = 0;
        yield return Wait.Frame;
        t_strikeDelay += HitPauseSeconds;
        // Counts game time in whole frames: at 60 frames a second the loop holds for six of them,
        // after the one frame already waited. The strike delay grew by the same 0.09 to match.
        for (var held = 0f; held < HitPauseSeconds; held += Time.Delta)
        {
            skeleton.TimeScale = 0;
            yield return Wait.Frame;
        }
        ReleaseHitPause();
    }

    private void ReleaseHitPause()
    {
        // Without a pause in force, heldTimeScale is stale and must not be written. This check
        // also lets callers release without asking first.
        if (m_creatureAnimator is not { IsHeld: true } animator)
            return;
        animator.IsHeld = false;
        animator.skeletonAnimation?.TimeScale = heldTimeScale;
        onHitPauseReleaseRoutine = default;
    }
}
