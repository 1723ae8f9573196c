namespace Tovrin.Game.Castle.Movement;

/// <summary>The points between which a resident patrols one floor: its own children, in order, unless given.</summary>
public sealed class PatroledObject : Component
{
    public int floorIndex;
    public List<Vector2> patrolPoints = [];

    public Vector2 GetRandomPoint() => Chance.Pick(patrolPoints);

    protected override void OnCreate()
    {
        if (patrolPoints.Count == 0)
            patrolPoints = [.. Entity.Children.Select(point => point.Position)];
    }
}
