using Tovrin.Engine.Navigation;

namespace Tovrin.Game.Castle.Map;

/// <summary>The walkable ground of the world map: the land, less its lakes and mountains, as the grid that paths are sought on.</summary>
public sealed class MapGround : Component
{
    public List<Area> land = [];
    public List<Area> blocked = [];
    public float cellSize = 0.25f;

    private NavigationGrid? grid;

    public static MapGround? Get => World.Find<MapGround>();

    /// <summary>The knight's way, as corners from his position; null when the place cannot be reached.</summary>
    public IReadOnlyList<Vector2>? FindPath(Vector2 from, Vector2 to) => Grid.FindPath(from, to);

    public bool IsWalkable(Vector2 point) => Grid.IsWalkable(point);

    private NavigationGrid Grid => grid ??= Build();

    private NavigationGrid Build()
    {
        var bounds = Rect.Enclosing([.. land.SelectMany(area => area.points)]);
        return new(bounds, cellSize, point => land.Any(area => area.Contains(point)) && !blocked.Any(area => area.Contains(point)));
    }

    public sealed class Area
    {
        public List<Vector2> points = [];

        /// <summary>Even-odd: whether a ray from the point crosses the outline an odd number of times.</summary>
        public bool Contains(Vector2 point)
        {
            var inside = false;
            for (int i = 0, j = points.Count - 1; i < points.Count; j = i++)
            {
                var (a, b) = (points[i], points[j]);
                if (a.Y > point.Y != b.Y > point.Y && point.X < (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y) + a.X)
                    inside = !inside;
            }
            return inside;
        }
    }
}
