namespace Tovrin.Game.Liquids.Products;

/// <summary>A pooled product of lava meeting water or acid. No two are quite the same size.</summary>
public abstract class PollRockOrVapor : Component
{
    private const float LeastScale = 0.8f;
    private const float MostScale = 1.33f;

    private static readonly Vector2 Parking = new(100, 100);

    /// <summary>Places the product and starts it.</summary>
    public virtual void Convertation(Vector2 position)
    {
        Entity.Position = position;
        Entity.Snap();
        Entity.SetActive(true);
    }

    public void ConvertationOff()
    {
        Entity.Position = Parking;
        Entity.SetActive(false);
    }

    protected override void OnCreate() => Entity.Scale *= Chance.Range(LeastScale, MostScale);
}
