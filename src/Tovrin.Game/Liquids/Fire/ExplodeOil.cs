/*
 * Hides itself once created, then runs two stages from one timer in OnFrame. Past deathTime it
 * starts DisableParticles a single time, which places the pooled bursts one by one and then
 * vanishes. Past deathTime plus delayBeforeDeath, 0.7 seconds by default, it scorches the victims
 * that particle collisions have gathered.
 */
using Tovrin.Game.Levels;
using Tovrin.Game.Levels.Creatures;
using Tovrin.Game.Liquids.Gases;
using Tovrin.Game.Liquids.Mixing;

namespace Tovrin.Game.Liquids.Fire;

/// <summary>An oil blast: once shown it flares, bursts from the bottom up, and burns all that it has touched.</summary>
public sealed class ExplodeOil : GazInteraction
{
    private const float Burn = 500;

    public float deathTime = 0.5f;
    public float delayBeforeDeath = 0.2f;

    private readonly List<Entity> objectToDead = [];
    private bool isMustDead;
    private bool IsParticleDeath;
    private float timer;

    protected override void OnCreate()
    {
        subSubParticleSystem = Entity.Children[0].Get<ParticleEffect>();
        base.OnCreate();
        Entity.SetActive(false);
    }

    protected override void OnParticleCollision(Entity other)
    {
        if (!LayerController.IsKillable(other.Layer))
            return;
        isMustDead = true;
        if (!objectToDead.Contains(other))
            objectToDead.Add(other);
    }

    protected override void OnFrame()
    {
        timer += Time.Delta;
        // The &= operator evaluates both sides, so each victim is scorched even after one has
        // returned true. One true clears the flag, and scorching then waits for another particle
        // collision.
        if (timer > deathTime + delayBeforeDeath && isMustDead)
            objectToDead.ForEach(victim => isMustDead &= !Scorch(victim));
        if (timer > deathTime && !IsParticleDeath)
        {
            IsParticleDeath = true;
            Run(DisableParticles(Entity.Position));
        }
    }

    protected override IEnumerable<Wait> DisableParticles(Vector2 position)
    {
        DropFirstSubEmitter();
        var points = YSort.SortListTransform(LivePoints());
        for (var boom = 0; boom < CountBoom; boom++)
        {
            yield return Wait.Seconds(TimeBetweenBoom);
            // Spreads the bursts over the sorted points: 10 points and 4 bursts give a step of 2,
            // so points 0, 2, 4 and 6. With fewer points than bursts the step is 0 and the first
            // point serves for all.
            Show(PoolListGaz[^(boom + 1)], points.Count == 0 ? position : points[boom * (points.Count / CountBoom)]);
        }
        Vanish();
    }

    // A level without liquids has no engine to keep the cooldowns.
    private bool Scorch(Entity victim) =>
        FluidInteraction.instance?.IsDamage(victim, Health.DamageType.HOT, Burn) ?? IsDamage(victim, Health.DamageType.HOT, Burn);
}
