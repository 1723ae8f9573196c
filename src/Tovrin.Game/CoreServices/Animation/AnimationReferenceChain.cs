namespace Tovrin.Game.CoreServices.Animation;

/// <summary>Clips that play one after another; an endless chain stays on its last clip or that clip's random tail.</summary>
public sealed class AnimationReferenceChain
{
    public string chainName = "Null";
    public List<SkeletalAnimator.AnimationReferenceConfig> chainAnimations = [];
    public bool endless;
    public int currentAnimIndex;

    private float duration;

    /// <summary>The length of one pass through the clips, without loops or the random tail.</summary>
    public float GetChainDuration() =>
        duration != 0 ? duration : duration = chainAnimations.Sum(step => step.animationReference.Duration);
}
