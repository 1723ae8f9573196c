namespace Tovrin.Game.Mechanisms.Pins;

/// <summary>The trigger along a pin or slider that finds another mechanism in its way.</summary>
public sealed class DoorCollidersHandler : Component
{
    private const float RunUp = 1;
    private const float ShortRay = 2;
    private const float LongRay = 5;

    public required IReturnable doorObject;
    public required Collider myCollider;
    public Collider[] collidersToIgnore = [];

    protected override void OnTriggerEnter(Collider other)
    {
        if (!doorObject.IsInMotion() || doorObject.IsReturnByBlock())
            return;
        if (!other.Entity.HasTag(TagController.Tag.Mechanism) || collidersToIgnore.Contains(other))
            return;
        if (CastAt(other).Find(hit => hit.Collider == other) is { Collider: not null } blow)
            doorObject.OnDoorColliderEnter(myCollider, blow);
    }

    private static Vector2 CentreOf(Collider collider) => collider.Entity.ToWorld(collider.Offset);

    /// <summary>The point of a box's long axis that lies nearest to a place.</summary>
    private static Vector2 OnAxis(BoxCollider box, Vector2 place) =>
        CentreOf(box) + box.Entity.Right * Vector2.Dot(place - CentreOf(box), box.Entity.Right);

    private List<Hit> CastAt(Collider other) => (myCollider, other) switch
    {
        (CircleCollider, CircleCollider) =>
            Query.RayAll(Entity.Position, (other.Entity.Position - Entity.Position).Normalized(), LongRay),
        (CircleCollider circle, BoxCollider box) => Cast(CentreOf(circle), OnAxis(box, CentreOf(circle)), ShortRay),
        (BoxCollider box, CircleCollider circle) => Cast(OnAxis(box, CentreOf(circle)), CentreOf(circle), ShortRay),
        (BoxCollider own, BoxCollider box) => Cast(LeadingEnd(own), OnAxis(box, LeadingEnd(own)), LongRay),
        _ => [],
    };

    private Vector2 LeadingEnd(BoxCollider box) =>
        box.Entity.ToWorld(box.Offset + new Vector2(doorObject.OpenState() ? -box.Size.X : box.Size.X, 0) / 2);

    private List<Hit> Cast(Vector2 from, Vector2 target, float length)
    {
        // An end that has come to lie exactly on its target still moves along its own axis.
        var direction = (target - from).Normalized() is var towards && towards != default ? towards : -Entity.Right;
        return Query.RayAll(target - direction * RunUp, direction, length);
    }
}
