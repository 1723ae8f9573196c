/*
 * Turns button presses and calls from scenes into leaps, lunges and a jump back that ends in a
 * strike. The jump back runs as a routine kept in currentStrikeRoutine, so a forced start first
 * stops the one before it. It takes a long ragdoll delay while it moves him, and whatever ends it
 * early has to let that delay go, which is what StopBackStrike is for. Strikes made here go
 * through StrikeTowards, which picks one by direction and hands it to ExecuteTargetStrike.
 */
using Tovrin.Game.Levels.Play;

namespace Tovrin.Game.Combat.Fight.Fighters;

// Leaps, the back jump with the strike that follows it, and the lunges that scene events may ask for.
public partial class CombatCharacter
{
    private const float DoublePressSeconds = 0.2f;
    private const float BackJumpStrikeLock = 1;
    private const float LongRagdollDelay = 10;
    private const float BackJumpMix = 0.001f;
    private const float BackJumpSeconds = 0.6f;
    private const float BackStrikeWindUp = 0.25f;
    private const float BackStrikeLunge = 0.2f;
    private const float ReactionSlowMotion = 0.75f;
    private const float ReactionSlowMotionSeconds = 2.23f;

    /// <summary>
    /// Strike directions are relative to his facing, so this means "back" whichever way he looks;
    /// the velocities get their side from CharacterForward instead.
    /// </summary>
    private static readonly Vector2 Backwards = -Vector2.UnitX;

    public void LeapTo(bool forward)
    {
        if (t_motionDelay > 0)
            return;
        var clip = forward ? leapForward : leapBack;
        SheatheBlades();
        m_creatureAnimator?.PlayAnimation(clip, loop: false, force: true, StrikeMix);
        // AddInertVelocity refuses the push while his inertia is above 2.2, so a leap made on top
        // of another shove can play its clip without gaining speed.
        AddInertVelocity(CharacterForward() * (forward ? leapForce : -leapForce));
        StopCharacter(clip?.Duration ?? 0, ragdollToo: true);
    }

    /// <summary>A second back press within a fifth of a second jumps back and strikes.</summary>
    public void BackButtonPressed()
    {
        if (Time.RealNow - t_lastTimeBack < DoublePressSeconds && t_strikeDelay <= 0)
            DoubleBackStrike(force: true);
        // Stamped even when this press completed a double, so it is t_strikeDelay that keeps a
        // third quick press from starting another jump.
        t_lastTimeBack = Time.RealNow;
    }

    public void DoubleBackStrike() => DoubleBackStrike(force: true);

    /// <summary>
    /// With force, a running jump is stopped and replaced; without it, a running jump wins and the
    /// caller gets an empty routine. The returned routine can be polled until the jump and its
    /// strike are over.
    /// </summary>
    public Routine DoubleBackStrike(bool force)
    {
        if (force)
        {
            StopBackStrike();
        }
        else if (currentStrikeRoutine.IsRunning)
        {
            Log.Warning("Current strike routine already exist");
            return default;
        }
        return currentStrikeRoutine = Run(BackJumpThenStrike());
    }

    public void ForwardButtonPressed()
    {
        if (Time.RealNow - t_lastTimeForward < DoublePressSeconds && t_strikeDelay <= 0)
        {
            SetRagdollDelay(1);
            m_rigidbody.Velocity = CharacterForward() * 4.6f + Vector2.UnitY * 0.3f;
            StrikeTowards(Vector2.UnitX);
        }
        t_lastTimeForward = Time.RealNow;
    }

    public void DoubleForwardStrike()
    {
        if (t_strikeDelay > 0)
            return;
        m_rigidbody.Velocity = CharacterForward() * 6.6f + Vector2.UnitY * 0.3f;
        SetRagdollDelay(0.6f);
        StrikeTowards(Vector2.UnitX);
    }

    public void DoubleBackStrafe()
    {
        Log.Info($"{Entity.Name} double back then sit");
        StopCharacter(1);
        m_rigidbody.AddImpulse(new Vector2(-3 * lookDirrection, 0) + Vector2.UnitY);
    }

    /// <summary>The foe saw his blow too late: time slows if the blow can still reach him.</summary>
    public void CurrentEnemyReactionFalse(CombatCharacter enemy)
    {
        var distance = Vector2.Distance(Entity.Position, enemy.Entity.Position);
        Log.Info($"Deffence reaction distrance: {distance:f2}");
        // The foe passes himself in, so currentStrike is this fighter's own blow: with a guessed
        // reach of 2, a foe at 1.8 slows time and one at 2.5 does not.
        if (currentStrike != null && currentStrike.strikeGuesssDistance >= distance)
            TimeController.SetSlowMotion(ReactionSlowMotion, ReactionSlowMotionSeconds);
    }

    public void M_StopCurrentStrikeRoutines()
    {
        StopBackStrike();
        targetStrike = null;
    }

    // Whatever stops the back jump lets go of the long ragdoll delay that it holds.
    protected void StopBackStrike()
    {
        // With no jump running, the ragdoll delay may belong to another move, such as the lunge of
        // DoubleForwardStrike, and is left alone.
        if (!currentStrikeRoutine.IsRunning)
            return;
        currentStrikeRoutine.Stop();
        currentStrikeRoutine = default;
        t_ragdollDelay = 0;
    }

    private void StrikeTowards(Vector2 direction)
    {
        targetStrike = GetStrikeByDirrection(direction, doubleTap: false);
        ExecuteTargetStrike();
    }

    private IEnumerable<Wait> BackJumpThenStrike()
    {
        t_strikeDelay = BackJumpStrikeLock;
        // Forgets the direction held at take-off, so that the wait after the jump sees what is
        // pressed later.
        motionDirrectionRaw = Vector2.Zero;
        SetRagdollDelay(LongRagdollDelay);
        SheatheBlades();
        m_creatureAnimator?.PlayAnimation(backJump, loop: false, force: true, BackJumpMix);
        m_rigidbody.Velocity = Vector2.UnitY * 2 - CharacterForward() * 3;
        yield return Wait.Seconds(BackJumpSeconds);

        SetRagdollDelay(0);
        // The ragdoll delay is dropped for this wait and taken again for the strike, so he is not
        // held by it while a direction is still pressed.
        yield return Wait.Until(() => motionDirrectionRaw == Vector2.Zero);

        SetRagdollDelay(LongRagdollDelay);
        if (motionDirrectionRaw == Vector2.Zero || this is CombatCharacter_AI)
        {
            StrikeTowards(Backwards);
            yield return Wait.Seconds(BackStrikeWindUp);
            // A quarter of a second into the strike he is thrown forward again, which carries the
            // blow back over the ground he gave up.
            m_rigidbody.Velocity = CharacterForward() * 5 + Vector2.UnitY * 2;
            yield return Wait.Seconds(BackStrikeLunge);
        }
        SetRagdollDelay(0);
        currentStrikeRoutine = default;
    }
}
