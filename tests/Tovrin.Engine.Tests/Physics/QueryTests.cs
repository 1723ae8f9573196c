/*
 * Checks casts and overlap queries against a row of colliders along the x axis and against one
 * turned bar. No frame is run between placing, moving or destroying a collider and asking about
 * it, so the queries must see the world as it stands at that moment.
 */
namespace Tovrin.Engine.Tests.Physics;

public class QueryTests : PhysicsScene
{
    [Fact]
    public void CastsAnswerNearestFirstAndObeyTheirFilters()
    {
        var edge = Place(new EdgeCollider { Points = [new(0, -1), new(0, 1)] }, 9, 0);
        var start = Place(new CapsuleCollider { Size = new(1, 3) }, 0, 0);
        var zone = Place(new CircleCollider { IsTrigger = true }, 3, 0);
        var box = Place(new BoxCollider(), 6, 0);
        (box.Entity.Layer, box.Entity.Scale) = (3, new Vector2(-2, 1));
        Place(new BoxCollider(), 1.5f, 0).Entity.Layer = Layers.Named("IgnoreRaycasts");

        // The capsule around the origin is left out because the ray starts inside it. The box is 2
        // wide after scaling, so its near face is at 5.
        Assert.Equal(
            [(zone, 2.5f), (box, 5), (edge, 9)],
            Query.RayAll(Vector2.Zero, Vector2.UnitX, 10).Select(hit => (hit.Collider, hit.Distance)));
        Assert.Equal(new Hit(box, new(5, 0), -Vector2.UnitX, 5), Query.Ray(Vector2.Zero, Vector2.UnitX, 10, triggers: false));
        Assert.Equal([box, edge], Query.LineAll(Vector2.Zero, new(10, 0), triggers: false).Select(hit => hit.Collider));
        // Unlike a ray, a circle does report the collider that it starts in. The edge at 9 is
        // beyond its reach of 8.3.
        Assert.Equal([start, box], Query.CircleAll(Vector2.Zero, 0.3f, Vector2.UnitX, 8, LayerMask.Of(0, 3), false)
            .Select(hit => hit.Collider));
        Assert.Null(Query.Line(Vector2.Zero, new(4.9f, 0), LayerMask.Of(3)));
        Assert.Equal(start, Query.Circle(Vector2.Zero, 0.2f, Vector2.UnitX, 10)?.Collider);
        // The circle's lowest point is at 0.75 - 0.25 = 0.5, so it just grazes the box's corner.
        Assert.Equal(new Vector2(5, 0.5f), Query.Circle(new(0, 0.75f), 0.25f, Vector2.UnitX, 10, LayerMask.Of(3))?.Point);
    }

    [Fact]
    public void QueriesSeeMovesAndDestructionAtOnce()
    {
        var bar = Place(new BoxCollider { Size = new(4, 0.2f) }, 0, 0);
        bar.Entity.Rotation = 90;
        Assert.Equal([bar], Query.Point(new(0, 1.5f)));
        Assert.Empty(Query.Point(new(1.5f, 0)));
        Assert.Equal([bar], Query.OverlapBox(Vector2.Zero, new(4, 0.2f)));
        Assert.Equal(new Vector2(0.1f, 2), bar.ClosestPoint(new(3, 5)));

        bar.Entity.Destroy();
        Assert.Empty(Query.OverlapCircle(Vector2.Zero, 5));
    }
}
