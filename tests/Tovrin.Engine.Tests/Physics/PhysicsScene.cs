namespace Tovrin.Engine.Tests.Physics;

/// <summary>An empty game and the props that physics tests fill it with.</summary>
public abstract class PhysicsScene : IDisposable
{
    protected HeadlessEngine Game { get; set; } = TestStage.Empty();

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static T Place<T>(T collider, float x, float y, BodyType? type = null, Entity? parent = null) where T : Collider
    {
        var entity = new Entity(typeof(T).Name, parent) { Position = new(x, y) };
        if (type != null)
            entity.Add(new Body { Type = type.Value });
        return entity.Add(collider);
    }

    /// <summary>A slab whose top is at height 0.</summary>
    protected static BoxCollider Floor(BodyType? type = null) => Place(new BoxCollider { Size = new(20, 1) }, 0, -0.5f, type);

    protected static CircleCollider Ball(float x, float y, float radius = 0.5f) =>
        Place(new CircleCollider { Radius = radius }, x, y, BodyType.Dynamic);
}
