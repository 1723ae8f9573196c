namespace Tovrin.Engine.Particles;

/// <summary>One live particle, in the world or, for a local effect, in the space of its entity.</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Rotation;
    public float Spin;
    public float Size;
    public float Age;
    public float Life;
    public Color Color;

    /// <summary>How much of its life has passed, from 0 to 1.</summary>
    public readonly float Progress => Age / Life;
}
