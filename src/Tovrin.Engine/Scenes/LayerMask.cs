/*
 * Holds a set of layers as one bit each in an int, so sets combine with plain bitwise operators.
 */
namespace Tovrin.Engine.Scenes;

/// <summary>A set of layers; content writes it as a list of their names, or as <c>all</c>.</summary>
public readonly record struct LayerMask(int Bits) : IContentValue<LayerMask>
{
    public static LayerMask All => new(-1);
    public static LayerMask None => default;

    /// <summary>
    /// An empty list gives None and a repeat changes nothing; layers 1 and 3 give 2 | 8 = 10.
    /// </summary>
    public static LayerMask Of(params IEnumerable<int> layers) => new(layers.Aggregate(0, (bits, layer) => bits | 1 << layer));

    public static LayerMask Named(params IEnumerable<string> names) => Of(names.Select(Layers.Named));

    /// <summary>
    /// Only the lowest bit counts, as the shift fills with ones from the left when layer 31 is set.
    /// </summary>
    public bool Contains(int layer) => (Bits >> layer & 1) != 0;

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    public static LayerMask operator &(LayerMask a, LayerMask b) => new(a.Bits & b.Bits);

    public static LayerMask operator ~(LayerMask mask) => new(~mask.Bits);

    public static LayerMask Read(ContentNode node) =>
        node is { IsText: true, Text: "all" } ? All : Of(node.OneOrMany.Select(Layers.Read));
}
