/*
 * Quenches lava drops that touch water, drawing on one pool of rocks set up at creation.
 */
namespace Tovrin.Game.Liquids.Drops.Collisions;

/// <summary>Lava drops and water drops make rocks.</summary>
public sealed class CollWaterLava : RockMakingReaction
{
    public required Entity Water;
    public List<Template> RocksTemplates = [];
    public int MaxRocksCount;

    public override void Meet(Entity drop, Entity other) => CollideWaterWithLava(drop, other);

    public void CollideWaterWithLava(Entity drop, Entity other)
    {
        // Only the telling with lava first counts, so a meeting is not quenched twice.
        if (Is(drop, Lava) && Is(other, Water))
            Quench(drop, other);
    }

    protected override void OnCreate() => AddPool("RocksPool", RocksTemplates, MaxRocksCount);
}
