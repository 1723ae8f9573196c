/*
 * Plays the clips of a chain one after another on track 0. PlayAnimationChain starts the first
 * clip, and the track's Completed event then calls OnChainAnimationDone, which moves the chain's
 * own currentAnimIndex on and plays the next clip. When the clips run out, the chain is forgotten
 * and OnSpecialAnimationDone runs the actions that wait for an end. While
 * currentAnimationReferenceChain is set, PlayAnimation refuses an unforced clip that differs from
 * the special one.
 */
namespace Tovrin.Game.Combat.Fight;

public partial class SkeletalAnimator
{
    protected AnimationReferenceChain? currentAnimationReferenceChain;

    public bool IsPlayChain(AnimationReferenceChain chain) => currentAnimationReferenceChain == chain;

    /// <summary>Starts a chain and returns the length of its first clip; an empty chain plays nothing.</summary>
    public float PlayAnimation(AnimationReferenceChain chain, bool force)
    {
        if (chain.chainAnimations.Count == 0)
            return 0;
        PlayAnimationChain(chain, force);
        // The length comes back even when PlayAnimationChain refused to start, so a result above 0
        // does not prove that the chain plays.
        return chain.chainAnimations[0].animationReference.Duration;
    }

    /// <summary>Starts a chain. A refused chain still becomes the special clip, so asking twice starts it.</summary>
    public void PlayAnimationChain(AnimationReferenceChain chain, bool force)
    {
        // This early return leaves specialAnimation as it was, unlike the refusal further down, so
        // asking again during the time lock changes nothing.
        if ((Time.Now < t_unlockAnimation && !force) || Tracks is not { } tracks)
            return;
        if (chain.chainAnimations.Count == 0)
        {
            Log.Error($"No animations on chain: {chain.chainName}");
            return;
        }

        var first = chain.chainAnimations[0];
        if (force || specialAnimation == null || specialAnimation == first.animationReference)
        {
            currentAnimationReferenceChain = chain;
            chain.currentAnimIndex = 0;
            Log.Info($"{Entity.Name} play special chain animation: {first.animationReference.Name}");
            // Listeners hear which clip is cut off before the tracks are emptied.
            if (tracks.Current(0) is { } cutOff)
                onAnimationSkip(cutOff.Clip);
            tracks.EmptyAll(chain.Mix);
            PlayChainClip(tracks, first.animationReference, first.isLoop);
        }
        else
        {
            Log.Info($"{Entity.Name} SKIP special animation: {first.animationReference.Name} current: {specialAnimation.Name}");
        }
        specialAnimation = first.animationReference;
    }

    private Action<TrackEntry> ChainAnimationDone => field ??= OnChainAnimationDone;

    protected void OnChainAnimationDone(TrackEntry finished)
    {
        if (Tracks is not { } tracks || currentAnimationReferenceChain is not { } chain)
        {
            // The handler stays attached after a chain ends, and the next completion without a
            // chain detaches it here.
            Tracks?.Completed -= ChainAnimationDone;
            Log.Info("On chain playing done on null chain");
        }
        else if (chain.chainAnimations.ElementAtOrDefault(++chain.currentAnimIndex) is { } next)
        {
            // The test above has already raised the index: with three clips it goes 0, 1, 2, and
            // at 3 finds nothing and falls through to the branches below.
            Log.Info($"Play next chain anim at index: {chain.currentAnimIndex} name : {next.animationReference.Name}");
            previousAnimation = next.animationReference;
            PlayChainClip(tracks, next.animationReference, next.isLoop);
        }
        else if (chain.endless)
        {
            // Stepping back to the last index makes the next completion run past the end again and
            // land here. Nothing is played, so the last clip goes on by its own isLoop.
            chain.currentAnimIndex = chain.chainAnimations.Count - 1;
            Log.Info("Current animation chain is endless, play forever");
        }
        else
        {
            Log.Info($"Done play chain animation {chain.chainName}, out of clips");
            // The chain is cleared before the waiting actions run, because one of them may start a
            // new chain that a later reset would wipe out.
            chain.currentAnimIndex = 0;
            currentAnimationReferenceChain = null;
            OnSpecialAnimationDone(finished);
        }
    }

    private void PlayChainClip(SkeletonTracks tracks, SkeletonClip clip, bool loop)
    {
        // Removing before adding keeps a single subscription, so one completion never advances the
        // chain by two clips.
        tracks.Completed -= ChainAnimationDone;
        tracks.Completed += ChainAnimationDone;
        tracks.Play(0, clip, loop);
    }
}
