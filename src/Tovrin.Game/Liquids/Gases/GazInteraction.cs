using Tovrin.Game.Levels;
using Tovrin.Game.Levels.Cameras;
using Tovrin.Game.Levels.Creatures;
using Tovrin.Game.Levels.Loading;
using Tovrin.Game.Liquids.Harm;

namespace Tovrin.Game.Liquids.Gases;

/// <summary>
/// A cloud of gas. Its kinds harm the creatures that it touches, and most blow up in a chain of booms on touching fire.
/// </summary>
public abstract class GazInteraction : Component
{
    // A boom goes off on a particle whose distance from the fire is this near, as a share, to the one wanted.
    private const float BoomTolerance = 0.1f;

    protected static readonly Vector2 Parking = new(100, 100);

    /// <summary>The burst at the point of ignition, of which the booms are copies.</summary>
    public ParticleEffect? subSubParticleSystem;

    public int CountBoom = 3;
    public float TimeBetweenBoom = 0.1f;
    public float ShakePower = 1;
    public float ShakingTimer = 1;

    private readonly KillableData killables = new();
    private Entity? parentObject;

    public bool isBoom { get; private set; }

    protected ParticleEffect partSystem => Get<ParticleEffect>()!;

    protected List<Entity> PoolListGaz { get; } = [];

    public bool IsDamage(Entity go, Health.DamageType damageType, float damage) =>
        LayerController.IsKillable(go.Layer) && killables.IsDamage(go, damageType, damage);

    public void MoveParentObject() => parentObject?.SetParent(LevelLoader.GarbageParent, keepWorldPose: true);

    protected override void OnCreate()
    {
        WhileAlive(partSystem.Collided, OnParticleCollision);
        subSubParticleSystem?.Entity.SetActive(false);
        PoolGaz(subSubParticleSystem);
    }

    protected override void OnEnable() => WhileEnabled(LevelLoader.OnLoadLevel, MoveParentObject);

    protected abstract void OnParticleCollision(Entity other);

    protected void PoolGaz(ParticleEffect? boom)
    {
        parentObject = new Entity("Explode", LevelLoader.GarbageParent);
        for (var i = 0; boom != null && i < CountBoom; i++)
            PoolListGaz.Add(boom.Entity.Copy(parentObject, Parking, copy => copy.SetActive(false)));
    }

    protected void ExplodeIfFire(Entity other)
    {
        if (other.Layer != LiquidKinds.FireLayer || isBoom)
            return;
        isBoom = true;
        partSystem.Loop = false;
        Run(DisableParticles(other.Position));
        CameraController.Get?.ShakeCamera(ShakingTimer, ShakePower);
    }

    /// <summary>The chain of booms, from the fire out to the far edge of the cloud.</summary>
    protected virtual IEnumerable<Wait> DisableParticles(Vector2 position)
    {
        DropFirstSubEmitter();
        if (subSubParticleSystem != null)
            Show(subSubParticleSystem.Entity, position);

        var points = LivePoints();
        var farthest = points.Select(point => Vector2.Distance(point, position)).DefaultIfEmpty().Max();
        for (var boom = PoolListGaz.Count - 1; boom >= 0; boom--)
        {
            var wanted = farthest - farthest / CountBoom * boom;
            yield return Wait.Seconds(TimeBetweenBoom);
            Show(PoolListGaz[boom], points.LastOrDefault(
                point => MathF.Abs(Vector2.Distance(point, position) - wanted) < BoomTolerance * wanted, position));
        }
        Vanish();
    }

    protected static void Show(Entity boom, Vector2 position)
    {
        boom.Position = position;
        boom.SetActive(true);
    }

    protected List<Vector2> LivePoints() =>
        [.. partSystem.Particles.ToArray().Select(particle => partSystem.WorldPositionOf(particle))];

    protected void DropFirstSubEmitter() => partSystem.SubEmitters = [.. partSystem.SubEmitters.Skip(1)];

    protected void Vanish()
    {
        partSystem.Stop(withChildren: false);
        partSystem.Clear(withChildren: false);
    }
}
