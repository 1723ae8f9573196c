/*
 * Chooses and plays a fighter's motion clip on track 0. UpdateAnimationVelocity is the way in: it
 * checks the lock, turns the skeleton, asks GetTargetAnimation for a clip and plays it if nothing
 * more important is running. Clip events arrive at HandleEvent, which passes them on through
 * weaponEvent. The fade and scale routines stand apart from this and only advance while something
 * runs them.
 */
using Tovrin.Engine.Content.Templates;

namespace Tovrin.Game.Combat.Fight;

/// <summary>
/// A fighter's animator: it picks the motion clip from the fighter's state and motion each frame, faces the skeleton,
/// turns the clips' "on", "off" and "arrow" events into weapon switches, and fades or scales the fighter.
/// </summary>
[NamedWithFolder]
public sealed class CreatureSkeletalAnimator : SkeletalAnimator
{
    private const float RunningSpeed = 0.3f;
    private const float HurriedMotion = 0.2f;

    /// <summary>
    /// Either 1 or -1: the sign of X that counts as forward. For another value IsMoveForward is
    /// false.
    /// </summary>
    public int flipDirrection = 1;
    public EMotionType motionType;
    public SkeletonClip? idle, idleCombat, walk, walkBack, run, fall, grounded, land, weaponOn, attack, weaponOff, onHit, die;
    public AnimationReferenceChain? win;
    public SkeletonClip? sad, happy, winAsset;
    public bool curDir;
    public string animationVelocityDebug = "";

    /// <summary>The weapon goes on (true) or off (false).</summary>
    public Action<bool> weaponEvent = _ => { };

    public enum EMotionType { FlipToDirrection, WalkOnlyOneDirrection }

    public enum EFade { Black, White }

    public void HandleEvent(TrackEntry _, string name)
    {
        switch (name)
        {
            case "on" or "arrow": weaponEvent(true); break;
            case "off": weaponEvent(false); break;
            default: Log.Info($"Unknown animation trigger by name: {name}"); break;
        }
    }

    public void UpdateAnimationVelocity(MovableCreature creature, float lockAnimationState)
    {
        if (Tracks is not { } tracks || IsSkeletonOff || !Enabled || creature.GetMotionRagdollDelay() > 0)
            return;
        // A running lock holds back the turn as well as the clip.
        if (Time.Now < t_unlockAnimation)
        {
            animationVelocityDebug = $"Time {Time.Now} < {t_unlockAnimation} cant play";
            return;
        }
        if (motionType == EMotionType.FlipToDirrection)
            FlipByDirrection(creature.motionDirrection.X);
        // The lock is renewed even when no clip changes below, so the choice is made at most once
        // in lockAnimationState seconds: with 0.2, a pass at 5.0 is followed by one at 5.2 or
        // later. With 0 it is made each frame.
        t_unlockAnimation = Time.Now + lockAnimationState;

        var (target, loop) = GetTargetAnimation(creature);
        referenceAsset = target;
        var current = tracks.Current(0);
        if (current != null)
        {
            currentAnimationName = current.Clip.Name;
            // With Loop on in the skeleton, a different clip that is already playing is left to
            // run and the target is dropped for this pass.
            if (skeletonAnimation is { Loop: true } && current.Clip != target)
            {
                animationVelocityDebug = "Play looped animation, cant play other animations";
                return;
            }
        }
        isSpecialAnimationPlay = specialAnimation != null && current?.Clip == specialAnimation;
        animationVelocityDebug = $"isSpecial: {isSpecialAnimationPlay} isCanPlay: {IsCanPlayAnimation()} targetAnimation: {target?.Name} isPreviousOK?: {target == previousAnimation}";
        if (target == null || target == previousAnimation)
            return;
        // Raw motion above 0.2 either way cuts into a special clip; weaker motion waits until that
        // clip is over and IsCanPlayAnimation agrees. A raw X of -0.5 interrupts, 0.1 does not.
        if (MathF.Abs(creature.motionDirrectionRaw.X) > HurriedMotion || (!isSpecialAnimationPlay && IsCanPlayAnimation()))
        {
            tracks.Play(0, target, loop);
            // Recorded only when the clip is really played, so a target refused above is tried
            // again on the next pass.
            previousAnimation = target;
        }
    }

    /// <summary>
    /// The order of the tests is the priority: a dead fighter in the air gets die, not fall, and a
    /// running one off the ground gets fall. An X of exactly 0.3 still counts as standing.
    /// </summary>
    public (SkeletonClip? Clip, bool Loop) GetTargetAnimation(MovableCreature creature)
    {
        if (creature.GetState() == CreatureBase.ECreatureState.DEAD)
            return (die, false);
        if (!creature.isGrounded)
            return (fall, true);
        // Forward goes by the raw motion: with WalkOnlyOneDirrection and flipDirrection 1, a raw X
        // of -1 gives walkBack, and so does 0 while the smoothed X is still above the limit.
        if (MathF.Abs(creature.motionDirrection.X) > RunningSpeed)
            return (motionType == EMotionType.WalkOnlyOneDirrection && !IsMoveForward(creature) ? walkBack : run, true);
        return (creature.GetState() == CreatureBase.ECreatureState.COMBAT ? idleCombat : idle, true);
    }

    public void FlipByDirrection(float x)
    {
        // Zero keeps the last facing, so a fighter who stops does not turn round.
        if (x == 0 || skeletonAnimation == null)
            return;
        skeletonAnimation.FlipX = curDir = flipDirrection * x > 0;
    }

    /// <summary>
    /// A flipped skeleton looks to the right; without a skeleton the answer is left.
    /// </summary>
    public Vector2 GetLookDirrection() => skeletonAnimation is { FlipX: true } ? Vector2.UnitX : -Vector2.UnitX;

    public bool IsMoveForward(MovableCreature creature) => flipDirrection switch
    {
        -1 => creature.motionDirrectionRaw.X < 0,
        1 => creature.motionDirrectionRaw.X > 0,
        _ => false,
    };

    public bool IsMoveBackward(MovableCreature creature) => creature.motionDirrectionRaw.X != 0 && !IsMoveForward(creature);

    public void SetFade(EFade fade)
    {
        Log.Info($"{Entity.Name} go to fade: [{fade}]");
        skeletonAnimation?.Color = fade == EFade.White ? Color.White : Color.Black;
    }

    public IEnumerable<Wait> FadeRoutineTo(EFade fade, float duration)
    {
        Log.Info($"Fade to:{fade} duration: {duration}");
        // The fade starts from the opposite colour, whatever the skeleton shows at that moment.
        var (from, to) = fade == EFade.White ? (Color.Black, Color.White) : (Color.White, Color.Black);
        skeletonAnimation?.Color = from;
        for (var t = 0f; t < 1;)
        {
            // Clamping makes the last step land exactly on the target colour; a frame of 0.1 s in
            // a fade of 0.5 s adds 0.2.
            t = Maths.Clamp01(t + Time.Delta / duration);
            skeletonAnimation?.Color = Color.Lerp(from, to, t);
            yield return Wait.Frame;
        }
    }

    public IEnumerable<Wait> ScaleRoutineTo(float from, float to, float duration)
    {
        // Both ends are multiples of the scale at the start: scale 2 with from 0.5 and to 1 grows
        // from 1 to 2. The result is the base of the next run, so after a run to 0 a later one
        // stays at 0.
        var (start, end) = (Entity.Scale * from, Entity.Scale * to);
        Entity.Scale = start;
        for (var timer = 0f; timer < 1;)
        {
            yield return Wait.Frame;
            timer += Time.Delta / duration;
            Entity.Scale = Vector2.Lerp(start, end, Maths.Clamp01(timer));
        }
        Entity.Scale = end;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Fighters without a combat idle use the plain one, so that the COMBAT state still finds a
        // clip.
        idleCombat ??= idle;
        skeletonAnimation?.Tracks.Fired += HandleEvent;
    }
}
