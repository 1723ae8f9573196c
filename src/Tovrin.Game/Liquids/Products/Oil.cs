namespace Tovrin.Game.Liquids.Products;

/// <summary>One of the flames that spread over burning oil.</summary>
public sealed class Oil : Component
{
    public void Convertation(Vector2 position)
    {
        Entity.Position = position;
        Entity.SetActive(true);
    }

    protected override void OnFrame() => Entity.Z = 0;
}
