using Tovrin.Game.Mechanisms.Ropes;

namespace Tovrin.Game.Mechanisms.Breakables;

/// <summary>Shuttles its entity between two points, slowing as it nears each.</summary>
public sealed class Moverator : Component
{
    private const float TurningDistance = 0.1f;

    public float Speed = 1;

    /// <summary>Offsets from where it is placed.</summary>
    public Vector2 startPosition, endPosition;

    /// <summary>A chain that it carries; the first below it, unless content names one.</summary>
    public Chain? chainChild;

    public EChainBodyType chainBodyType;

    private Vector2 StartPos;
    private bool forward;

    public enum EChainBodyType { Kinematic, Dynamic }

    protected override void OnCreate() => StartPos = Entity.Position;

    protected override void OnStart()
    {
        chainChild ??= Entity.GetInChildren<Chain>();
        foreach (var link in chainChild?.connectedLinks ?? [])
            link.Get<Body>()?.Type = chainBodyType == EChainBodyType.Kinematic ? BodyType.Kinematic : BodyType.Dynamic;
    }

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
