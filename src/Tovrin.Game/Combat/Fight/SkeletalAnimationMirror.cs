namespace Tovrin.Game.Combat.Fight;

/// <summary>Makes one skeleton play whatever clip another plays, such as a shadow copy of a fighter.</summary>
public sealed class SkeletalAnimationMirror : Component
{
    public required Skeleton targetAnimation;
    public required Skeleton m_skeletalAnimation;

    protected override void OnFrame()
    {
        if (targetAnimation.Tracks.Current(0)?.Clip is not { } clip)
            return;
        var mirrored = m_skeletalAnimation.Data.Clips.GetValueOrDefault(clip.Name);
        if (mirrored != null && m_skeletalAnimation.Tracks.Current(0)?.Clip != mirrored)
            m_skeletalAnimation.Tracks.Play(0, mirrored, targetAnimation.Tracks.Current(0)!.Loop);
    }
}
