namespace Tovrin.Game.Mechanisms.Ropes;

/// <summary>How much a chain's joints bear. Mass and drag belong to the link templates.</summary>
public sealed class RigidBody2DSettings
{
    /// <summary>A joint breaks when the square of its gap exceeds this.</summary>
    public float breakDistance = 3;
}
