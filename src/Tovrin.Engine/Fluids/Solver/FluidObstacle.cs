namespace Tovrin.Engine.Fluids;

/// <summary>A shape that particles meet during one step, in which it moves from one pose to another.</summary>
/// <param name="Id">Comes back in the contacts.</param>
/// <param name="From">The pose as the step begins.</param>
/// <param name="To">The pose as the step ends.</param>
/// <param name="Firmness">How it treats particles.</param>
public readonly record struct FluidObstacle(int Id, RoundedBox From, RoundedBox To, Firmness Firmness = Firmness.Fixed)
{
    public FluidObstacle(int id, RoundedBox still, Firmness firmness = Firmness.Fixed) : this(id, still, still, firmness)
    {
    }

    public bool IsSolid => Firmness >= Firmness.Loose;

    /// <summary>An obstacle that lies nowhere is left out of the step, so that it cannot spread into the liquid.</summary>
    public bool IsFinite => From.IsFinite && To.IsFinite;
}
