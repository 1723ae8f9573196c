namespace Tovrin.Game.CoreServices.Animation;

/// <summary>Plays a clip from its start whenever its panel is shown.</summary>
public sealed class SkeletalAnimationRecharger : Component
{
    public required UiSkeleton skeleton;
    public required SkeletonClip animationAsset;

    protected override void OnEnable() => skeleton.Tracks.Play(0, animationAsset, loop: false).MixDuration = 0;
}
