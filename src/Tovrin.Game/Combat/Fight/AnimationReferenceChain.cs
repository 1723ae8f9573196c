namespace Tovrin.Game.Combat.Fight;

/// <summary>A fighter's clips that play one after another; an endless chain stays on its last clip.</summary>
public sealed class AnimationReferenceChain
{
    public const float DefaultMix = 0.1f;

    public string chainName = "Null";
    public List<SkeletalAnimator.AnimationReferenceConfig> chainAnimations = [];
    public bool endless;
    public int currentAnimIndex;

    /// <summary>Seconds over which the chain cuts in; below 0 for the usual tenth of a second.</summary>
    public float mixDuration = -1;

    public float duration;

    public float Mix => mixDuration < 0 ? DefaultMix : mixDuration;

    /// <summary>The length of one pass through the clips, worked out once it is more than nothing.</summary>
    public float GetChainDuration() =>
        duration != 0 ? duration : duration = chainAnimations.Sum(step => step.animationReference.Duration);
}
