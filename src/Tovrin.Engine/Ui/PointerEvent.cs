namespace Tovrin.Engine.Ui;

/// <summary>The pointer as a handler is told of it, in <see cref="Screen"/> units.</summary>
/// <param name="Delta">How far it has moved since the handler last heard of it.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition)
{
    public Vector2 CanvasPosition => Canvas.FromScreen(Position);
}
