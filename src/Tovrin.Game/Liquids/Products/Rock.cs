using Tovrin.Game.CoreServices;
using Tovrin.Game.Levels;
using Tovrin.Game.Levels.Creatures;
using Tovrin.Game.Levels.Loading;

namespace Tovrin.Game.Liquids.Products;

/// <summary>A lump of cooled lava. It hurts what it falls on, and the knight breaks it when it is in his way.</summary>
public sealed class Rock : PollRockOrVapor
{
    private const float HarmlessSpeed = 2;
    private const float FullDamageSpeed = 5;
    private const float LongestTwinkleDelay = 6;
    private const float BreakEffectSeconds = 0.75f;
    private const float BreakEffectNearness = 0.05f;

    /// <summary>The relative speed of each new contact.</summary>
    public static readonly Signal<float> RockBumpEvent = new();

    public required Body RB;

    /// <summary>The embers in its cracks.</summary>
    public Sprite? spriteRenderer;

    public Template? destroyParticles;

    private float random;
    private float timer;
    private Vector2 lastStonePos;
    private Vector2 frameMinusOnePos;

    public override void Convertation(Vector2 position)
    {
        base.Convertation(position);
        RB.Type = BodyType.Dynamic;

        // Being put somewhere is no fall: it must not count as speed.
        lastStonePos = frameMinusOnePos = position;
    }

    /// <summary>Breaks a rock; anything else that lay on the rocks' layer is simply removed.</summary>
    public static void Shatter(Entity thing)
    {
        if (Alive(thing))
            thing.Get<Rock>()?.DestrotRock();
        thing.Destroy();
    }

    public void DestrotRock()
    {
        if (destroyParticles?.Instantiate(LevelLoader.GarbageParent, Entity.Position) is { } effect)
        {
            effect.Z = Entity.Z - BreakEffectNearness;
            effect.DestroyAfter(BreakEffectSeconds);
        }
        Entity.Destroy();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        RB.Type = BodyType.Kinematic;
        random = Chance.Range(0, LongestTwinkleDelay);
    }

    protected override void OnStep() => (frameMinusOnePos, lastStonePos) = (lastStonePos, Entity.Position);

    protected override void OnFrame()
    {
        timer += Time.Delta;
        if (timer > random)
            spriteRenderer?.Alpha = 1 + MathF.Sin(Time.Now + random);
    }

    protected override void OnContactBegin(Contact contact)
    {
        RockBumpEvent.Raise(contact.RelativeVelocity.Length());
        var (target, speed) = (contact.Other.Entity, Vector2.Distance(lastStonePos, frameMinusOnePos) / Time.Step);
        if (speed >= HarmlessSpeed && LayerController.IsKillable(target.Layer))
            target.Get<Health>()?.GetDamage(
                GlobalConfigs.Get.rockHitDamage * speed / FullDamageSpeed, Health.DamageType.MECHANIC);
    }
}
