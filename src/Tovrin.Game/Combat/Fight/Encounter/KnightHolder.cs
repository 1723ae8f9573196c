namespace Tovrin.Game.Combat.Fight.Encounter;

/// <summary>One of the knight's two bodies: the one that walks the level, or the one that fights.</summary>
public sealed class KnightHolder
{
    /// <summary>The walking body's animator.</summary>
    public CoreServices.Animation.SkeletalAnimator? animator;

    /// <summary>The fighting body's animator.</summary>
    public SkeletalAnimator? combatAnimator;

    public required Entity root;
    public required SkeletonClip switchAnimation;
    public required SkeletonClip switchToMeAnimation;
    public required Skeleton meshRenderer;
    public required Collider collider;
    public required Body mBody;
}
