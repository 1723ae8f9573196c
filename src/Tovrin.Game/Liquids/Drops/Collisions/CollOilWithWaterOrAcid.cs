/*
 * Blackens the water or acid drop that oil touches, then the rest of that drop's body, while the
 * oil stays unchanged.
 */
namespace Tovrin.Game.Liquids.Drops.Collisions;

/// <summary>Oil drops blacken drops of water or acid.</summary>
public sealed class CollOilWithWaterOrAcid : DropReaction
{
    public required Entity Oil;
    public Entity? Water, Acid;

    public override void Meet(Entity drop, Entity other) => CollideOilWithWater(drop, other);

    public void CollideOilWithWater(Entity drop, Entity other)
    {
        if (!Is(drop, Oil) || !(Is(other, Water) || Is(other, Acid)))
            return;
        Blacken(other);
        Begin(drop, other);
    }

    protected override IEnumerable<Wait> ReactBodies() => Spread(Drops.Other, (drop, _) => Blacken(drop));

    private void Blacken(Entity drop)
    {
        // The kind is asked of each drop, because water and acid keep their colour in different
        // components.
        if (Is(drop, Water))
            drop.Get<WaterSR>()?.Convertation();
        else if (Is(drop, Acid))
            drop.Get<AcidSR>()?.ConvertationToOil();
    }
}
