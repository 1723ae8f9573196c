namespace Tovrin.Engine.Fluids;

/// <summary>
/// Describes the scene's colliders to the fluid, anew for each step, so that they move and vanish with their entities.
/// </summary>
internal sealed class ObstacleGatherer
{
    // A shape that moves or turns more than this in a step has jumped, and sweeps nothing along.
    private const float LongestMove = 1;
    private const float LeastTurnCosine = 0.5f;

    private const float RectangleTolerance = 1e-3f;

    /// <summary>The colliders by obstacle id.</summary>
    public List<Collider> Colliders { get; } = [];

    public void Gather(List<FluidObstacle> obstacles, LayerMask porous)
    {
        obstacles.Clear();
        Colliders.Clear();
        Colliders.AddRange(PhysicsWorld.Present);
        for (var id = 0; id < Colliders.Count; id++)
        {
            var firmness = FirmnessOf(Colliders[id], porous);
            var now = Colliders[id].Shapes;
            var before = Colliders[id].PreviousShapes.Length == now.Length ? Colliders[id].PreviousShapes : now;
            for (var piece = 0; piece < now.Length; piece++)
                Add(obstacles, id, before[piece], now[piece], firmness);
        }

        // Room for each collider that is switched off, such as a pooled rock, to come out as one piece of many sides.
        var absent = World.CountOf<Collider>() - Colliders.Count;
        Colliders.EnsureCapacity(Colliders.Count + absent);
        obstacles.EnsureCapacity(obstacles.Count + absent * Convex.MostCorners);
    }

    private static Firmness FirmnessOf(Collider collider, LayerMask porous) =>
        collider.IsTrigger ? Firmness.Sensor
        : porous.Contains(collider.Entity.Layer) ? Firmness.Porous
        : collider.Body?.Type == BodyType.Dynamic ? Firmness.Loose
        : collider.Body?.Type == BodyType.Kinematic ? Firmness.Driven
        : Firmness.Fixed;

    private static void Add(List<FluidObstacle> obstacles, int id, in Convex before, in Convex now, Firmness firmness)
    {
        if (IsRectangle(now))
        {
            obstacles.Add(Moving(id, Box(before), Box(now), firmness));
            return;
        }

        // A circle or a capsule is a single side; any other polygon stands in as its outline.
        for (var side = 0; side < (now.Count > 2 ? now.Count : 1); side++)
        {
            var from = RoundedBox.Capsule(before[side], before[side + 1], now.Radius);
            obstacles.Add(Moving(id, from, RoundedBox.Capsule(now[side], now[side + 1], now.Radius), firmness));
        }
    }

    private static FluidObstacle Moving(int id, in RoundedBox from, in RoundedBox to, Firmness firmness)
    {
        var hasJumped = Vector2.Distance(from.Center, to.Center) > LongestMove
            || Vector2.Dot(from.Axis, to.Axis) < LeastTurnCosine;
        return new(id, hasJumped ? to : from, to, firmness);
    }

    // Its diagonals share their middle and are equally long.
    private static bool IsRectangle(in Convex shape) => shape.Count == 4
        && Vector2.Distance(shape[0] + shape[2], shape[1] + shape[3]) < RectangleTolerance
        && MathF.Abs(Vector2.Distance(shape[0], shape[2]) - Vector2.Distance(shape[1], shape[3])) < RectangleTolerance;

    private static RoundedBox Box(in Convex shape)
    {
        var middleLine = RoundedBox.Capsule((shape[0] + shape[3]) / 2, (shape[1] + shape[2]) / 2, shape.Radius);
        return middleLine with { HalfSize = new(middleLine.HalfSize.X, Vector2.Distance(shape[0], shape[3]) / 2) };
    }
}
