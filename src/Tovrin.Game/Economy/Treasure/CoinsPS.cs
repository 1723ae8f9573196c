namespace Tovrin.Game.Economy.Treasure;

/// <summary>Gives each of its children a copy of an effect.</summary>
public sealed class CoinsPS : Component
{
    public Template? particle;

    protected override void OnCreate()
    {
        foreach (var coin in Entity.Children)
            particle?.Instantiate(coin, coin.Position);
    }
}
