/*
 * Melts a gold drop and shrinks away the lava drop it touched, then does the same to the rest of
 * both bodies.
 */
namespace Tovrin.Game.Liquids.Drops.Collisions;

/// <summary>Gold drops melt in lava drops.</summary>
public sealed class CollGoldLava : DropReaction
{
    private const float MeltSeconds = 1;

    public required Entity Gold, Lava;

    public override void Meet(Entity drop, Entity other) => CollideGoldWithLava(drop, other);

    public void CollideGoldWithLava(Entity drop, Entity other)
    {
        if (!Is(drop, Gold) || !Is(other, Lava))
            return;
        Melt(drop);
        DestroyAfter(other, MeltSeconds);
        Begin(drop, other);
    }

    /// <summary>
    /// Lava drops go one a step, each melting the gold drop of its own index. The second pass, with
    /// no new delay, reaches gold beyond the lava's count: with five gold and three lava, the last
    /// two.
    /// </summary>
    protected override IEnumerable<Wait> ReactBodies() => Spread(Drops.Other, (lava, index) =>
    {
        DestroyAfter(lava, BodyDropSeconds);
        Melt(DropOf(Drops.Own, index));
    }).Concat(Spread(Drops.Own, (gold, _) => Melt(gold), delay: 0));

    private void Melt(Entity? gold)
    {
        gold?.Get<GoldVfx>()?.Convertation();
        DestroyAfter(gold, MeltSeconds);
    }
}
