/*
 * Loops an idle heart at full glow until PlayHitAnimation plays the break once and starts the fade
 * beside it.
 */
namespace Tovrin.Game.Levels.Decorations;

/// <summary>A heart that breaks while its glow dies away.</summary>
public sealed class HeartSkeletal : Component
{
    public required UiSkeleton skeletonGraphic;
    public required SkeletonClip heartHit, idle;
    public required Sprite glowEffect;
    public float disappearGlowEffectSpeed = 1;

    public void PlayHitAnimation()
    {
        skeletonGraphic.Tracks.Play(0, heartHit, loop: false);
        Run(FadeGlow());
    }

    protected override void OnEnable()
    {
        // No mixing, so a heart enabled again does not blend out of its broken pose.
        skeletonGraphic.Tracks.Play(0, idle, loop: true).MixDuration = 0;
        glowEffect.Alpha = 1;
    }

    private IEnumerable<Wait> FadeGlow()
    {
        // At speed 1, a full glow lasts about one second.
        while (glowEffect.Alpha > 0)
        {
            yield return Wait.EndOfFrame;
            glowEffect.Alpha -= Time.Delta * disappearGlowEffectSpeed;
        }
    }
}
