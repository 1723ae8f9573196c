using Tovrin.Engine.Physics;

namespace Tovrin.Engine.Particles;

// Particles against colliders. They push nothing.
public sealed partial class ParticleEffect
{
    // Keeps a stopped particle just outside, from where its next move can be cast.
    private const float Skin = 0.01f;

    private readonly List<Entity> touched = [];

    /// <summary>Raised once a frame for each entity whose collider any particle touches.</summary>
    public Signal<Entity> Collided { get; } = new();

    private void Collide(float seconds)
    {
        var layers = StoppedBy | Senses;
        if (layers == LayerMask.None || Count == 0)
            return;

        var swarm = Bounds.Empty;
        foreach (ref var particle in particles.AsSpan(0, Count))
        {
            if (StoppedBy != LayerMask.None)
                HaltAtSurface(ref particle, seconds);
            swarm = swarm.With(BoundsOf(particle));
        }

        foreach (var collider in PhysicsWorld.Present)
        {
            if (!layers.Contains(collider.Entity.Layer) || !collider.Bounds.Overlaps(swarm))
                continue;
            var bounds = collider.Bounds;
            foreach (ref var particle in particles.AsSpan(0, Count))
                if (bounds.Overlaps(BoundsOf(particle)))
                    Meet(ref particle, collider);
        }
    }

    private float RadiusOf(in Particle particle) => MathF.Max(2 * Skin, WidthOf(particle) * Reach);

    private Bounds BoundsOf(in Particle particle) =>
        new(particle.Position - new Vector2(RadiusOf(particle)), particle.Position + new Vector2(RadiusOf(particle)));

    /// <summary>Takes back the part of a move that would carry a fast particle into or through a collider.</summary>
    private void HaltAtSurface(ref Particle particle, float seconds)
    {
        var move = particle.Velocity * seconds;
        if (move.Length() > RadiusOf(particle) / 2
            && Query.Line(particle.Position - move, particle.Position, StoppedBy, triggers: false) is { } hit)
            particle.Position = hit.Point + hit.Normal * Skin;
    }

    private void Meet(ref Particle particle, Collider collider)
    {
        var away = particle.Position - collider.ClosestPoint(particle.Position);
        float depth = RadiusOf(particle) - away.Length();
        if (depth < 0)
            return;
        if (!touched.Contains(collider.Entity))
            touched.Add(collider.Entity);
        if (collider.IsTrigger || !StoppedBy.Contains(collider.Entity.Layer))
            return;

        // Born inside, it would come out on whichever side it drifts to.
        if (away == Vector2.Zero)
            particle.Age = particle.Life;

        var normal = away.Normalized();
        float approach = -Vector2.Dot(particle.Velocity, normal);
        particle.Position += normal * depth;
        if (approach <= 0)
            return;
        particle.Velocity += normal * approach * (1 + Bounce);
        SetOff(ParticleEvent.Collision, particle);
    }

    private void ReportTouches()
    {
        for (int i = 0; i < touched.Count && IsLive; i++)
            if (!touched[i].IsDestroyed)
                Collided.Raise(touched[i]);
        touched.Clear();
    }
}
