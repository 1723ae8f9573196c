using Tovrin.Game.Levels.Catalogue;

namespace Tovrin.Game.Levels.Paths;

/// <summary>A point of the graph along which creatures walk. It remembers who has passed it.</summary>
public sealed partial class KnightPathPoint : Component
{
    public static readonly Signal<KnightPathPoint> OnPathPoint = new();
    public static readonly List<KnightPathPoint> allPoints = [];

    public EPointType pointType;

    /// <summary>Counts as passed for everyone.</summary>
    public bool pointUnawailable;

    /// <summary>Is a target even when it cannot be seen.</summary>
    public bool ignoreVisibility;
    public float okDistance = 0.5f;

    /// <summary>Its neighbours, of which the earlier is preferred. A link holds both ways.</summary>
    public List<KnightPathPoint> linkedPoints = [];

    private readonly HashSet<Entity> startPointForTargets = [];
    private readonly HashSet<Entity> passedTargets = [];

    public enum EPointType
    {
        PathPoint,
        StartPoint,
        FinishPoint,

        /// <summary>The knight stands and waits to be carried there.</summary>
        PathPointNotWalkable,
    }

    private static LevelsController Catalogue => LevelsController.Get;

    public bool isPointPassedFor(Entity walker) =>
        pointUnawailable || pointType == EPointType.StartPoint || passedTargets.Contains(walker);

    public void SetPointPassed(Entity walker)
    {
        if (!isPointPassedFor(walker) && passedTargets.Add(walker))
            Log.Info($"<color=green> Point {Entity.Name} passed </color>");
    }

    public void Passed(Entity walker)
    {
        SetPointPassed(walker);
        OnPathPoint.Raise(this);
    }

    public void ClearPointPassed() => passedTargets.Clear();

    public bool IsDeadEnd(Entity walker)
    {
        foreach (var link in linkedPoints)
        {
            if (!Alive(link))
                Log.Error($"Path point is null for {Catalogue.CurLevelType}, level {Catalogue.CurLevelIndex()}");
            else if (!link.isPointPassedFor(walker))
                return false;
        }
        return true;
    }

    public bool IsPointVisible(Vector2 from) => IsPointVisible(Entity, from);

    protected override void OnCreate()
    {
        foreach (var link in linkedPoints.Where(link => Alive(link) && !link.linkedPoints.Contains(this)))
            link.linkedPoints.Add(this);
        allPoints.Add(this);
    }

    protected override void OnDestroy()
    {
        allPoints.Remove(this);
        if (allPoints.Count > 0)
            return;
        curAwailableFor.Clear();
        prevAwailableFor.Clear();
    }
}
