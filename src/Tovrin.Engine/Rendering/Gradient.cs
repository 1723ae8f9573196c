/*
 * Blends the two stops around a position; Read refuses an empty list, as Evaluate needs a stop to
 * index.
 */
namespace Tovrin.Engine.Rendering;

/// <summary>Colours spread evenly from 0 to 1; content writes one colour or a list of them.</summary>
public sealed class Gradient(params Color[] stops) : IContentValue<Gradient>
{
    public static Gradient White { get; } = new(Color.White);

    public IReadOnlyList<Color> Stops => stops;

    public static implicit operator Gradient(Color color) => new(color);

    public static Gradient Read(ContentNode node) =>
        node.OneOrMany.Count > 0 ? new([.. node.OneOrMany.Select(Color.Read)]) : throw node.Error("expected at least one colour");

    public Color Evaluate(float t)
    {
        // With three stops, 0.75 gives place 1.5, halfway from stop 1 to stop 2.
        float place = Maths.Clamp01(t) * (stops.Length - 1);
        int before = (int)place;
        // At 1, before is already the last stop, so Min keeps the next index in range.
        return Color.Lerp(stops[before], stops[Math.Min(before + 1, stops.Length - 1)], place - before);
    }
}
