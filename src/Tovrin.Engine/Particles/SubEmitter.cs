namespace Tovrin.Engine.Particles;

/// <summary>Makes another effect emit where something happens to a particle.</summary>
public sealed class SubEmitter
{
    public required ParticleEffect Effect { get; init; }
    public ParticleEvent On { get; init; }
    public int Count { get; init; } = 1;
    public float Probability { get; init; } = 1;
    public bool InheritColor { get; init; }
}
