namespace Tovrin.Engine.Ui;

/// <summary>Lines up the active boxes among its children, from the left or from the top; anchored ones keep out of it.</summary>
public sealed class Stack : Component
{
    /// <summary>Whether it forms a row; otherwise it forms a column.</summary>
    public bool Row { get; set; }

    public float Spacing { get; set; }

    /// <summary>The room kept free at each side, and at the top and the bottom.</summary>
    public Vector2 Padding { get; set; }

    /// <summary>Where the line lies in its entity's box or, without a box, about its entity's position.</summary>
    public Anchor Align { get; set; } = Anchor.Center;

    /// <summary>The room that the line takes, padding included.</summary>
    public Vector2 Measure()
    {
        var (length, breadth, count) = (0f, 0f, 0);
        for (var i = 0; i < Entity.Children.Count; i++)
        {
            if (ItemAt(i) is not { } item)
                continue;
            length += Row ? item.Width : item.Height;
            breadth = MathF.Max(breadth, Row ? item.Height : item.Width);
            count++;
        }
        length += Spacing * Math.Max(0, count - 1);
        return (Row ? new Vector2(length, breadth) : new Vector2(breadth, length)) + 2 * Padding;
    }

    internal void Arrange()
    {
        var (room, size) = (Get<Box>()?.Rect ?? default, Measure());
        var line = new Rect(room.Min + (room.Size - size) * Align.Min + Padding, size - 2 * Padding);
        var along = Row ? line.Left : line.Top;
        for (var i = 0; i < Entity.Children.Count; i++)
        {
            if (ItemAt(i) is not { } item)
                continue;
            var across = line.Min + (line.Size - item.Size) * Align.Min;
            var corner = Row ? across with { X = along } : across with { Y = along - item.Height };
            item.Entity.LocalPosition = corner + item.Pivot * item.Size;
            along += Row ? item.Width + Spacing : -item.Height - Spacing;
        }
    }

    private Box? ItemAt(int index) =>
        Entity.Children[index] is { ActiveSelf: true, IsDestroyed: false } child
        && child.Get<Box>() is { } box && box.Anchor == Anchor.Center ? box : null;
}
