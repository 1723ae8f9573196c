using Tovrin.Game.Levels.Loading;

namespace Tovrin.Game.CoreServices.Animation;

/// <summary>Plays clips on a skeleton's first track, and keeps ordinary requests from cutting into a special one.</summary>
public partial class SkeletalAnimator : Component
{
    protected const float QuickMix = 0.1f;

    public readonly Signal<SkeletonClip> onAnimationSkip = new();

    public Skeleton? skeletonAnimation;
    public UiSkeleton? ui_SkeletonAnimation;
    public List<SpeedByAnimation> customSpeed = [];
    public bool debugSkeletalState;
    public bool isSpecialAnimationPlay;

    protected float t_unlockAnimation;
    protected SkeletonClip? previousAnimation;
    protected SkeletonClip? referenceAsset;
    protected SkeletonClip? specialAnimation;

    private readonly List<Action> onCompliteActions = [];
    private ISkeleton? targetSkeletalAnimation;
    private string boneToAttach = "";

    /// <summary>The tracks of the skeleton that it drives; none before its creation or once that is gone.</summary>
    public SkeletonTracks? Tracks => Alive(targetSkeletalAnimation) ? targetSkeletalAnimation.Tracks : null;

    public TrackEntry? GetEntry() => Tracks?.Current(0);

    public bool IsCanPlayAnimation() =>
        currentAnimationReferenceChain is not { chainAnimations.Count: > 0 } && Time.Now >= t_unlockAnimation;

    public SkeletonClip? GetCurrentSpecialAnimation() => specialAnimation ?? referenceAsset;

    public bool IsPlay(SkeletonClip? reference) => GetCurrentSpecialAnimation() == reference;

    /// <summary>Plays a clip once, over whatever is playing, and returns its length.</summary>
    public float PlayAnimation(SkeletonClip? reference)
    {
        PlayAnimation(reference, loop: false, force: true, QuickMix);
        return reference?.Duration ?? 0;
    }

    public void Void_PlayAnimation(SkeletonClip? reference) => PlayAnimation(reference);

    /// <summary>Asks for a clip and refuses every other for <paramref name="delay"/> seconds.</summary>
    /// <returns>The clip's length, or -1 without a clip.</returns>
    public float PlayAnimation(SkeletonClip? reference, float delay, bool isLoop, bool force, float mixTime)
    {
        if (reference == null)
        {
            LogMissingClip();
            return -1;
        }
        PlayAnimation(reference, isLoop, force, mixTime);
        t_unlockAnimation = Time.Now + delay;
        return reference.Duration;
    }

    /// <param name="force">Overrides a running chain, though never a timed lock.</param>
    public bool PlayAnimation(SkeletonClip? reference, bool loop, bool force, float mixTime)
    {
        if (Time.Now < t_unlockAnimation)
            return false;
        if (reference == null)
            LogMissingClip();
        if (reference == null || Tracks is not { } tracks)
            return false;

        if (force)
            specialAnimation = null;
        if (specialAnimation != null && specialAnimation != reference && currentAnimationReferenceChain != null)
        {
            Log.Info($"{Entity.Name} skip animation {reference.Name} curSpecial:[{specialAnimation.Name}] isplayChain?[True]");
            return false;
        }

        if (tracks.Current(0)?.Clip == reference)
        {
            onAnimationSkip.Raise(reference);
            tracks.EmptyAll(QuickMix);
            Log.Info($"{Entity.Name}  set same animation ref: {reference.Name}");
        }
        skeletonAnimation?.Loop = loop;
        tracks.Play(0, reference, loop).MixDuration = mixTime;
        tracks.Completed -= AnimationCompleted;
        tracks.Completed += AnimationCompleted;
        specialAnimation = previousAnimation = reference;
        return true;
    }

    /// <summary>Runs an action once, when the clip or the chain that was asked for next reaches its end.</summary>
    public void AddOnAnimationCompleteEvent(Action action) => onCompliteActions.Add(action);

    public void Slot_SetBoneToAttach(string boneName) => boneToAttach = boneName;

    public void Slot_AttachBySettedBeforeBone(Entity target) => Slot_AttachObject(target, boneToAttach);

    /// <summary>Lets an entity ride on a bone, upright and unmirrored.</summary>
    public void Slot_AttachObject(Entity target, string boneName)
    {
        if (skeletonAnimation == null || skeletonAnimation.Data.FindBone(boneName) < 0)
            return;

        var follower = new Entity($"BoneFollower_{target.Name}", LevelLoader.GarbageParent);
        follower.Add(new BoneFollower { Skeleton = skeletonAnimation, Bone = boneName });
        target.SetParent(follower);
        (target.LocalPosition, target.LocalZ) = (Vector2.Zero, 0);
    }

    public void UpdateManual()
    {
        RunTimedEvents();
        var entry = GetEntry();
        if (debugSkeletalState && entry != null)
            Log.Info($"[{Entity.Name}] State: [{entry.Clip.Name}] trackTime: [{entry.TrackTime:f3}] mix: [{entry.MixDuration}]");
        skeletonAnimation?.TimeScale = SpeedOf(entry?.Clip);
    }

    protected override void OnCreate() => targetSkeletalAnimation = (ISkeleton?)ui_SkeletonAnimation ?? skeletonAnimation;

    protected override void OnFrame() => UpdateManual();

    private float SpeedOf(SkeletonClip? clip)
    {
        foreach (var speed in customSpeed)
        {
            if (speed.animation == clip)
                return speed.speedScale;
        }
        return 1;
    }

    // Made once, so that following and leaving a skeleton's tracks makes no new delegates.
    private Action<TrackEntry> AnimationCompleted => field ??= OnAnimationComplete;

    private void OnAnimationComplete(TrackEntry entry)
    {
        if (specialAnimation == entry.Clip)
            specialAnimation = null;
        Tracks?.Completed -= AnimationCompleted;

        Action[] due = [.. onCompliteActions];
        onCompliteActions.Clear();
        foreach (var action in due)
            action();
    }

    private void LogMissingClip() => Log.Info($"Try play null animation on [{Entity.Name}]");
}
