namespace Tovrin.Engine.Ui;

/// <summary>A picture in a box, or a plain colour without one. A sliced picture stretches; any other keeps its shape.</summary>
public sealed class Image : Graphic
{
    public Picture? Picture { get; set; }
    public bool Tiled { get; set; }

    /// <summary>Whether it brightens what lies behind it, like light.</summary>
    public bool Additive { get; set; }

    /// <summary>The share of it that shows, from the left.</summary>
    public float Fill { get; set => field = Maths.Clamp01(value); } = 1;

    protected override Vector2 ContentSize => Get<Stack>()?.Measure() ?? Picture?.Size ?? default;

    protected override void Draw(Painter painter, Color tint)
    {
        var (rect, ink) = (Rect, new Ink(tint * Color, Additive: Additive));
        if (Picture is { IsSliced: false } && !Tiled)
            rect = Rect.Around(rect.Center, Picture.Size * MathF.Min(rect.Width / Picture.Size.X, rect.Height / Picture.Size.Y));
        var filled = rect with { Width = rect.Width * Fill };

        if (Picture == null)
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
}
