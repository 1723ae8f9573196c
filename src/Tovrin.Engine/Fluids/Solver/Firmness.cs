namespace Tovrin.Engine.Fluids;

/// <summary>
/// How an obstacle treats particles. When a particle is squeezed between two, the firmer one has the last word.
/// </summary>
public enum Firmness
{
    /// <summary>Only reports what touches it.</summary>
    Sensor,

    /// <summary>Lets liquid through, but stirs it along when it moves.</summary>
    Porous,

    /// <summary>A body that falls and rolls.</summary>
    Loose,

    /// <summary>A mechanism.</summary>
    Driven,

    /// <summary>A wall.</summary>
    Fixed,
}
