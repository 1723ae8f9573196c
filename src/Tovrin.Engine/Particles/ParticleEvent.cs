namespace Tovrin.Engine.Particles;

/// <summary>The moments of a particle's life at which it can set off a sub-emitter.</summary>
public enum ParticleEvent
{
    Death,
    Birth,
    Collision,
}
