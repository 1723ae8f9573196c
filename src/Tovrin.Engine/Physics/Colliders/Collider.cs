namespace Tovrin.Engine.Physics;

/// <summary>A shape that follows its entity. It belongs to the nearest body at or above it, or else is static.</summary>
public abstract class Collider : Component
{
    private readonly Outline now;
    private readonly Outline before;
    private HashSet<Collider>? ignored;
    private Matrix3x2? lastStep;
    private Matrix3x2? stepBefore;
    private bool isPresent;

    private protected Collider() => (now, before, Fixtures) = (new Outline(this), new Outline(this), new Fixtures(this));

    public Vector2 Offset { get; set => Change(ref field, value); }

    /// <summary>A trigger reports what overlaps it and stops nothing.</summary>
    public bool IsTrigger { get; set => Change(ref field, value); }
    public float Friction { get; set => Change(ref field, value); } = 0.4f;
    public float Bounciness { get; set => Change(ref field, value); }

    public Body? Body { get; private set; }

    /// <summary>Its convex pieces in the world.</summary>
    public ReadOnlySpan<Convex> Shapes => now.Under(Entity.Matrix).Pieces;

    /// <summary>Where <see cref="Shapes"/> were as the step before the latest one ended.</summary>
    public ReadOnlySpan<Convex> PreviousShapes => before.Under(stepBefore ?? Entity.Matrix).Pieces;

    public Bounds Bounds => now.Under(Entity.Matrix).Bounds;

    internal int Id { get; private set; }
    internal int Revision { get; private set; }
    internal Fixtures Fixtures { get; }

    public bool Contains(Vector2 point) => Shapes.Length > 0 && ClosestPoint(point) == point;

    /// <summary>Its point nearest to a given one, which is that point itself if it lies inside.</summary>
    public Vector2 ClosestPoint(Vector2 point)
    {
        var (nearest, least) = (point, float.MaxValue);
        foreach (ref readonly var shape in Shapes)
        {
            var candidate = shape.ClosestPoint(point);
            if (Vector2.DistanceSquared(candidate, point) is var distance && distance < least)
                (nearest, least) = (candidate, distance);
        }
        return nearest;
    }

    public bool Overlaps(Collider other)
    {
        foreach (ref readonly var shape in other.Shapes)
        {
            if (Overlaps(shape))
                return true;
        }
        return false;
    }

    /// <summary>Lets this collider and another pass through each other unreported, or meet again.</summary>
    public void Ignore(Collider other, bool ignore = true)
    {
        if (ignore == Ignores(other))
            return;
        (ignored ??= []).SymmetricExceptWith([other]);
        (other.ignored ??= []).SymmetricExceptWith([this]);
        Fixtures.Refilter();
    }

    public bool Ignores(Collider other) => ignored?.Contains(other) ?? false;

    internal bool Meets(Collider other) => PhysicsWorld.LayersMeet(Entity.Layer, other.Entity.Layer) && !Ignores(other);

    internal bool Overlaps(in Convex other)
    {
        foreach (ref readonly var shape in Shapes)
        {
            if (shape.Overlaps(other))
                return true;
        }
        return false;
    }

    /// <summary>Adds its convex pieces as they lie under a transform.</summary>
    internal abstract void Trace(Matrix3x2 transform, List<Convex> pieces);

    /// <summary>Finds its body, and is in the simulation as long as both are live.</summary>
    internal void Rehome()
    {
        Body = Entity.GetInParents<Body>();
        if (isPresent == (IsLive && Body is not { IsLive: false }))
            return;
        isPresent = !isPresent;
        (lastStep, stepBefore) = (null, null);
        if (isPresent)
        {
            Id = Id == 0 ? PhysicsWorld.NextId() : Id;
            PhysicsWorld.Present.EnsureCapacity(World.CountOf<Collider>());
            PhysicsWorld.Present.Add(this);
        }
        else
        {
            PhysicsWorld.Present.Remove(this);
            Fixtures.Clear();
        }
    }

    internal void EndStep() => (stepBefore, lastStep) = (lastStep, Entity.Matrix);

    internal override void OnAttach() => Rehome();

    internal override void OnDetach() => Rehome();

    private protected static Vector2 ScaleOf(Matrix3x2 transform) =>
        new(new Vector2(transform.M11, transform.M12).Length(), new Vector2(transform.M21, transform.M22).Length());

    private protected void Change<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
            Revision++;
        setting = value;
    }
}
