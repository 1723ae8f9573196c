namespace Tovrin.Engine.Rendering;

/// <summary>A corner of a triangle; <paramref name="Uv"/> runs from (0, 0) at a picture's lower left to (1, 1).</summary>
public readonly record struct Vertex(Vector2 Position, Color Color, Vector2 Uv = default);
