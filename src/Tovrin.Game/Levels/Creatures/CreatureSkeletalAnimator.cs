using Tovrin.Game.CoreServices.Animation;

namespace Tovrin.Game.Levels.Creatures;

/// <summary>A creature's clips, and the choice among standing, running and falling that follows its motion.</summary>
public sealed class CreatureSkeletalAnimator : SkeletalAnimator
{
    private const float RunningSpeed = 0.3f;
    private const float UrgeToMove = 0.2f;

    /// <summary>1 for art that faces left, -1 for art that faces right.</summary>
    public int flipDirrection = 1;

    public SkeletonClip? idle, idleCombat, walk, run, fall, grounded;
    public SkeletonClip? weaponOn, attack, weaponOff, onHit, die;
    public SkeletonClip? sad, happy;
    public AnimationReferenceChain win = new();

    public enum EFade { Black, White }

    /// <summary>Whether the skeleton is flipped.</summary>
    public bool curDir { get; private set; }

    public void FlipByDirrection(float x)
    {
        if (x == 0)
            return;
        curDir = flipDirrection * x > 0;
        skeletonAnimation?.FlipX = curDir;
    }

    public (SkeletonClip? Clip, bool Loop) GetTargetAnimation(MovableCreature creature) =>
        creature.IsDead ? (die, false)
        : !creature.isGrounded ? (fall, true)
        : MathF.Abs(creature.GetMotionDirrection().X) > RunningSpeed ? (run, true)
        : (creature.GetState() == CreatureBase.ECreatureState.COMBAT ? idleCombat : idle, true);

    /// <summary>Plays the clip that fits the creature's motion. Only the wish to move cuts into a special clip.</summary>
    public void UpdateAnimationVelocity(MovableCreature creature, float lockTime)
    {
        if (Tracks is not { } tracks || Time.Now < t_unlockAnimation)
            return;

        // A stopped creature keeps its clip, unless that would have it run or fall on the spot.
        var playing = tracks.Current(0)?.Clip;
        if (creature.GetMotionDelay() > 0 && playing != run && playing != fall)
            return;

        FlipByDirrection(creature.GetMotionDirrection().X);
        t_unlockAnimation = Time.Now + lockTime;
        (referenceAsset, var loop) = GetTargetAnimation(creature);
        isSpecialAnimationPlay = specialAnimation != null && playing == specialAnimation;
        var isNew = referenceAsset != playing || previousAnimation == null;
        if (referenceAsset == null || referenceAsset == previousAnimation || !isNew)
            return;

        if (MathF.Abs(creature.motionDirrectionRaw.X) <= UrgeToMove)
        {
            if (isSpecialAnimationPlay || !IsCanPlayAnimation())
                return;
            Log.Info($"2Play motion animation on: {Entity.Name}");
        }
        tracks.Play(0, referenceAsset, loop);
        previousAnimation = referenceAsset;
    }

    public IEnumerable<Wait> ScaleRoutineTo(float from, float to, float duration)
    {
        var scale = Entity.Scale;
        yield return Wait.For(Tween(duration, t => Entity.Scale = scale * float.Lerp(from, to, t)));
    }

    public IEnumerable<Wait> FadeRoutineTo(EFade fade, float duration)
    {
        Log.Info($"Fade to:{fade} duration: {duration}");
        yield return Wait.For(Tween(duration, t => Shade(fade == EFade.White ? t : 1 - t)));
    }

    public void SetFade(EFade fade)
    {
        Log.Info($"{Entity.Name} go to fade: [{fade}]");
        Shade(fade == EFade.White ? 1 : 0);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        idleCombat ??= idle;
    }

    private void Shade(float brightness) => skeletonAnimation?.Color = Color.Lerp(Color.Black, Color.White, brightness);
}
