namespace Tovrin.Game.Liquids.Drops;

/// <summary>The colour of a water drop, which oil turns black.</summary>
public sealed class WaterSR : Component
{
    public Sprite? spriteRenderer;

    public void Convertation() => (spriteRenderer ?? Get<Sprite>())?.Color = Color.Black;
}
