using Tovrin.Engine.Animation;

namespace Tovrin.Engine.Content;

/// <summary>
/// A value over time, written as a constant, as keys <c>[[0, 0], [0.3, 1.2], [1, 1]]</c> joined by straight lines,
/// or as <c>{ smooth: keys }</c>, which eases through each key. Beyond its keys it is flat.
/// </summary>
public sealed class Curve(Vector2[] keys, bool smooth = false) : IContentValue<Curve>
{
    private readonly KeyedMotion motion = new([.. keys.Select(key => (key.X, key.Y, smooth ? Ease.Smooth : Ease.Linear))]);

    public static Curve Linear { get; } = new([new(0, 0), new(1, 1)]);
    public static Curve One { get; } = Constant(1);

    public IReadOnlyList<Vector2> Keys => keys;
    public float Duration => keys[^1].X;

    public static Curve Constant(float value) => new([new(0, value)]);

    public float Evaluate(float time) => motion.At(time);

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
}
