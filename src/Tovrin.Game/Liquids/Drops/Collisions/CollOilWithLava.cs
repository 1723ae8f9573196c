/*
 * Lights an oil drop that touches lava, then the rest of its body drop by drop; the lava is left
 * as it was.
 */
namespace Tovrin.Game.Liquids.Drops.Collisions;

/// <summary>Oil drops catch fire on lava drops.</summary>
public sealed class CollOilWithLava : DropReaction
{
    public required Entity Oil, Lava;

    public override void Meet(Entity drop, Entity other) => CollideOilWithLava(drop, other);

    public void CollideOilWithLava(Entity drop, Entity other)
    {
        // Passes only when told from the oil's side, so one meeting counts once.
        if (!Is(drop, Oil) || !Is(other, Lava))
            return;
        Light(drop);
        Begin(drop, other);
    }

    protected override IEnumerable<Wait> ReactBodies() => Spread(Drops.Own, (drop, _) => Light(drop));

    private static void Light(Entity drop) => drop.Get<OilVfx>()?.Convertation();
}
