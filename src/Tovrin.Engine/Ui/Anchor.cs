namespace Tovrin.Engine.Ui;

/// <summary>
/// Where a box hangs in its parent, as shares of the parent's size. Along an axis where the corners differ it stretches.
/// Content writes a name such as <c>TopLeft</c>, a point <c>[x, y]</c> or two corners <c>[x0, y0, x1, y1]</c>.
/// </summary>
public readonly record struct Anchor(Vector2 Min, Vector2 Max) : IContentValue<Anchor>
{
    public static Anchor Center => At(0.5f, 0.5f);
    public static Anchor Fill => new(Vector2.Zero, Vector2.One);

    public static Anchor At(float x, float y) => new(new(x, y), new(x, y));

    public static Anchor Read(ContentNode node)
    {
        if (node.IsList)
        {
            return node.As<float[]>() switch
            {
                [var x, var y] => At(x, y),
                [var left, var bottom, var right, var top] => new(new(left, bottom), new(right, top)),
                _ => throw node.Error("expected 2 or 4 numbers"),
            };
        }
        return node.Text switch
        {
            "Center" => Center,
            "Fill" => Fill,
            "Left" => At(0, 0.5f),
            "Right" => At(1, 0.5f),
            "Top" => At(0.5f, 1),
            "TopLeft" => At(0, 1),
            "TopRight" => At(1, 1),
            "Bottom" => At(0.5f, 0),
            "BottomLeft" => At(0, 0),
            "BottomRight" => At(1, 0),
            _ => throw node.Error($"'{node.Text}' is not an anchor such as Center, Fill, Top or BottomLeft"),
        };
    }
}
