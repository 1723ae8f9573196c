namespace Tovrin.Game.CoreServices.Animation;

/// <summary>The speed at which a skeleton plays one of its clips.</summary>
public sealed class SpeedByAnimation
{
    public required SkeletonClip animation;
    public float speedScale;
}
