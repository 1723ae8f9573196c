namespace Tovrin.Engine.Particles;

/// <summary>A number picked anew for each particle; content writes <c>[least, most]</c> or a constant.</summary>
public readonly record struct Spread(float Least, float Most) : IContentValue<Spread>
{
    public static implicit operator Spread(float value) => new(value, value);

    public static Spread Read(ContentNode node) => new(node.As<Vector2>().X, node.As<Vector2>().Y);

    public float Pick() => Least == Most ? Least : Chance.Range(Least, Most);
}
