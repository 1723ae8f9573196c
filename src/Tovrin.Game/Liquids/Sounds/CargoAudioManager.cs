/*
 * Contacts drive the sounds of this body: each one stamps the current step, and the body counts as
 * falling only when neither this step nor the last bears a stamp. Starting the fall sound disarms
 * it; a landing stops it and runs Rearm, which arms it again. Nothing is played until a settling
 * delay after the start has passed.
 */
using Tovrin.Game.CoreServices.Audio;

namespace Tovrin.Game.Liquids.Sounds;

/// <summary>The sounds of a loose body as it falls and lands.</summary>
public sealed class CargoAudioManager : Component
{
    private const float SettleSeconds = 1;
    private const float FallSpeed = 0.3f;
    private const float RearmSeconds = 0.5f;

    public required RandomPlaySound CargoFallSounds;
    public required RandomPlaySound CargoHitSounds;

    private long lastContactStep = long.MinValue;
    private bool canPlay;
    private bool canReplayFall = true;

    // Counted in steps, since some frames have no step in which a contact could be reported.
    private bool hasCollision => lastContactStep >= Time.StepCount - 1;

    protected override void OnStart() => Run(After(SettleSeconds, () => canPlay = true));

    protected override void OnStep()
    {
        // The speed test is negated so that a missing body, whose null speed compares as false,
        // returns here too.
        if (!canReplayFall || !canPlay || hasCollision || !(Get<Body>()?.Velocity.Length() > FallSpeed)
            || CargoFallSounds.IsPlaying)
            return;
        Log.Info($"FallSound {canReplayFall} {canPlay} {hasCollision} {Get<Body>()!.Velocity.Length()}");
        canReplayFall = false;
        CargoFallSounds.RandomPlay();
    }

    protected override void OnContactBegin(Contact contact)
    {
        lastContactStep = Time.StepCount;
        if (canPlay)
            CargoHitSounds.RandomPlay();
        CargoFallSounds.Stop();
        Run(Rearm());
    }

    protected override void OnContactStay(Contact contact) => lastContactStep = Time.StepCount;

    private IEnumerable<Wait> Rearm()
    {
        yield return Wait.Seconds(RearmSeconds);
        // A body at rest keeps its contact, so it stays disarmed until it leaves the ground.
        yield return Wait.Until(() => !hasCollision);
        canReplayFall = true;
    }
}
