namespace Tovrin.Game.Liquids.Drops;

/// <summary>The colour of an acid drop, which water and oil change to their own.</summary>
public sealed class AcidSR : Component
{
    private static readonly Color Watery = new(0.2795924f, 0.5819335f, 0.9716981f, 0.7215686f);

    public Sprite? spriteRenderer;

    public void ConvertationToWater() => Paint(Watery);

    public void ConvertationToOil() => Paint(Color.Black);

    private void Paint(Color color) => (spriteRenderer ?? Get<Sprite>())?.Color = color;
}
