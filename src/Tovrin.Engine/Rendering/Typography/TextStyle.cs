namespace Tovrin.Engine.Rendering.Typography;

/// <summary>How a text is set; a new style is white with an ink outline, centred and wrapped.</summary>
public readonly record struct TextStyle()
{
    public static Color InkColor => Color.FromRgb(0x2a1b2e);

    public float Size { get; init; } = 48;

    /// <summary>The size down to which a text shrinks to fit its box; 0 keeps it from shrinking.</summary>
    public float MinSize { get; init; }

    public Color Color { get; init; } = Color.White;

    /// <summary>The outline's colour; a clear one leaves the letters bare and a little lighter, for running text.</summary>
    public Color Outline { get; init; } = InkColor;

    public TextAlign Align { get; init; }
    public bool Wrap { get; init; } = true;

    internal bool IsOutlined => Outline.A > 0;

    /// <summary>The alignment as fractions of the spare room, from the left and from the top.</summary>
    internal Vector2 Anchor => new(
        Align switch
        {
            TextAlign.Left or TextAlign.TopLeft or TextAlign.BottomLeft => 0,
            TextAlign.Right or TextAlign.TopRight or TextAlign.BottomRight => 1,
            _ => 0.5f,
        },
        Align switch { >= TextAlign.Bottom => 1, >= TextAlign.Top => 0, _ => 0.5f });
}
