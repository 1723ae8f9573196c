/*
 * Fetch runs one coroutine that plays the tap, steers towards the reward frame by frame, and ends
 * in one of two ways: Take picks the reward and shrinks the beetle away, or Settle turns it back
 * to its first tilt if the reward is gone.
 */
using Tovrin.Game.CoreServices.Audio;

namespace Tovrin.Game.Economy.Beetle;

/// <summary>A beetle that buzzes across the HUD, on a wobbling path, to a reward in the level.</summary>
public sealed class BeetleFlight : Component
{
    private const float Reach = 50.2f;
    private const float Speed = 240;
    private const float FirstAgility = 0.2f;
    private const float AgilityGain = 0.3f;
    private const float ShrinkRate = 0.35f;
    private const float WobbleDegrees = -45;
    private const float WobbleRate = 0.75f;
    private const float WobbleEnds = 100;
    private const float WobbleIsFull = 450;
    private const float VanishSeconds = 1 / 3f;

    public required UiSkeleton figure;
    public required SkeletonClip idle, walk, tap;
    public required Curve beetlepathNoise;
    public RandomPlaySound? chirp, buzz;
    public float beeFlyScaleFactor = 0.5f;
    public float beeRotationSpeed = 210;
    public float beeReturnBackRotationSpeed = 950;

    public void Fetch(HiddenReward reward) => Run(Fly(reward));

    private IEnumerable<Wait> Fly(HiddenReward reward)
    {
        var (tilt, startScale) = (Entity.Rotation, Entity.Scale);
        chirp?.RandomPlay();
        figure.Tracks.Play(0, tap, loop: false);
        yield return Wait.Seconds(tap.Duration);
        figure.Tracks.Play(0, walk, loop: true);
        buzz?.RandomPlay();

        var heading = tilt;
        // The way is measured anew each frame, so a moving reward or camera is followed. The loop
        // also ends when WayTo gives null.
        for (var flown = 0f; WayTo(reward) is { } way && way.Length() > Reach; flown += Time.Delta)
        {
            // Turning starts at a fifth of beeRotationSpeed and reaches all of it after about 2.7
            // seconds, as 0.2 + 0.3 * 2.67 = 1.
            var agility = MathF.Min(FirstAgility + AgilityGain * flown, 1);
            // The beetle flies along its Up, so a way pointing straight up, at 90 degrees, needs a
            // rotation of 0.
            heading = Turn(heading, way.Angle() - 90, beeRotationSpeed * agility);
            // Wobble fades as the reward nears, so that the beetle can arrive: -45 degrees at a
            // distance of 450, -22.5 at 275, none at 100.
            var wobble = WobbleDegrees * Maths.InverseLerp(WobbleEnds, WobbleIsFull, way.Length());
            // Heading is kept apart from the wobble, which would otherwise build up from frame to
            // frame.
            Entity.Rotation = heading + wobble * beetlepathNoise.Evaluate(WobbleRate * flown % 1);
            Entity.Position += Entity.Up * Speed * Time.Delta;
            Entity.Scale = Maths.MoveTowards(startScale, startScale * beeFlyScaleFactor, ShrinkRate * flown);
            yield return Wait.Frame;
        }
        buzz?.Stop();
        yield return Wait.For(Alive(reward) ? Take(reward) : Settle(tilt));
        Log.Info("fly done");
    }

    /// <summary>
    /// Goes the shorter way round: from 350 to 10 degrees the target becomes 370, not 10.
    /// </summary>
    private static float Turn(float from, float to, float degreesPerSecond) =>
        Maths.MoveTowards(from, from + Maths.DeltaAngle(from, to), degreesPerSecond * Time.Delta);

    private Vector2? WayTo(HiddenReward reward) => Alive(reward) && Camera.Main is { } camera
        ? Canvas.FromScreen(camera.WorldToScreen(reward.Entity.Position)) - Entity.Position
        : null;

    private IEnumerable<Wait> Take(HiddenReward reward)
    {
        // Runs as soon as Take is called, so the reward is picked before the shrinking starts.
        reward.Pick();
        var scale = Entity.Scale;
        return Tween(VanishSeconds, t => Entity.Scale = scale * (1 - t));
    }

    private IEnumerable<Wait> Settle(float tilt)
    {
        figure.Tracks.Play(0, idle, loop: true);
        while (MathF.Abs(Maths.DeltaAngle(Entity.Rotation, tilt)) > 1)
        {
            Entity.Rotation = Turn(Entity.Rotation, tilt, beeReturnBackRotationSpeed);
            yield return Wait.Frame;
        }
    }
}
