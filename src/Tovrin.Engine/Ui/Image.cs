namespace Tovrin.Engine.Ui;

/// <summary>A picture in a box, or a plain colour without one. A sliced picture stretches; any other keeps its shape.</summary>
public sealed class Image : Graphic
{
    private const int Eighths = 8;

    public Picture? Picture { get; set; }
    public bool Tiled { get; set; }

    /// <summary>Whether it brightens what lies behind it, like light.</summary>
    public bool Additive { get; set; }

    /// <summary>The share of it that shows.</summary>
    public float Fill { get; set => field = Maths.Clamp01(value); } = 1;

    public FillDirection FillDirection { get; set; }

    protected override Vector2 ContentSize => Get<Stack>()?.Measure() ?? Picture?.Size ?? default;

    protected override void Draw(Painter painter, Color tint)
    {
        var (rect, ink) = (Rect, new Ink(tint * Color, Additive: Additive));
        if (Picture is { IsSliced: false } && !Tiled)
            rect = Rect.Around(rect.Center, Picture.Size * MathF.Min(rect.Width / Picture.Size.X, rect.Height / Picture.Size.Y));
        var filled = FillDirection == FillDirection.Up
            ? rect with { Height = rect.Height * Fill }
            : rect with { Width = rect.Width * Fill };

        if (Fill < 1 && FillDirection == FillDirection.Clockwise)
            DrawSector(painter, rect, ink);
        else if (Picture == null)
            painter.FillRect(filled, ink.Tint);
        else if (Tiled)
            painter.DrawTiled(Picture, filled, ink);
        else if (Picture.IsSliced || Fill == 1)
            painter.DrawSliced(Picture, filled, ink);
        else
        {
            painter.PushClip(filled);
            painter.Draw(Picture, rect, ink);
            painter.PopClip();
        }
    }

    /// <summary>A fan about the middle, with a blade for each half of each side.</summary>
    private void DrawSector(Painter painter, Rect rect, in Ink ink)
    {
        Span<Vertex> fan = stackalloc Vertex[3 * Eighths];
        var count = 0;
        for (var blade = 0; blade < Fill * Eighths; blade++)
        {
            fan[count++] = At(new(0.5f));
            fan[count++] = At(Rim((float)blade / Eighths));
            fan[count++] = At(Rim(MathF.Min(Fill, (blade + 1f) / Eighths)));
        }
        painter.DrawMesh(fan[..count], Picture, ink);

        Vertex At(Vector2 uv) => new(rect.Min + uv * rect.Size, Color.White, uv);
    }

    private static Vector2 Rim(float turn)
    {
        var way = Maths.Direction(90 - 360 * turn);
        return new Vector2(0.5f) + way / (2 * MathF.Max(MathF.Abs(way.X), MathF.Abs(way.Y)));
    }
}
