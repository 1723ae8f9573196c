/*
 * Walks PhysicsWorld.Present once per query, so the cost grows with the number of colliders, and
 * each yields at most one answer. The public methods only shape their arguments for two private
 * workers: Overlap, which lists the colliders that meet a Convex, and Cast, which sweeps a circle,
 * with radius 0 for rays and lines. Both drop colliders through Sees before they ask for any
 * geometry.
 */
namespace Tovrin.Engine.Physics;

/// <summary>
/// Asks what lies where, as the entities stand at this moment. Rays and lines skip a collider that they start in; casts
/// answer nearest first. Every query sees triggers unless told not to.
/// </summary>
public static class Query
{
    /// <summary>
    /// The direction is normalised here because Convex.Cast needs a unit vector for its distances
    /// to be in world units.
    /// </summary>
    public static Hit? Ray(Vector2 origin, Vector2 direction, float length, LayerMask? layers = null, bool triggers = true) =>
        Cast(origin, direction.Normalized(), length, 0, layers, triggers, null);

    public static Hit? Line(Vector2 from, Vector2 to, LayerMask? layers = null, bool triggers = true) =>
        Ray(from, to - from, Vector2.Distance(from, to), layers, triggers);

    public static List<Hit> RayAll(
        Vector2 origin, Vector2 direction, float length, LayerMask? layers = null, bool triggers = true) =>
        CircleAll(origin, 0, direction, length, layers, triggers);

    public static List<Hit> LineAll(Vector2 from, Vector2 to, LayerMask? layers = null, bool triggers = true) =>
        RayAll(from, to - from, Vector2.Distance(from, to), layers, triggers);

    /// <summary>The first thing that a moving circle touches; what it overlaps from the start is at distance 0.</summary>
    public static Hit? Circle(
        Vector2 origin, float radius, Vector2 direction, float length, LayerMask? layers = null, bool triggers = true) =>
        Cast(origin, direction.Normalized(), length, radius, layers, triggers, null);

    public static List<Hit> CircleAll(
        Vector2 origin, float radius, Vector2 direction, float length, LayerMask? layers = null, bool triggers = true)
    {
        List<Hit> hits = [];
        Cast(origin, direction.Normalized(), length, radius, layers, triggers, hits);
        return hits;
    }

    public static List<Collider> Point(Vector2 point, LayerMask? layers = null, bool triggers = true) =>
        OverlapCircle(point, 0, layers, triggers);

    public static List<Collider> OverlapCircle(Vector2 center, float radius, LayerMask? layers = null, bool triggers = true) =>
        Overlap(Convex.Circle(center, radius), layers, triggers);

    /// <summary>
    /// Rotation comes before translation, so the box turns about its own centre.
    /// </summary>
    public static List<Collider> OverlapBox(
        Vector2 center, Vector2 size, float degrees = 0, LayerMask? layers = null, bool triggers = true) => Overlap(
        Convex.Box(size, Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)) * Matrix3x2.CreateTranslation(center)),
        layers, triggers);

    /// <summary>Fills a list with what overlaps a box, which allocates nothing once the list has room.</summary>
    public static void OverlapBox(
        List<Collider> found, Vector2 center, Vector2 size, float degrees = 0, LayerMask? layers = null, bool triggers = true) =>
        Overlap(
            Convex.Box(size, Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)) * Matrix3x2.CreateTranslation(center)),
            layers, triggers, found);

    /// <summary>
    /// A given mask replaces the default Seen outright, which is how a query reaches layers that
    /// are otherwise left out.
    /// </summary>
    private static bool Sees(Collider collider, LayerMask? layers, bool triggers) =>
        (triggers || !collider.IsTrigger) && (layers ?? PhysicsWorld.Seen).Contains(collider.Entity.Layer);

    private static List<Collider> Overlap(Convex shape, LayerMask? layers, bool triggers)
    {
        List<Collider> found = [];
        Overlap(shape, layers, triggers, found);
        return found;
    }

    private static void Overlap(in Convex shape, LayerMask? layers, bool triggers, List<Collider> found)
    {
        // Whatever the caller's list held is dropped, so one list can serve query after query.
        found.Clear();
        foreach (var collider in PhysicsWorld.Present)
        {
            if (Sees(collider, layers, triggers) && collider.Overlaps(shape))
                found.Add(collider);
        }
    }

    private static Hit? Cast(
        Vector2 origin, Vector2 direction, float length, float radius, LayerMask? layers, bool triggers, List<Hit>? all)
    {
        // An infinite length times a zero component would be NaN and spoil the bounds, hence the
        // finite cap.
        var end = origin + direction * MathF.Min(length, float.MaxValue);
        var swept = new Convex([origin, end], Matrix3x2.Identity, radius).Bounds;
        Hit? first = null;
        foreach (var collider in PhysicsWorld.Present)
        {
            if (!Sees(collider, layers, triggers) || !collider.Bounds.Overlaps(swept))
                continue;
            // Shapes are cast without a limit, so the length is checked here.
            if (Cast(collider, origin, direction, radius) is not { } hit || hit.Distance > length)
                continue;
            if (first == null || hit.Distance < first.Value.Distance)
                first = hit;
            if (all == null)
                continue;
            var place = all.Count;
            // Equal distances stay in Present order: a new 3 goes behind the 3 in 1, 3, 5.
            while (place > 0 && all[place - 1].Distance > hit.Distance)
                place--;
            all.Insert(place, hit);
        }
        return first;
    }

    private static Hit? Cast(Collider collider, Vector2 origin, Vector2 direction, float radius)
    {
        var nearest = collider.ClosestPoint(origin);
        if (Vector2.Distance(nearest, origin) <= radius)
        {
            // Inside the collider there is no surface to face, so the normal points back along the
            // path.
            var outward = nearest == origin ? -direction : (origin - nearest).Normalized();
            // Null drops the whole collider, so a ray that starts in one piece does not meet its
            // other pieces either.
            return radius > 0 ? new Hit(collider, nearest, outward, 0) : null;
        }

        Hit? first = null;
        foreach (ref readonly var shape in collider.Shapes)
        {
            var distance = shape.Cast(origin, direction, radius, out var normal);
            // The circle's centre stops at distance and the surface lies a radius further, against
            // the normal: with distance 4, radius 1 and normal (-1, 0), the point is 5 ahead. A
            // miss is infinite and never passes the comparison.
            if (distance < (first?.Distance ?? float.PositiveInfinity))
                first = new Hit(collider, origin + direction * distance - normal * radius, normal, distance);
        }
        return first;
    }
}
