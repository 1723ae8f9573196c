using nkast.Aether.Physics2D.Collision.Shapes;
using Fixture = nkast.Aether.Physics2D.Dynamics.Fixture;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Tovrin.Engine.Physics;

/// <summary>What stands for a solid collider in the physics library, rebuilt when its shape or its body changes.</summary>
internal sealed class Fixtures(Collider collider)
{
    // The library keeps polygons this far from each other and cannot work with features that are smaller.
    private const float Skin = 0.01f;
    private const float PlacementTolerance = 1e-3f;

    private readonly List<Fixture> fixtures = [];
    private NativeBody? holder;
    private Body? owner;
    private PoseLink? staticPose;
    private Matrix3x2 placement;
    private int revision;
    private int layer;

    public void Sync()
    {
        if (collider.IsTrigger)
        {
            Clear();
            return;
        }

        var relative = collider.Entity.RelativeTo((collider.Body ?? (Component)collider).Entity);
        if (holder == null || owner != collider.Body || revision != collider.Revision || HasShifted(relative))
            Build(relative);
        else if (layer != collider.Entity.Layer)
            Refilter();
        layer = collider.Entity.Layer;
        staticPose?.ReadFrom(collider.Entity);
    }

    /// <summary>Makes the library ask anew what this collider meets, which it does whenever a fixture's group changes.</summary>
    public void Refilter()
    {
        holder?.Stir();
        foreach (var fixture in fixtures)
        {
            fixture.CollisionGroup = 1;
            fixture.CollisionGroup = 0;
        }
    }

    public void Clear()
    {
        if (holder == null)
            return;
        holder.Stir();
        if (owner == null)
            PhysicsWorld.Native.Remove(holder);
        else
            fixtures.ForEach(holder.Remove);
        owner?.WeighAgain();

        // The library's spare nodes go on pointing at removed fixtures, which would keep their whole level in memory.
        fixtures.ForEach(static fixture => fixture.Tag = null);
        fixtures.Clear();
        (holder, owner, staticPose) = (null, null, null);
    }

    private bool HasShifted(Matrix3x2 relative)
    {
        var change = relative - placement;
        var warp = new Vector4(change.M11, change.M12, change.M21, change.M22).Length();
        return warp + change.Translation.Length() > PlacementTolerance;
    }

    private void Build(Matrix3x2 relative)
    {
        Clear();
        (owner, revision, placement) = (collider.Body, collider.Revision, relative);
        holder = owner?.Native ?? PhysicsWorld.Native.CreateBody();
        staticPose = owner == null ? new PoseLink(holder) : null;
        staticPose?.ReadFrom(collider.Entity);
        foreach (ref readonly var piece in new Outline(collider).Under(relative).Pieces)
        {
            if (piece.Count > 2)
                AddPolygon(piece);
            else
                AddCapsule(piece[0], piece[1], piece.Radius);
        }
        owner?.WeighAgain();
    }

    private void AddCapsule(Vector2 from, Vector2 to, float radius)
    {
        var isLong = Vector2.Distance(from, to) > Skin;
        if (radius <= 2 * Skin && isLong)
            Add(new EdgeShape(from.ToNative(), to.ToNative()));
        else if (radius > 0)
            Add(new CircleShape(radius, 1) { Position = from.ToNative() });
        if (radius <= 2 * Skin || !isLong)
            return;

        Add(new CircleShape(radius, 1) { Position = to.ToNative() });
        var across = (to - from).Normalized().Rotated(90) * (radius - Skin);
        AddPolygon(new Convex([from - across, to - across, to + across, from + across], Matrix3x2.Identity));
    }

    private void AddPolygon(in Convex piece)
    {
        var corners = new Vertices(piece.Count);
        for (var i = 0; i < piece.Count; i++)
            corners.Add(piece[i].ToNative());
        if (corners.GetArea() > Skin * Skin)
            Add(new PolygonShape(corners, 1));
    }

    private void Add(Shape shape)
    {
        var fixture = new Fixture(shape) { Tag = collider, Friction = collider.Friction, Restitution = collider.Bounciness };
        holder!.Add(fixture);
        fixtures.Add(fixture);
    }
}
