namespace Tovrin.Game.Combat.Fight;

/// <summary>The speed at which a fighter's skeleton plays one of its clips.</summary>
public sealed class SpeedByAnimation
{
    public required SkeletonClip animation;
    public float timeScale = 1;
}
