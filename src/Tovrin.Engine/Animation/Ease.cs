namespace Tovrin.Engine.Animation;

/// <summary>How a value travels to a key from the one before.</summary>
public enum Ease
{
    Smooth,
    Linear,
    In,
    Out,

    /// <summary>Shoots a little past the key and comes back.</summary>
    Back,
    Step,
}
