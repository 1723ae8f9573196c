namespace Tovrin.Engine.Physics;

/// <summary>What moves a body.</summary>
public enum BodyType
{
    /// <summary>Nothing but a change of its entity's pose.</summary>
    Static,

    /// <summary>Its own velocity; it pushes others and is never pushed.</summary>
    Kinematic,

    /// <summary>Gravity, forces and contacts.</summary>
    Dynamic,
}
