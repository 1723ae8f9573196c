/*
 * Keeps the live particles packed at the front of one array, with Count marking where they end.
 * Each Advance calls Move, then Collide, and may then Emit, so what it emits first moves in the
 * next Advance. Births and deaths, like the collisions found by Meet, go through SetOff, which
 * calls Emit on the effects of matching sub-emitters.
 */
namespace Tovrin.Engine.Particles;

// The particles themselves: birth, flight and death.
public sealed partial class ParticleEffect
{
    private Particle[] particles = [];

    public int Count { get; private set; }
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, Count);

    /// <summary>How much the entity's scale enlarges what is simulated in the world.</summary>
    private float Magnification => Local ? 1 : MathF.Sqrt(MathF.Abs(Entity.Matrix.GetDeterminant()));

    /// <summary>Emits particles now, about the entity or about a point of the world, whether it is playing or not.</summary>
    public void Emit(int count, Vector2? at = null, Color? color = null)
    {
        count = Math.Min(count, MaxParticles - Count);
        if (count <= 0)
            return;
        // OnCreate already made MaxParticles slots, so this grows the store only if the limit has
        // risen since.
        if (particles.Length < Count + count)
            Array.Resize(ref particles, Math.Min(MaxParticles, Math.Max(32, 2 * (Count + count))));

        var source = Local ? Matrix3x2.Identity : Entity.DrawMatrix;
        // Only the origin moves to the point; in the world, the entity's rotation and scale still
        // shape offsets and velocities.
        if (at is { } point)
            source.Translation = Local ? Entity.ToLocal(point) : point;
        for (int i = 0; i < count; i++)
        {
            var offset = Area * new Vector2(Chance.Value - 0.5f, Chance.Value - 0.5f) + Radius * Chance.InsideCircle;
            var particle = particles[Count++] = new Particle
            {
                Position = Vector2.Transform(offset, source),
                Velocity = Vector2.TransformNormal(Maths.Direction(Direction.Pick()) * Speed.Pick(), source),
                Rotation = Angle.Pick(),
                Spin = Spin.Pick(),
                Size = Size.Pick() * Magnification,
                Life = Life.Pick(),
                Color = color ?? Chance.Pick(Colors),
            };
            SetOff(ParticleEvent.Birth, particle);
        }
    }

    public Vector2 WorldPositionOf(in Particle particle) => Local ? Entity.ToWorld(particle.Position) : particle.Position;

    private float WidthOf(in Particle particle) => particle.Size * SizeOverLife.Evaluate(particle.Progress);

    private void Move(float seconds)
    {
        if (Count == 0)
            return;
        // Velocities took on the entity's scale at birth, so gravity has to be scaled too.
        var fall = new Vector2(0, -Gravity * Magnification * seconds);
        // Exponential, so the loss does not depend on frame length: a Drag of 1 leaves about 37%
        // of the speed after a second.
        float slowing = MathF.Exp(-Drag * seconds);

        // Survivors close ranks in order: swapping the last one in would make overlapping particles flicker.
        int alive = 0;
        for (int i = 0; i < Count; i++)
        {
            var particle = particles[i];
            // Meet also kills a particle by setting Age to Life, which takes effect here.
            if ((particle.Age += seconds) >= particle.Life)
            {
                SetOff(ParticleEvent.Death, particle);
                continue;
            }
            particle.Velocity = (particle.Velocity + fall) * slowing;
            particle.Position += particle.Velocity * seconds;
            particle.Rotation += particle.Spin * seconds;
            // alive never exceeds i, so no unread particle is overwritten.
            particles[alive++] = particle;
        }
        Count = alive;
    }

    private void SetOff(ParticleEvent moment, in Particle particle)
    {
        foreach (var sub in SubEmitters)
            if (sub.On == moment && sub.Effect.IsLive && Chance.Value < sub.Probability)
                sub.Effect.Emit(sub.Count, WorldPositionOf(particle), sub.InheritColor ? particle.Color : null);
    }
}
