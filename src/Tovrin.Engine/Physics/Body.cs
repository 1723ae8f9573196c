using NativeType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Tovrin.Engine.Physics;

/// <summary>A rigid body made of the colliders at and below its entity. Disabled, it takes them out of the simulation.</summary>
public sealed class Body : Component
{
    // For a body without solid colliders, such as a link of a rope.
    private const float BareInertiaPerMass = 0.1f;

    private readonly PoseLink pose;

    // Kept as an offset, so that a platform which carries the body later in the same step is not undone.
    private Vector2? move;
    private Vector2? velocityBeforeMove;
    private bool needsWeighing = true;
    private long settledInStep;

    public Body() => pose = new PoseLink(Native);

    public BodyType Type
    {
        get => (BodyType)Native.BodyType;
        set
        {
            Native.Stir();
            Native.BodyType = (NativeType)value;
            WeighAgain();
        }
    }

    public float Mass { get; set => (field, needsWeighing) = (value, true); } = 1;
    public bool FreezeRotation { get; set => (field, needsWeighing) = (value, true); }
    public float GravityScale { get; set => (field, Native.Awake) = (value, true); } = 1;
    public float Drag { get => Native.LinearDamping; set => Native.LinearDamping = value; }
    public float AngularDrag { get => Native.AngularDamping; set => Native.AngularDamping = value; }
    public bool CanSleep { get => Native.SleepingAllowed; set => Native.SleepingAllowed = value; }
    public bool IsAsleep => !Native.Awake;

    public Vector2 Velocity { get => Native.LinearVelocity.ToVector(); set => Native.LinearVelocity = value.ToNative(); }

    /// <summary>In degrees a second.</summary>
    public float AngularVelocity
    {
        get => float.RadiansToDegrees(Native.AngularVelocity);
        set => Native.AngularVelocity = float.DegreesToRadians(value);
    }

    internal NativeBody Native { get; } = new() { BodyType = NativeType.Dynamic, AngularDamping = 0.05f, IgnoreGravity = true };
    internal Vector2 StepVelocity { get; private set; }

    /// <summary>Travels to a position during the next step, colliding on the way, and then has its old velocity again.</summary>
    public void MoveTo(Vector2 position) => move = position - Entity.Position;

    public void AddImpulse(Vector2 impulse)
    {
        if (Type == BodyType.Dynamic)
            Velocity += impulse / Mass;
    }

    /// <summary>Pushes throughout the next step.</summary>
    public void AddForce(Vector2 force) => AddImpulse(force * Time.Step);

    /// <summary>Makes its colliders' shapes for the simulation now, so that a pooled body later enters it without allocating.</summary>
    public void PrepareShapes() => Entity.ForEachBelow(static (Collider collider) => collider.Fixtures.Prepare());

    internal void WeighAgain() => needsWeighing = true;

    internal void ReadPose() => pose.ReadFrom(Entity);

    internal void BeginStep()
    {
        if (needsWeighing)
            Weigh();
        if (move is { } offset)
            (velocityBeforeMove, Velocity) = (Velocity, offset / Time.Step);
        move = null;
        StepVelocity = Velocity;
    }

    internal void ApplyGravity()
    {
        if (Native.Awake && velocityBeforeMove == null)
            Native.ApplyForce((PhysicsWorld.Gravity * GravityScale * Mass).ToNative());
    }

    internal void EndStep()
    {
        if (settledInStep == Time.StepCount || !IsLive)
            return;
        settledInStep = Time.StepCount;

        // A body above this one moves its entity along, so that one has to settle first.
        Entity.Parent?.GetInParents<Body>()?.EndStep();
        if (Type == BodyType.Dynamic ? Native.Awake || pose.EntityMoved(Entity) : StepVelocity != default || AngularVelocity != 0)
            pose.WriteTo(Entity);
        if (velocityBeforeMove is { } velocity)
            (Velocity, velocityBeforeMove) = (velocity, null);
    }

    internal override void OnAttach()
    {
        PhysicsWorld.Native.Add(Native);
        PhysicsWorld.Bodies.EnsureCapacity(World.CountOf<Body>());
        PhysicsWorld.Bodies.Add(this);
        RehomeColliders();
    }

    internal override void OnDetach()
    {
        Native.Stir();
        RehomeColliders();
        while (Native.JointList is { } edge)
            ((Hinge)edge.Joint.Tag).Release();
        PhysicsWorld.Native.Remove(Native);
        PhysicsWorld.Bodies.Remove(this);
        move = null;
    }

    private void RehomeColliders() => Entity.ForEachBelow(static (Collider collider) =>
    {
        collider.Rehome();
        collider.Fixtures.Clear();
    });

    // The mass is spread as density: the library's own setter would leave the inertia behind, and chains would explode.
    private void Weigh()
    {
        needsWeighing = false;
        Native.FixedRotation = FreezeRotation;
        // Summed in double precision, as the bodies of every proven level were weighed.
        var sum = 0d;
        foreach (var fixture in Native.FixtureList)
            sum += fixture.Shape.MassData.Area;
        var area = (float)sum;
        foreach (var fixture in Native.FixtureList)
            fixture.Shape.Density = area > 0 ? Mass / area : 0;
        Native.ResetMassData();
        if (area == 0)
            (Native.Mass, Native.Inertia) = (Mass, Mass * BareInertiaPerMass);
        if (FreezeRotation && Type == BodyType.Dynamic)
            AngularVelocity = 0;
    }
}
