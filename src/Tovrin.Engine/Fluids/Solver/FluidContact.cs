namespace Tovrin.Engine.Fluids;

/// <summary>A particle at or in an obstacle as a step ends.</summary>
/// <param name="Particle">The particle's solver index.</param>
/// <param name="Obstacle">The obstacle's id.</param>
/// <param name="Point">On the particle's side that faces the obstacle.</param>
/// <param name="Distance">The gap between the two surfaces; negative when they overlap.</param>
public readonly record struct FluidContact(int Particle, int Obstacle, Vector2 Point, float Distance);
