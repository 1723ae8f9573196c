/*
 * Flies an arrow from OnActivate until its first hit, with the activated flag gating every stage.
 * OnStep moves it along its heading and OnFrame bends that heading downwards. OnTriggerEnter sorts
 * what it meets into ignored, killable and solid; the last two end in StickIn, which clears the
 * flag, attaches the arrow and leads to DestroyProjectile.
 */
using Tovrin.Game.CoreServices.Audio;
using Tovrin.Game.Levels;
using Tovrin.Game.Levels.Creatures;
using Tovrin.Game.Levels.Loading;

namespace Tovrin.Game.Mechanisms.Traps;

/// <summary>An arrow: it hurts the first creature that it meets, sticks in whatever stops it, and fades.</summary>
public sealed class EnvironmentProjectile : Component
{
    private const float FadeSeconds = 0.5f;
    private const float EffectSeconds = 1.25f;

    // One that has met nothing by then has long left the level.
    private const float LongestFlight = 20;

    public float damage;
    public float speed;

    /// <summary>How fast its flight bends towards the ground.</summary>
    public float gravityRotationSpeed;

    public Vector2 localMotionVector = Vector2.UnitX;

    /// <summary>It passes through these and all below them.</summary>
    public List<Entity> ignore = [];

    public Health.DamageType damageType = Health.DamageType.MECHANIC;
    public Sprite? m_renderer;
    public List<Component> enableOnActivate = [];

    /// <summary>How far it sinks into what it hits.</summary>
    public float onDestroyOffsetMultiplayer = 1;

    public Template? destroyEffectTemplate;
    public RandomPlaySound? randomPlaySound;

    public bool activated { get; private set; }

    public void OnActivate()
    {
        activated = true;
        enableOnActivate.ForEach(part => part.Enabled = true);
        // This timer removes the entity directly, so an arrow that hits nothing ends without the
        // destroy effect.
        Entity.DestroyAfter(LongestFlight);
    }

    public Vector2 MotionVec() => localMotionVector.Rotated(Entity.Rotation).Normalized();

    public void DestroyProjectile()
    {
        if (destroyEffectTemplate?.Instantiate(LevelLoader.GarbageParent, Entity.Position) is { } effect)
        {
            effect.Rotation = Entity.Rotation;
            effect.SetActive(true);
            effect.DestroyAfter(EffectSeconds);
        }
        Entity.Destroy();
    }

    protected override void OnCreate() => enableOnActivate.ForEach(part => part.Enabled = false);

    protected override void OnStep()
    {
        if (activated && speed > 0)
            Entity.Position += MotionVec() * Time.Step * speed;
    }

    protected override void OnFrame()
    {
        // Turns by a share of the angle left to straight down, -90 degrees. Flying level at 0 with
        // a gravityRotationSpeed of 2 and a frame of 0.02 seconds, the share is 0.04 and the turn
        // -3.6 degrees. The clamp keeps a long frame from swinging it past the vertical.
        if (activated && gravityRotationSpeed != 0)
            Entity.Rotation += Maths.DeltaAngle(MotionVec().Angle(), -90) * Maths.Clamp01(gravityRotationSpeed * Time.Delta);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var target = other.Entity;
        if (!activated)
            return;
        // Ignored entities are tested first, so even a killable one among them is passed through.
        // A trigger that is not killable matches no branch, and the arrow flies on.
        if (ignore.Exists(target.IsWithin))
        {
            Log.Info($"Ignore: {target.Name}");
        }
        else if (LayerController.IsKillable(target.Layer))
        {
            Log.Info($"Hit at killable  {target.Name}");
            TryKillBase(target);
            StickIn(target);
        }
        else if (!other.IsTrigger)
        {
            Log.Info($"destroy projectile at {target.Name} , notKillable layer {target.Layer}");
            StickIn(target);
        }
    }

    private void TryKillBase(Entity target)
    {
        // A fighter's health is sought all the way up the parents and wins over the other kind, so
        // one hit never hurts both.
        if (target.GetInParents<Combat.Fight.Health>() is { } fighter)
        {
            Log.Info($"Add damage to fighter [{target.Name}] ");
            // The cast goes by number, so the two DamageType enums must keep matching values.
            fighter.GetDamage(damage, Entity.Position, (Combat.Fight.Health.DamageType)(int)damageType);
            return;
        }
        if ((target.Get<Health>() ?? target.Parent?.Get<Health>()) is not { } health)
            return;
        Log.Info($"Add damage to [{target.Name}] ");
        health.GetDamage(damage, damageType);
    }

    private void StickIn(Entity target)
    {
        // Cleared first, so that further contacts during the fade do no damage and movement stops.
        activated = false;
        Entity.Position += MotionVec() * onDestroyOffsetMultiplayer;
        // Joins the target's parent, not the target itself, and keeps its place in the world while
        // doing so.
        Entity.SetParent(target.Parent ?? LevelLoader.GarbageParent, keepWorldPose: true);
        randomPlaySound?.RandomPlay();
        if (m_renderer is { } sprite)
            Run(Tween(FadeSeconds, t => sprite.Alpha = 1 - t).Then(DestroyProjectile));
        else
            DestroyProjectile();
    }
}
