namespace Tovrin.Game.Levels.Paths;

/// <summary>Lays out a row of linked path points, so that a level can give its path in one line.</summary>
public sealed class KnightPath : Component, IChecked
{
    /// <summary>Half a unit above the floor. The first is the start, and the others are named by their index.</summary>
    public required Vector2[] points;

    /// <summary>The last point is the goal of the level.</summary>
    public bool finish;

    /// <summary>Points to which the knight waits to be carried.</summary>
    public int[] rides = [];

    /// <summary>Points that he heads for even when he cannot see them.</summary>
    public int[] unseen = [];

    /// <summary>Pairs of points that are linked besides the row, for short cuts and falls.</summary>
    public int[][] links = [];

    /// <summary>Points that are not linked to the one before, and so begin a side branch.</summary>
    public int[] branches = [];

    public float okDistance = 0.5f;

    public void Check(ContentCheck check)
    {
        check.Require(points.Length > 0, nameof(points), "a path needs its start point");
        check.Require(links.All(pair => pair.Length == 2), nameof(links), "a link joins two points");
        RequirePoints(nameof(links), links.SelectMany(pair => pair));
        RequirePoints(nameof(rides), rides);
        RequirePoints(nameof(unseen), unseen);
        RequirePoints(nameof(branches), branches);

        void RequirePoints(string member, IEnumerable<int> indices) =>
            check.Require(indices.All(i => i >= 0 && i < points.Length), member, $"the points run from 0 to {points.Length - 1}");
    }

    protected override void OnCreate()
    {
        var row = points.Select((_, i) => new KnightPathPoint
        {
            pointType = TypeOf(i),
            ignoreVisibility = unseen.Contains(i),
            okDistance = okDistance,
        }).ToList();

        for (var i = 1; i < row.Count; i++)
        {
            if (!branches.Contains(i))
                row[i - 1].linkedPoints.Add(row[i]);
        }
        foreach (var pair in links)
            row[pair[0]].linkedPoints.Add(row[pair[1]]);
        foreach (var (i, point) in row.Index())
        {
            var place = new Entity($"Point{i}", Entity) { LocalPosition = points[i] };
            place.Add(point);

            // On a way that only leads down, a point that he has fallen past would hold him beneath it for ever.
            if (i > 0 && points[..i].All(earlier => earlier.Y > points[i].Y - okDistance))
                place.Add<PathPointHelper>();
        }
    }

    private KnightPathPoint.EPointType TypeOf(int index) =>
        index == 0 ? KnightPathPoint.EPointType.StartPoint
        : finish && index == points.Length - 1 ? KnightPathPoint.EPointType.FinishPoint
        : rides.Contains(index) ? KnightPathPoint.EPointType.PathPointNotWalkable
        : KnightPathPoint.EPointType.PathPoint;
}
