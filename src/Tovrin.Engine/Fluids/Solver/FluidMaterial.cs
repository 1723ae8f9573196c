namespace Tovrin.Engine.Fluids;

/// <summary>What a fresh particle is made of.</summary>
/// <param name="Tag">The kind tag, which blends with the tags of the particles that it touches.</param>
/// <param name="Viscosity">From 0 to 1: water is about 0.02, lava about 0.3.</param>
/// <param name="GravityScale">A lighter liquid floats. Below zero it is a gas, which rises and never blends.</param>
public readonly record struct FluidMaterial(float Tag, float Viscosity, float GravityScale = 1)
{
    public bool IsGas => GravityScale < 0;
}
