namespace Tovrin.Game.Liquids.Drops;

/// <summary>Lets the bubbles of all water drops live long.</summary>
public sealed class WaterBubbles : Component
{
    private static readonly Spread LifeSeconds = new(3, 8);

    private List<WaterVfx> waterVfxes = [];

    protected override void OnCreate() => waterVfxes = World.FindAll<WaterVfx>();

    protected override void OnFrame()
    {
        foreach (var drop in waterVfxes)
            drop.particleSystem?.Life = LifeSeconds;
    }
}
