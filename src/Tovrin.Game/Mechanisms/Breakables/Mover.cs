using Tovrin.Game.Levels;

namespace Tovrin.Game.Mechanisms.Breakables;

/// <summary>Slides away without end once the level tells it to.</summary>
public sealed class Mover : Component
{
    public Entity? Button;

    /// <summary>Its movement in a second, along its own axes.</summary>
    public Vector2 ShiftVector;

    public Signal onMove = new();

    private bool moving;

    public void Move()
    {
        if (!moving)
            onMove.Raise();
        moving = true;
    }

    protected override void OnCreate()
    {
        Button?.Layer = (int)LayerController.Layer.Default;
        Get<Body>()?.Type = BodyType.Kinematic;
    }

    protected override void OnStep()
    {
        if (moving)
            Entity.Position += ShiftVector.Rotated(Entity.Rotation) * Time.Step;
    }
}
