using Tovrin.Game.Levels;
using Tovrin.Game.Levels.Creatures;

namespace Tovrin.Game.Mechanisms.Traps;

/// <summary>A saw that shuttles along one stretch of its track, until the level's events send it on to another.</summary>
public sealed class EnvironmentSawSimple : Component, IChecked
{
    // An end counts as reached within this many steps, so that the saw cannot jump over it.
    private const float ArrivalSteps = 1.3f;

    public float damage = 15;
    public float rotationSpeed = 10000;
    public float motionSpeed;
    public bool goToB;
    public bool isStopped;
    public required List<SawPath> sawPoints;
    public Signal onHit = new();

    private readonly Dictionary<SawPath, int> followers = [];
    private Vector2 startPosition;
    private SawPath? nextPath;

    public SawPath currentPath { get; private set; } = null!;

    public void Check(ContentCheck check) =>
        check.Require(sawPoints.Count > 0, nameof(sawPoints), "a saw needs a stretch to run on");

    public void SetSawStopped(bool stop) => isStopped = stop;

    /// <summary>Turns onto a stretch when it next passes one of that stretch's ends.</summary>
    public void SetPathAtIndex(int pathIndex) => nextPath = sawPoints[pathIndex];

    public void SetPathAtIndexAndGoA(int pathIndex) => (nextPath, currentPath, goToB) = (null, sawPoints[pathIndex], false);

    public void SetPathAtIndexAndGoB(int pathIndex) => (nextPath, currentPath, goToB) = (null, sawPoints[pathIndex], true);

    /// <summary>From now on, end B of the stretch before this one leads on to it.</summary>
    public void SetFinishPastIndex(int index) => followers[sawPoints[index - 1]] = index;

    protected override void OnCreate() => (startPosition, currentPath) = (Entity.Position, sawPoints[0]);

    protected override void OnFrame()
    {
        Entity.Rotation = Maths.Repeat(rotationSpeed * Time.Now, 360);
        if (isStopped)
            return;
        var step = motionSpeed * Time.Delta;
        TryNextPath(step * ArrivalSteps);

        var way = (goToB ? currentPath.GetB(startPosition) : currentPath.GetA(startPosition)) - Entity.Position;
        Entity.Position += way.Normalized() * step;
        if (way.Length() < step * ArrivalSteps)
            Arrive(currentPath);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (LayerController.IsKillable(other.Entity.Layer)
            && other.Get<Health>()?.GetDamage(damage, Health.DamageType.MECHANIC) == true)
            onHit.Raise();
    }

    private void TryNextPath(float near)
    {
        if (nextPath == null)
            return;
        var toA = Vector2.Distance(Entity.Position, nextPath.GetA(startPosition));
        var toB = Vector2.Distance(Entity.Position, nextPath.GetB(startPosition));
        if (MathF.Min(toA, toB) < near)
            (currentPath, nextPath, goToB) = (nextPath, null, goToB || toA < toB);
    }

    private void Arrive(SawPath path)
    {
        var isAtB = goToB;
        goToB = !goToB;
        (isAtB ? path.onB : path.onA).Raise();
        if (isAtB && followers.TryGetValue(path, out var follower))
            SetPathAtIndex(follower);
    }
}
