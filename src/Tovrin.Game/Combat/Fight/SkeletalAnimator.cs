using Tovrin.Engine.Content.Templates;

namespace Tovrin.Game.Combat.Fight;

/// <summary>
/// Plays a fighter's clips on the first track of its skeleton: a special clip holds off the motion clips, chains play in
/// turn, and actions run at moments of clips or once when a special clip ends.
/// </summary>
[NamedWithFolder]
public partial class SkeletalAnimator : Component
{
    protected const float QuickMix = 0.1f;
    private const float EarliestEventTime = 0.1f;

    // An action's window is wider than a frame, so that a slow frame never steps over it.
    private const float FramesAhead = 1.25f;

    public Skeleton? skeletonAnimation;
    public UiSkeleton? ui_SkeletonAnimation;
    public string currentAnimationName = "";
    public bool isSpecialAnimationPlay;
    public List<SpeedByAnimation> customSpeed = [];
    public bool debugSkeletalState;

    /// <summary>Told which clip is being replaced by the same clip or a chain.</summary>
    public Action<SkeletonClip> onAnimationSkip = _ => { };

    protected ISkeleton? targetSkeletalAnimation;
    protected float t_unlockAnimation;
    protected SkeletonClip? previousAnimation;
    protected SkeletonClip? referenceAsset;
    protected SkeletonClip? specialAnimation;
    protected float trackTime;
    protected TrackEntry? entry;

    private readonly List<AnimationEvent> animationEvents = [];
    private readonly List<Action<TrackEntry>> onCompliteActions = [];
    private string boneToAttach = "";
    private (HeldEntry Entry, float TrackTime) checkedUpTo;

    /// <summary>The hit pause holds the skeleton still; a held skeleton counts as switched off.</summary>
    public bool IsHeld { get; set; }

    /// <summary>Whether the world skeleton is there and switched off, or held.</summary>
    public bool IsSkeletonOff => skeletonAnimation != null && (!skeletonAnimation.Enabled || IsHeld);

    protected SkeletonTracks? Tracks => Alive(targetSkeletalAnimation) ? targetSkeletalAnimation.Tracks : null;

    public bool IsCanPlayAnimation() =>
        currentAnimationReferenceChain is not { chainAnimations.Count: > 0 } && Time.Now >= t_unlockAnimation;

    public SkeletonClip? GetCurrentSpecialAnimation() => specialAnimation ?? referenceAsset;

    public bool IsPlay(SkeletonClip? clip) => GetCurrentSpecialAnimation() == clip;

    public SkeletonClip? GetCurrentAnimation() => Tracks?.Current(0)?.Clip;

    public void PlayAnimation(SkeletonClip? clip) => PlayAnimation(clip, false, true, QuickMix);

    /// <summary>Plays a clip and keeps the motion clips off for <paramref name="delay"/> seconds.</summary>
    /// <returns>The clip's length, also when the play was refused; -1 without a clip.</returns>
    public float PlayAnimation(SkeletonClip? clip, float delay, bool isLoop, bool force, float mixTime)
    {
        if (clip == null)
        {
            LogMissingClip();
            return -1;
        }
        PlayAnimation(clip, isLoop, force, mixTime);
        t_unlockAnimation = Time.Now + delay;
        return clip.Duration;
    }

    /// <param name="force">Clears the special clip first, so that a running chain cannot refuse it.</param>
    public bool PlayAnimation(SkeletonClip? clip, bool loop, bool force, float mixTime)
    {
        if (clip == null)
        {
            LogMissingClip();
            return false;
        }
        if (Tracks is not { } tracks)
        {
            Log.Error($"{Entity.Name}  cant play animation witout skeletonAnimation [null reference]");
            return false;
        }
        if (force)
            specialAnimation = null;
        if (specialAnimation != null && specialAnimation != clip && currentAnimationReferenceChain != null)
        {
            Log.Info($"{Entity.Name} skip animation {clip.Name} curSpecial:[{specialAnimation.Name}] isplayChain?[True]");
            return false;
        }

        if (tracks.Current(0)?.Clip == clip)
        {
            onAnimationSkip(clip);
            tracks.EmptyAll(QuickMix);
        }
        skeletonAnimation?.Loop = loop;
        tracks.Play(0, clip, loop).MixDuration = mixTime;
        tracks.Completed -= SpecialAnimationDone;
        tracks.Completed += SpecialAnimationDone;
        specialAnimation = previousAnimation = clip;
        return true;
    }

    /// <summary>Runs an action once, at the next end of a special clip or a chain.</summary>
    public void AddOnAnimationCompleteEvent(Action<TrackEntry> action) => onCompliteActions.Add(action);

    /// <summary>From now on, runs an action each time that a clip passes a moment.</summary>
    public void CreateAnimationEventAtTime(float atTime, SkeletonClip? clip, Action action)
    {
        if (clip == null)
        {
            Log.Error("Cant create event for null animation");
            return;
        }
        if (animationEvents.Find(known => known.asset == clip) is not { } events)
            animationEvents.Add(events = new(clip, []));
        events.eventsAtTime.Add(new(atTime == 0 ? EarliestEventTime : atTime, action));
    }

    public void Slot_SetBoneToAttach(string boneName) => boneToAttach = boneName;

    public void Slot_AttachBySettedBeforeBone(Entity target) => Slot_AttachObject(target, boneToAttach);

    /// <summary>Lets an entity ride on the helm, upright and unmirrored, whatever bone is asked for.</summary>
    public void Slot_AttachObject(Entity target, string boneName)
    {
        const string Helm = "helm";
        if (skeletonAnimation?.Data.Slots.FirstOrDefault(slot => slot.Name == Helm) is not { } helm)
        {
            Log.Error($"{Entity.Name} Cant attach to bone {boneName}, cant find it");
            return;
        }
        var follower = new Entity($"BoneFollower_{target.Name}")
        {
            Position = skeletonAnimation.WorldPositionOf(helm.Bone),
        };
        follower.Add(new BoneFollower { Skeleton = skeletonAnimation, Bone = boneName });
        target.SetParent(follower);
        (target.LocalPosition, target.LocalZ) = (Vector2.Zero, 0);
    }

    public void UpdateManual()
    {
        if (skeletonAnimation is { Enabled: false } || IsHeld)
            return;
        RunTimedEvents();
        if (debugSkeletalState && Tracks?.Current(0) is { } current)
            Log.Info($"[{Entity.Name}] State: [{current.Clip.Name}] trackTime: [{current.TrackTime:f3}] mix: [{current.MixDuration}]");
        if (skeletonAnimation == null)
            return;
        skeletonAnimation.TimeScale = 1;
        if (customSpeed.Count > 0 && (entry = Tracks?.Current(0)) != null)
        {
            foreach (var speed in customSpeed)
            {
                if (speed.animation == entry.Clip)
                {
                    skeletonAnimation.TimeScale = speed.timeScale;
                    break;
                }
            }
        }
    }

    protected override void OnCreate() => targetSkeletalAnimation = (ISkeleton?)ui_SkeletonAnimation ?? skeletonAnimation;

    protected override void OnFrame() => UpdateManual();

    // Made once, so that following and leaving a skeleton's tracks makes no new delegates.
    private Action<TrackEntry> SpecialAnimationDone => field ??= OnSpecialAnimationDone;

    protected void OnSpecialAnimationDone(TrackEntry done)
    {
        if (specialAnimation == done.Clip)
            specialAnimation = null;
        Tracks?.Completed -= SpecialAnimationDone;

        Action<TrackEntry>[] due = [.. onCompliteActions];
        onCompliteActions.Clear();
        foreach (var action in due)
            action(done);
    }

    // Each window starts where the last one ended, so an action runs once each time round its clip.
    private void RunTimedEvents()
    {
        if (Tracks?.Current(0) is not { } current)
            return;
        trackTime = current.ClipTime;
        var since = checkedUpTo.Entry.Holds(current) ? checkedUpTo.TrackTime : 0;
        var until = MathF.Max(since, current.TrackTime + FramesAhead * Time.Delta);
        checkedUpTo = (new(current), until);
        for (int i = 0; i < animationEvents.Count; i++)
        {
            var (asset, moments) = animationEvents[i];
            for (int j = 0; asset == current.Clip && j < moments.Count; j++)
            {
                if (moments[j].time <= asset.Duration && current.Passes(moments[j].time, since, until))
                    moments[j].actionsAtTime();
            }
        }
    }

    private void LogMissingClip() => Log.Info($"Try play null animation on [{Entity.Name}]");

    /// <summary>One step of an <see cref="AnimationReferenceChain"/>.</summary>
    public sealed class AnimationReferenceConfig
    {
        public required SkeletonClip animationReference;
        public bool isLoop;
    }

    private sealed record AnimationEvent(SkeletonClip asset, List<EventAtTime> eventsAtTime);

    private readonly record struct EventAtTime(float time, Action actionsAtTime);
}
