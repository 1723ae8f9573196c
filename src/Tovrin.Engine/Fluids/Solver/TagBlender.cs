using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using static Tovrin.Engine.Fluids.Neighbourhood;
using Floats = System.Runtime.Intrinsics.Vector256<float>;

namespace Tovrin.Engine.Fluids;

/// <summary>Blends the tags of touching particles. It sums differences, so an unmixed liquid keeps its tag bit for bit.</summary>
internal sealed class TagBlender(Neighbourhood neighbours)
{
    private const float RatePerSecond = 2;

    // Packed particles have so many neighbours that the full rate would overshoot.
    private const float MostCrowding = 4;

    private float[] tags = [], blends = [];

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Blend(Span<FluidParticle> particles, ReadOnlySpan<int> sorted, float dt)
    {
        Reserve(ref tags, sorted.Length);
        Reserve(ref blends, sorted.Length);
        var (least, most) = (float.MaxValue, float.MinValue);
        for (var place = 0; place < sorted.Length; place++)
        {
            ref var particle = ref particles[sorted[place]];
            tags[place] = particle.Tag;
            blends[place] = particle.GravityScale < 0 || particle.Crowding > MostCrowding ? 0 : 1;
            (least, most) = (float.MinNative(least, particle.Tag), float.MaxNative(most, particle.Tag));
        }

        // One kind of liquid alone has nothing to blend: every difference would be exactly nothing.
        if (least == most)
            return;

        for (var place = 0; place < sorted.Length; place++)
        {
            var sum = new Difference(tags, blends, Vector256.Create(tags[place]));
            neighbours.Sum(place, ref sum);
            particles[sorted[place]].Tag += RatePerSecond * dt * blends[place] * Vector256.Sum(sum.Total);
        }
    }

    private struct Difference(float[] tags, float[] blends, Floats own) : ISum
    {
        public Floats Total;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void Add(int place, Floats dx, Floats dy, Floats inverse, Floats weight) =>
            Total += weight * Load(blends, place) * (Load(tags, place) - own);
    }
}
