namespace Tovrin.Game.Levels.Paths;

// No route is planned: a walker is told only the next point that it has not passed and can see.
public sealed partial class KnightPathPoint
{
    private static readonly LayerMask Opaque = LayerMask.Named("Default", "IntoTexture", "Floor");

    /// <summary>The point that each walker was last sent to.</summary>
    private static readonly Dictionary<Entity, KnightPathPoint> curAwailableFor = [];

    /// <summary>The point that the knight reached last.</summary>
    private static readonly Dictionary<Entity, KnightPathPoint> prevAwailableFor = [];

    private static IEnumerable<KnightPathPoint> StartPoints => allPoints.Where(point => point.pointType == EPointType.StartPoint);

    public static void SetKinghtPassedPoint(KnightPathPoint point, Entity knight) => prevAwailableFor[knight] = point;

    public static KnightPathPoint? GetStartPoint() => StartPoints.FirstOrDefault();

    /// <summary>The start point that was nearest to a walker when it first asked.</summary>
    public static KnightPathPoint? GetStartPointFor(Entity walker)
    {
        var start = StartPoints.FirstOrDefault(point => point.startPointForTargets.Contains(walker))
            ?? StartPoints.MinBy(point => Vector2.Distance(point.Entity.Position, walker.Position));
        start?.startPointForTargets.Add(walker);
        return start;
    }

    /// <param name="closestToFounder">Looks from the walker's eyes instead of from the point at which the search starts.</param>
    public static KnightPathPoint? GetNextAwailablePoint(Entity walker, bool closestToFounder)
    {
        var (start, pending) = (GetStartPointFor(walker), curAwailableFor.GetValueOrDefault(walker));
        if (pending != null && pending.isPointPassedFor(walker))
            (start, pending) = (pending, null);
        if (start == null)
            return null;

        var origin = closestToFounder ? walker.Position + Vector2.UnitY : start.Entity.Position;
        var next = GetTargetPoint(pending == null ? start.linkedPoints : [pending], walker, origin)
            ?? GetTargetPoint(prevAwailableFor.GetValueOrDefault(walker)?.linkedPoints ?? [], walker, origin);
        if (next == null)
        {
            Log.Info($"Cant find next path point for: {walker.Name}, starting at: {start.Entity.Name}");
            return null;
        }
        Log.Info($"Physics carried him to another point: {next.Entity.Name}");
        return curAwailableFor[walker] = next;
    }

    /// <summary>Whether no wall, floor or pin lies between two places.</summary>
    public static bool Linecast(Vector2 from, Vector2 to) => Query.Line(from, to, Opaque, triggers: false) == null;

    public static bool IsPointVisible(Entity walker, Vector2 position) => Linecast(walker.Position + Vector2.UnitY, position);

    private static KnightPathPoint? GetTargetPoint(List<KnightPathPoint> candidates, Entity walker, Vector2 origin) =>
        candidates.Find(point => Alive(point) && !point.isPointPassedFor(walker)
            && (point.ignoreVisibility || Linecast(origin, point.Entity.Position)));
}
