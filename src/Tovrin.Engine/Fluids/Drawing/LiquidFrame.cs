namespace Tovrin.Engine.Fluids;

/// <summary>What holds for all of an emitter's particles in one drawn frame.</summary>
/// <param name="Look">The liquid's look.</param>
/// <param name="View">The part of the world on screen.</param>
/// <param name="Spacing">The particles' spacing, as large as they are drawn.</param>
/// <param name="Time">Game time in seconds.</param>
/// <param name="Blend">How far the frame lies between the last two physics steps.</param>
internal readonly record struct LiquidFrame(LiquidLook Look, Rect View, float Spacing, float Time, float Blend)
{
    public Vector2 Place(in FluidParticle particle) => Vector2.Lerp(particle.Previous, particle.Position, Blend);
}
