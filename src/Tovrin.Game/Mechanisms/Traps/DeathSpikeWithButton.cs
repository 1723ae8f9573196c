using Tovrin.Game.CoreServices.Audio;

namespace Tovrin.Game.Mechanisms.Traps;

/// <summary>A block of spikes that draws back or springs out at each press of its button.</summary>
public sealed class DeathSpikeWithButton : Component
{
    /// <summary>Whether the spikes are out.</summary>
    public bool PositionOnStart = true;

    public float speed = 100;
    public required Entity Spikes;
    public required ParticleEffect Effect;

    /// <summary>How far they draw back.</summary>
    public float EndPosition;

    public RandomPlaySound? sound;

    private Vector2 Target => Entity.Position - Entity.Up * (PositionOnStart ? 0 : EndPosition);

    public void ButtonPressed()
    {
        PositionOnStart = !PositionOnStart;
        Effect.Play();
        sound?.RandomPlay();
    }

    // Spikes that start drawn back must not get a first step in which to kill.
    protected override void OnCreate()
    {
        Effect.Stop();
        Spikes.Position = Target;
    }

    protected override void OnFrame() => Spikes.Position = Maths.Lerp(Spikes.Position, Target, Time.Delta * speed);
}
