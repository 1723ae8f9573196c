/*
 * Turns contacts of its body into camera shakes while the player gives input or the hero moves.
 * Both contact callbacks pass a velocity and a ceiling to Shake, which drops weak or too frequent
 * hits and hands the rest to CameraController.
 */
using Tovrin.Game.Levels.Play;
using EGameplayState = Tovrin.Game.Levels.Play.GameplayController.EGameplayState;

namespace Tovrin.Game.Levels.Cameras;

/// <summary>Shakes the camera when this body hits something hard.</summary>
public sealed class VFXCamShake : Component
{
    private const float WeakestShake = 0.1f;
    private const float StrongestBlow = 5;
    private const float StrongestRumble = 3;

    public required Body Rb;

    /// <summary>The squared speed from which it shakes.</summary>
    public float CameraShakeTreshhold = 0.1f;

    public float CameraShakeTimer = 0.1f;
    public float CameraShakePower = 1;

    /// <summary>The seconds of rest after each shake.</summary>
    public float OnceTimer;

    private float restsUntil;

    protected override void OnContactBegin(Contact contact) => Shake(contact.RelativeVelocity, StrongestBlow);

    protected override void OnContactStay(Contact contact) => Shake(Rb.Velocity, StrongestRumble);

    private void Shake(Vector2 velocity, float strongest)
    {
        var inPlay = GameplayController.Get?.gameplayState is EGameplayState.PlayerInput or EGameplayState.HeroMovement;
        var energy = velocity.LengthSquared();
        if (!inPlay || Time.Now <= restsUntil || energy <= CameraShakeTreshhold)
            return;
        // With a power of 1, a first touch at speed 2 gives 4 / 2 = 2, while speed 4 gives 8 and
        // is cut to 5, or to 3 for a lasting contact.
        CameraController.Get?.ShakeCamera(CameraShakeTimer, Math.Clamp(CameraShakePower * energy / 2, WeakestShake, strongest));
        // Set only after a shake, so ignored contacts do not prolong the rest.
        restsUntil = Time.Now + OnceTimer;
    }
}
