namespace Tovrin.Game.Mechanisms.Breakables;

/// <summary>Shuttles its entity between two points, slowing as it nears each.</summary>
public sealed class Moverator : Component
{
    private const float TurningDistance = 0.1f;

    public float Speed = 1;

    /// <summary>Offsets from where it is placed.</summary>
    public Vector2 startPosition, endPosition;

    private Vector2 StartPos;
    private bool forward;

    protected override void OnCreate() => StartPos = Entity.Position;

    protected override void OnStep()
    {
        var (start, end) = (StartPos + startPosition, StartPos + endPosition);
        if (Vector2.Distance(Entity.Position, start) < TurningDistance)
            forward = false;
        if (Vector2.Distance(Entity.Position, end) < TurningDistance)
            forward = true;
        Entity.Position = Maths.Lerp(Entity.Position, forward ? start : end, Speed * Time.Step);
    }
}
