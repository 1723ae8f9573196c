using nkast.Aether.Physics2D.Collision.Shapes;
using Fixture = nkast.Aether.Physics2D.Dynamics.Fixture;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Tovrin.Engine.Physics;

/// <summary>
/// What stands for a solid collider in the physics library, rebuilt when its shape or its body changes. Taken out of
/// the simulation unchanged, as a pooled rock is, it keeps its fixtures and brings the same ones back.
/// </summary>
internal sealed class Fixtures(Collider collider)
{
    // The library keeps polygons this far from each other and cannot work with features that are smaller.
    private const float Skin = 0.01f;
    private const float PlacementTolerance = 1e-3f;

    // Until the body weighs them, which spreads its mass over their area.
    private const float UnweighedDensity = 1;

    private readonly List<Fixture> fixtures = [];
    private readonly Outline outline = new(collider);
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

    /// <summary>Makes the fixtures of a collider on a body ahead of its first step, which adds them.</summary>
    public void Prepare()
    {
        if (holder == null && !collider.IsTrigger && collider.Body != null)
            Keep(collider.Entity.RelativeTo(collider.Body.Entity));
    }

    /// <summary>Makes the library ask anew what this collider meets, which it does whenever a fixture's group changes.</summary>
    public void Refilter()
    {
        if (holder == null)
            return;
        holder.Stir();
        foreach (var fixture in fixtures)
        {
            fixture.CollisionGroup = 1;
            fixture.CollisionGroup = 0;
        }
    }

    /// <summary>Takes the fixtures out of the library. A body's keep them for when the collider is back unchanged.</summary>
    public void Clear()
    {
        if (holder == null)
            return;
        holder.Stir();
        if (owner == null)
        {
            PhysicsWorld.Native.Remove(holder);
        }
        else
        {
            foreach (var fixture in fixtures)
                holder.Remove(fixture);
        }
        owner?.WeighAgain();

        // The library's spare nodes go on pointing at removed fixtures, which would keep their whole level in memory.
        fixtures.ForEach(static fixture => fixture.Tag = null);
        if (owner == null)
            fixtures.Clear();
        (holder, staticPose) = (null, null);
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
        Keep(relative);
        holder = owner?.Native ?? PhysicsWorld.Native.CreateBody();
        staticPose = owner == null ? new PoseLink(holder) : null;
        staticPose?.ReadFrom(collider.Entity);

        // As they were made and in that order, so that the library meets kept fixtures as it would meet new ones.
        foreach (var fixture in fixtures)
        {
            fixture.Tag = collider;
            fixture.Shape.Density = fixture.Shape is EdgeShape ? 0 : UnweighedDensity;
            holder.Add(fixture);
        }
        owner?.WeighAgain();
    }

    // Makes fixtures for the collider as it is now, unless those that it has are made so.
    private void Keep(Matrix3x2 relative)
    {
        if (fixtures.Count > 0 && owner == collider.Body && revision == collider.Revision && placement == relative)
            return;
        fixtures.Clear();
        (owner, revision, placement) = (collider.Body, collider.Revision, relative);
        foreach (ref readonly var piece in outline.Under(relative).Pieces)
        {
            if (piece.Count > 2)
                AddPolygon(piece);
            else
                AddCapsule(piece[0], piece[1], piece.Radius);
        }
    }

    private void AddCapsule(Vector2 from, Vector2 to, float radius)
    {
        var isLong = Vector2.Distance(from, to) > Skin;
        if (radius <= 2 * Skin && isLong)
            Add(new EdgeShape(from.ToNative(), to.ToNative()));
        else if (radius > 0)
            Add(new CircleShape(radius, UnweighedDensity) { Position = from.ToNative() });
        if (radius <= 2 * Skin || !isLong)
            return;

        Add(new CircleShape(radius, UnweighedDensity) { Position = to.ToNative() });
        var across = (to - from).Normalized().Rotated(90) * (radius - Skin);
        AddPolygon(new Convex([from - across, to - across, to + across, from + across], Matrix3x2.Identity));
    }

    private void AddPolygon(in Convex piece)
    {
        var corners = new Vertices(piece.Count);
        for (var i = 0; i < piece.Count; i++)
            corners.Add(piece[i].ToNative());
        if (corners.GetArea() > Skin * Skin)
            Add(new PolygonShape(corners, UnweighedDensity));
    }

    private void Add(Shape shape) =>
        fixtures.Add(new Fixture(shape) { Friction = collider.Friction, Restitution = collider.Bounciness });
}
