namespace Tovrin.Engine.Content;

/// <summary>
/// A value over time, written as a constant, as keys <c>[[0, 0], [0.3, 1.2], [1, 1]]</c> joined by straight lines,
/// or as <c>{ smooth: keys }</c>, which eases through each key. Beyond its keys it is flat.
/// </summary>
public sealed class Curve(Vector2[] keys, bool smooth = false) : IContentValue<Curve>
{
    public static Curve Linear { get; } = new([new(0, 0), new(1, 1)]);
    public static Curve EaseInOut { get; } = new([new(0, 0), new(1, 1)], smooth: true);
    public static Curve One { get; } = Constant(1);

    public IReadOnlyList<Vector2> Keys => keys;
    public float Duration => keys[^1].X;

    public static Curve Constant(float value) => new([new(0, value)]);

    public float Evaluate(float time)
    {
        if (time <= keys[0].X)
            return keys[0].Y;
        for (var i = 1; i < keys.Length; i++)
        {
            if (time >= keys[i].X)
                continue;
            var (from, to) = (keys[i - 1], keys[i]);
            var span = to.X - from.X;
            var t = (time - from.X) / span;
            return smooth
                ? float.Lerp(from.Y, to.Y, Maths.SmoothStep(t)) + span * t * (1 - t) * ((1 - t) * SlopeAt(i - 1) - t * SlopeAt(i))
                : float.Lerp(from.Y, to.Y, t);
        }
        return keys[^1].Y;
    }

    public static Curve Read(ContentNode node)
    {
        if (node.IsText)
            return Constant(node.As<float>());
        var list = node.IsList ? node
            : node.Entries is [({ Text: "smooth" }, var inner)] ? inner
            : throw node.Error("expected a list of keys, or { smooth: keys }");
        var keys = list.Items.Select(key => key.IsList ? key.As<Vector2>() : throw key.Error("expected [time, value]")).ToArray();
        if (keys.Length == 0 || keys.Zip(keys.Skip(1)).Any(pair => pair.First.X >= pair.Second.X))
            throw node.Error("a curve needs keys in rising order of time");
        return new Curve(keys, smooth: node.IsMap);
    }

    /// <summary>Flat at the ends and at turning points, so that the curve never overshoots a key.</summary>
    private float SlopeAt(int i)
    {
        if (i == 0 || i == keys.Length - 1)
            return 0;
        var (before, after) = (keys[i] - keys[i - 1], keys[i + 1] - keys[i]);
        var (a, b) = (before.Y / before.X, after.Y / after.X);
        return a * b <= 0 ? 0 : 2 * a * b / (a + b);
    }
}
