namespace Tovrin.Game.Ui.Utilities;

/// <summary>Readings of an entity's pose.</summary>
public static class TransformExtensions
{
    /// <summary>Its place on a map that lies flat.</summary>
    public static Vector2 PositionXZ(this Entity entity) => new(entity.Position.X, entity.Z);
}
