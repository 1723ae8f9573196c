/*
 * Recolours an acid drop at its first touch of water, then has Begin record both bodies so that
 * the colour spreads through the acid one.
 */
namespace Tovrin.Game.Liquids.Drops.Collisions;

/// <summary>Acid drops take the colour of the water drops that they meet.</summary>
public sealed class CollAcidWater : DropReaction
{
    public required Entity Acid, Water;

    public override void Meet(Entity drop, Entity other) => CollideAcidWithWater(drop, other);

    public void CollideAcidWithWater(Entity drop, Entity other)
    {
        // Each meeting is told from both sides; only the telling with acid first passes.
        if (!Is(drop, Acid) || !Is(other, Water))
            return;
        Dilute(drop);
        Begin(drop, other);
    }

    protected override IEnumerable<Wait> ReactBodies() => Spread(Drops.Own, (drop, _) => Dilute(drop));

    private static void Dilute(Entity drop) => drop.Get<AcidSR>()?.ConvertationToWater();
}
