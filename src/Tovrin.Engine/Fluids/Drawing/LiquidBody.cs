using System.Runtime.InteropServices;

namespace Tovrin.Engine.Fluids;

/// <summary>Gathers the particles of one look for a frame, as the blobs that its body and its glow are summed from.</summary>
internal sealed class LiquidBody
{
    // In particle spacings.
    private const float CrowdedRadius = 2.1f;
    private const float LoneRadius = 1.35f;
    private const float WallReach = 0.85f;

    // A drop has no neighbours to lift the field over the level, so it weighs more.
    private const float LoneWeight = 2.7f;

    private const float StreakSeconds = 0.016f;
    private const float FullHaste = 4;
    private const float GlowRadius = 1.7f;
    private const float GlowWeight = 0.026f;

    private readonly List<Blob> blobs = [];
    private readonly List<Blob> lights = [];

    public ReadOnlySpan<Blob> Blobs => CollectionsMarshal.AsSpan(blobs);

    public ReadOnlySpan<Blob> Lights => CollectionsMarshal.AsSpan(lights);

    public void Clear()
    {
        blobs.Clear();
        lights.Clear();
    }

    /// <summary>
    /// Adds a particle that is drawn at a position; a fading one has a presence below 1, a mixed one some impurity.
    /// </summary>
    public void Add(in FluidParticle particle, Vector2 position, float presence, float impurity, in LiquidFrame frame)
    {
        if (!frame.View.Inflated(GlowRadius).Contains(position))
            return;

        var time = frame.Time * frame.Look.Pace;
        var crowding = Math.Clamp(particle.Crowding * 1.4f, 0, 1);
        var haste = MathF.Min(particle.Velocity.Length() / FullHaste, 1);
        var stain = Math.Clamp(impurity * frame.Look.Curdle, particle.Stain, 1);
        var blob = new Blob(
            position,
            particle.Velocity * (StreakSeconds * (1 - 0.6f * crowding)),
            frame.Spacing * float.Lerp(LoneRadius, CrowdedRadius, crowding),
            presence * float.Lerp(LoneWeight, 1, MathF.Sqrt(crowding)),
            new(particle.Foam, stain, frame.Look.Mottle > 0 ? Patch(position, time) : 0, haste));

        // An echo inside the wall carries the body right up to it, and hides the rim there.
        var echo = position - particle.Support * (frame.Spacing * WallReach);
        if (particle.Support != default)
            blobs.Add(blob with { Position = echo, Weight = presence * crowding });

        var afloat = 1 - Math.Clamp(MathF.Abs(particle.Support.Y), 0, 1);
        var ripple = MathF.Sin(position.X * 7 + time * 2.6f) + 0.45f * MathF.Sin(position.X * 3.1f - time * 1.7f);
        blobs.Add(blob with { Position = position + new Vector2(0, ripple * frame.Look.Ripple * afloat * crowding) });
        lights.Add(new(position, default, GlowRadius, GlowWeight * presence * (1 - stain)));
    }

    // Two slow waves bent by each other: from -1 to 1, and never visibly repeating.
    private static float Patch(Vector2 at, float time) =>
        MathF.Sin(at.X * 4.3f + 1.6f * MathF.Sin(at.Y * 3.7f + time * 0.9f) + time * 0.5f)
        * MathF.Sin(at.Y * 6.1f + 1.4f * MathF.Sin(at.X * 2.9f - time * 0.7f) - time * 1.1f);
}
