/*
 * Chooses the cow's animation from its body's vertical speed and its contacts. OnStep clears
 * isGrounded when the cow sinks and OnContactBegin sets it again. Between them they pick grounded
 * idles, single pastimes, dangling or falling. Without a body OnStep does nothing.
 */
using Tovrin.Game.CoreServices.Animation;

namespace Tovrin.Game.Levels.Ambient;

/// <summary>A cow that chews, moos, dangles in a rope and flails when it falls.</summary>
public sealed class Cow : Component
{
    private const float SinkingSpeed = -0.01f;
    private const float FallingSpeed = -1;
    private const float HoofHeight = 0.05f;
    private const float SoftMix = 0.2f;

    public required SkeletalAnimator m_skeletalAnimator;
    public required SkeletonClip idle_air;
    public required List<SkeletonClip> singleUseIdles;
    public required SkeletonClip idleGrounded;
    public required SkeletonClip fall;
    public SkeletonClip? grounded;
    public bool isInRope;
    public Body? m_rigidbody;
    public bool isGrounded = true;

    private float changeIdleTime = 1;

    public void ReleaseCowFromRope() => isInRope = false;

    protected override void OnStep()
    {
        if (m_rigidbody == null)
            return;

        // Read before the rope zeroes the velocity, so the tests below see the speed the step
        // began with.
        var rise = m_rigidbody.Velocity.Y;
        isGrounded &= rise >= SinkingSpeed;
        if (isInRope)
            m_rigidbody.Velocity = Vector2.Zero;

        if (isGrounded && (changeIdleTime -= Time.Delta) <= 0)
        {
            var pastime = Chance.Pick(singleUseIdles);
            // The clip's own length is added, so a pastime of 2 seconds puts the next one 5 to 11
            // seconds away.
            changeIdleTime = Chance.Range(3f, 9f) + pastime.Duration;
            PlayThrough(pastime);
            return;
        }

        // In the air, a speed of -0.5 still dangles and -2 falls.
        var targetAnim = isGrounded ? idleGrounded : rise < FallingSpeed ? fall : idle_air;
        if (m_skeletalAnimator.GetEntry()?.Clip != targetAnim && !m_skeletalAnimator.isSpecialAnimationPlay)
            m_skeletalAnimator.PlayAnimation(targetAnim, loop: true, force: false, mixTime: 0.1f);
    }

    protected override void OnContactBegin(Contact contact)
    {
        // A touch higher than the hooves, such as a wall at the flank, is no landing.
        if (contact.Point.Y - Entity.Position.Y > HoofHeight)
            return;
        isGrounded = true;
        if (grounded != null)
            PlayThrough(grounded);
    }

    private void PlayThrough(SkeletonClip clip) => m_skeletalAnimator.PlayAnimation(clip, clip.Duration, false, false, SoftMix);
}
