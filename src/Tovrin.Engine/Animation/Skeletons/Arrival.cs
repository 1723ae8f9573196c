namespace Tovrin.Engine.Animation.Skeletons;

/// <summary>How a value travels to a key from the one before.</summary>
internal enum Arrival
{
    Smooth,
    Linear,
    In,
    Out,
    Step,
}
