namespace Tovrin.Engine.Physics;

/// <summary>A place where two colliders touch. The normal points toward the one that is told of it.</summary>
public readonly record struct ContactPoint(Vector2 Position, Vector2 Normal);
