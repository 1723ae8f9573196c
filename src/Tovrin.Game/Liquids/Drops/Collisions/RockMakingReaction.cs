using Tovrin.Game.Levels.Loading;
using Tovrin.Game.Liquids.Products;

namespace Tovrin.Game.Liquids.Drops.Collisions;

/// <summary>Lava drops meet a liquid that cools them: both bodies go, and rocks appear now and then where they met.</summary>
public abstract class RockMakingReaction : DropReaction
{
    private const float MetDropSeconds = 0.3f;

    public required Entity Lava;

    /// <summary>Puffs where two drops meet, if the level gives an effect for it.</summary>
    public ParticleEffect? steam;

    private readonly List<Queue<Rock>> pools = [];
    private Vector2 instancePos;
    private float timer;

    protected void AddPool(string name, List<Template> templates, int count)
    {
        if (templates.Count > 0)
            pools.Add(new(ProductPool.Fill<Rock>(new Entity(name, LevelLoader.GarbageParent), templates, count)));
    }

    protected void Quench(Entity lava, Entity cold)
    {
        SpawnRocks(instancePos = cold.Position);
        steam?.Emit(1, cold.Position);
        DestroyAfter(lava, MetDropSeconds);
        DestroyAfter(cold, MetDropSeconds);
        Begin(lava, cold);
    }

    protected override void WhileReacting()
    {
        timer += Time.Delta;
        SpawnRocks(instancePos);
    }

    protected override IEnumerable<Wait> ReactBodies() => Spread(Drops.Other, (cold, index) =>
    {
        DestroyAfter(cold, BodyDropSeconds);
        DestroyAfter(DropOf(Drops.Own, index), BodyDropSeconds);
    }).Concat(Spread(Drops.Own, (lava, _) => DestroyAfter(lava, BodyDropSeconds), delay: 0));

    private void SpawnRocks(Vector2 position)
    {
        if (timer <= Chance.Value)
            return;
        timer = 0;
        foreach (var pool in pools)
        {
            if (pool.Count > 0)
                pool.Dequeue().Convertation(position);
        }
    }
}
