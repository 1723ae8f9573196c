using Tovrin.Game.Levels.Loading;

namespace Tovrin.Game.Liquids.Fire;

/// <summary>Something that can be set alight: three flames wait at the middle and two corners of its collider.</summary>
public sealed class FireCollider : Component
{
    public required Collider collider;
    public required Template particle;

    private List<ParticleEffect> particles = [];

    public void PoolParticles()
    {
        Vector2[] places = [collider.Bounds.Center, collider.Bounds.Min, collider.Bounds.Max];
        particles = [.. places.Select(place => particle.Instantiate<ParticleEffect>(LevelLoader.GarbageParent, place))];
        particles.ForEach(flame => flame.Stop());
    }

    public void StartParticleFire() => particles.ForEach(flame => flame.Play());
}
