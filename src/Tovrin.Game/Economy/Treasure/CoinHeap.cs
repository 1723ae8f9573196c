namespace Tovrin.Game.Economy.Treasure;

/// <summary>Piles coins up in rows, the lowest resting on this entity's position.</summary>
public sealed class CoinHeap : Component
{
    private const float Spacing = 0.41f;
    private const float RowHeight = Spacing * 0.87f;

    public required Template coin;
    public int count = 21;

    /// <summary>The room that it has, if that is too narrow for a pyramid.</summary>
    public float width = float.MaxValue;

    protected override void OnCreate()
    {
        var pyramidBase = (int)MathF.Ceiling((MathF.Sqrt(8 * count + 1) - 1) / 2);
        var widest = (int)Math.Clamp(width / Spacing, 2, Math.Max(2, pyramidBase));
        for (var (row, left) = (0, count); left > 0; row++)
        {
            var places = widest >= pyramidBase ? widest - row : widest - row % 2;
            var inRow = Math.Min(places, left);
            var firstX = (places - inRow) / 2 - (places - 1) / 2f;
            for (var i = 0; i < inRow; i++)
            {
                var at = Entity.ToWorld(new Vector2((firstX + i) * Spacing, Spacing / 2 + row * RowHeight));
                coin.Instantiate(Entity, at, made => made.LocalRotation = Chance.Range(-30f, 30f));
            }
            left -= inRow;
        }
    }
}
