namespace Tovrin.Game.Levels.Decorations;

/// <summary>A heart that breaks while its glow dies away.</summary>
public sealed class HeartSkeletal : Component
{
    public required UiSkeleton skeletonGraphic;
    public required SkeletonClip heartHit;
    public required Sprite glowEffect;
    public float disappearGlowEffectSpeed = 1;

    public void PlayHitAnimation()
    {
        skeletonGraphic.Tracks.Play(0, heartHit, loop: false);
        Run(FadeGlow());
    }

    private IEnumerable<Wait> FadeGlow()
    {
        while (glowEffect.Alpha > 0)
        {
            yield return Wait.EndOfFrame;
            glowEffect.Alpha -= Time.Delta * disappearGlowEffectSpeed;
        }
    }
}
