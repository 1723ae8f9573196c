/*
 * Plays a chain of clips on the first track. PlayAnimationChain starts the first clip and
 * subscribes StepChain to the tracks' completion signal; each completion then moves to the next
 * clip, ends the chain, or picks from an endless chain's random tail. The running chain and
 * specialAnimation are shared with the single-clip playback, which uses them to refuse requests.
 */
namespace Tovrin.Game.CoreServices.Animation;

public partial class SkeletalAnimator
{
    private const float CutMix = 0.01f;

    private AnimationReferenceChain? currentAnimationReferenceChain;

    public bool IsPlayChain(AnimationReferenceChain chain) => currentAnimationReferenceChain == chain;

    /// <summary>Starts a chain and returns the length of its first clip.</summary>
    public float PlayAnimation(AnimationReferenceChain chain, bool force)
    {
        PlayAnimationChain(chain, force);
        // The length is returned even when the start was refused. The chain needs at least one
        // clip, or the index throws.
        return chain.chainAnimations[0].animationReference.Duration;
    }

    /// <summary>Starts a chain. A refused chain still becomes the special animation, so asking twice starts it.</summary>
    public void PlayAnimationChain(AnimationReferenceChain chain, bool force)
    {
        if ((Time.Now < t_unlockAnimation && !force) || Tracks is not { } tracks)
            return;

        var first = chain.chainAnimations[0];
        if (force || specialAnimation == null || specialAnimation == first.animationReference)
        {
            currentAnimationReferenceChain = chain;
            // The position is kept in the chain object itself, so two animators playing the same
            // object would move each other's place.
            chain.currentAnimIndex = 0;
            Log.Info($"{Entity.Name} play special animation: {first.animationReference.Name}");
            // Listeners hear of the interrupted clip before the tracks are emptied and it is
            // replaced.
            if (tracks.Current(0) is { } cutOff)
                onAnimationSkip.Raise(cutOff.Clip);
            if (force)
                tracks.EmptyAll(CutMix);
            PlayChainClip(tracks, first.animationReference, first.isLoop).MixDuration = QuickMix;
        }
        else
        {
            Log.Info($"{Entity.Name} SKIP special animation: {first.animationReference.Name} current: {specialAnimation.Name}");
        }
        specialAnimation = first.animationReference;
    }

    private Action<TrackEntry> ChainStepped => field ??= StepChain;

    private TrackEntry PlayChainClip(SkeletonTracks tracks, SkeletonClip clip, bool loop)
    {
        // Removing before adding keeps a single subscription; with two, one completion would step
        // twice and skip a clip.
        tracks.Completed -= ChainStepped;
        tracks.Completed += ChainStepped;
        return tracks.Play(0, clip, loop);
    }

    /// <summary>
    /// The index is raised before the lookup: in a chain of three, completions give 1, 2 and then
    /// 3, which finds nothing and leads to the ending branches.
    /// </summary>
    private void StepChain(TrackEntry finished)
    {
        if (Tracks is not { } tracks || currentAnimationReferenceChain is not { } chain)
        {
            Tracks?.Completed -= ChainStepped;
            Log.Info("On chain playing done on null chain");
        }
        else if (chain.chainAnimations.ElementAtOrDefault(++chain.currentAnimIndex) is { } next)
        {
            Log.Info($"Play next chain anim at index: {chain.currentAnimIndex} name : {next.animationReference.Name}");
            previousAnimation = next.animationReference;
            PlayChainClip(tracks, next.animationReference, next.isLoop);
        }
        else if (!chain.endless)
        {
            chain.currentAnimIndex = 0;
            // Cleared before the completion actions run, so that a chain started by one of them is
            // not wiped out.
            currentAnimationReferenceChain = null;
            Log.Info("Done play chain animation, out of clips");
            OnAnimationComplete(finished);
        }
        else if (chain.chainAnimations[^1].randomAnimations is { Count: > 0 } tail)
        {
            // The index is already past the end, so each further completion comes back here and
            // picks again.
            PlayChainClip(tracks, Chance.Pick(tail), loop: true).MixDuration = QuickMix;
        }
        else
        {
            Log.Info("Current animation chain is endless, play forever, no random animations");
        }
    }

    /// <summary>One step of an <see cref="AnimationReferenceChain"/>.</summary>
    public sealed class AnimationReferenceConfig
    {
        public required SkeletonClip animationReference;
        public List<SkeletonClip> randomAnimations = [];
        public bool isLoop;
    }
}
