namespace Tovrin.Engine.Rendering.Typography;

/// <summary>A text that stands in the world, centred on its entity.</summary>
public sealed class WorldText : Drawable
{
    public WorldText() => Order = SortOrder.Effects;

    public string Text { get; set; } = "";

    /// <summary>The font size in world units.</summary>
    public float Size { get; set; } = 0.5f;

    /// <summary>The room, in world units, within which the text wraps and shrinks; 0 sets no limit.</summary>
    public Vector2 Area { get; set; }

    public Color Color { get; set; } = Color.White;
    public Color Outline { get; set; } = TextStyle.InkColor;
    public TextAlign Align { get; set; }

    protected override Matrix3x2 Placement => Matrix3x2.CreateScale(1 / Picture.PixelsPerUnit) * Entity.DrawMatrix;

    protected override void Draw(Painter painter)
    {
        var (size, area) = (Size * Picture.PixelsPerUnit, Area * Picture.PixelsPerUnit);
        var style = new TextStyle
        {
            Size = size,
            MinSize = size / 2,
            Color = Color.WithAlpha(1),
            Outline = Outline,
            Align = Align,
        };
        TextLayout.Of(Text, style, area).Draw(painter, Rect.Around(default, area), Color.White.WithAlpha(Color.A));
    }
}
