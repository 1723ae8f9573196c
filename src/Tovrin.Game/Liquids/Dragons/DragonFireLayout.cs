namespace Tovrin.Game.Liquids.Dragons;

/// <summary>Turns the lines that a level draws for a dragon's breath into chains of evenly spaced points.</summary>
public sealed class DragonFireLayout : Component
{
    private const float Spacing = 0.7f;

    public required Template point;

    /// <summary>Each way starts at the dragon's mouth and runs through these places of the level. Ways may begin alike.</summary>
    public required Vector2[][] ways;

    public required Entity mouth;

    protected override void OnCreate()
    {
        Dictionary<Vector2, PointDragonFire> made = [];
        foreach (var corners in ways)
        {
            var way = new Entity("Way", Entity).Add<WayDragonFire>();
            foreach (var (weight, place) in Along(corners).Index())
            {
                if (!made.TryGetValue(place, out var shared))
                    (made[place] = shared = point.Instantiate<PointDragonFire>(way.Entity, place)).weight = weight;
                way.wayFire.Add(shared);
            }
        }
    }

    private IEnumerable<Vector2> Along(Vector2[] corners)
    {
        var from = mouth.Position;
        yield return from;
        foreach (var to in corners)
        {
            var steps = MathF.Max(1, MathF.Round(Vector2.Distance(from, to) / Spacing));
            for (var step = 1; step <= steps; step++)
                yield return Vector2.Lerp(from, to, step / steps);
            from = to;
        }
    }
}
