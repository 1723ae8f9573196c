namespace Tovrin.Engine.Fluids;

/// <summary>A particle as it is drawn in one frame.</summary>
/// <param name="Position">Its centre.</param>
/// <param name="Streak">From the centre to either end of the smear that its speed makes.</param>
/// <param name="Radius">How far its share of the field reaches.</param>
/// <param name="Weight">Its share of the field at its centre.</param>
/// <param name="Traits">What it lends to the shading: foam, stain, patchiness and haste.</param>
internal readonly record struct Blob(Vector2 Position, Vector2 Streak, float Radius, float Weight, Vector4 Traits = default);
