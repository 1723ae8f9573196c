/*
 * Quenches lava drops against water or acid, with a separate pool of rocks for each, both added at
 * creation from their own templates and limits.
 */
namespace Tovrin.Game.Liquids.Drops.Collisions;

/// <summary>Lava drops and drops of acid or water make rocks of both sorts.</summary>
public sealed class CollLavaWithAcidOrWater : RockMakingReaction
{
    public Entity? Water, Acid;
    public List<Template> RocksTemplatesWater = [], RocksTemplatesAcid = [];
    public int MaxRocksCountWater, MaxRocksCountAcid;

    public override void Meet(Entity drop, Entity other) => CollideLavaWithWaterOrAcid(drop, other);

    public void CollideLavaWithWaterOrAcid(Entity drop, Entity other)
    {
        // Lava must be the first of the pair, so the mirrored telling is ignored. A liquid left
        // null matches no drop.
        if (Is(drop, Lava) && (Is(other, Acid) || Is(other, Water)))
            Quench(drop, other);
    }

    protected override void OnCreate()
    {
        AddPool("RocksPoolWater", RocksTemplatesWater, MaxRocksCountWater);
        AddPool("RocksPoolAcid", RocksTemplatesAcid, MaxRocksCountAcid);
    }
}
