namespace Tovrin.Game.Levels.Ambient;

/// <summary>A place where a crow may sit, and the thing that it lies on.</summary>
public sealed record GoodPoint(Vector2 point, Entity? perchObject);
