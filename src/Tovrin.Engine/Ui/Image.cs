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

    /// <summary>
    /// Whether it mostly stays as it is, like a vignette over the screen: it is then shown from a picture kept of it for as
    /// long as it neither moves nor changes.
    /// </summary>
    public bool Still { get; set; }

    private KeptDrawing<Look>? kept;
    private Action<Painter>? drawDirectly;
    private Color drawnTint;

    protected override Vector2 ContentSize => Get<Stack>()?.Measure() ?? Picture?.Size ?? default;

    protected override void Draw(Painter painter, Color tint)
    {
        if (!Still || Picture == null || painter.StillLayers == null)
        {
            DrawNow(painter, tint * Color);
            return;
        }

        drawnTint = tint * Color;
        var look = new Look(painter.Transform, drawnTint, Picture, Rect, Fill, Tiled);
        (kept ??= new()).Draw(painter, look, Rect, Additive, drawDirectly ??= frame => DrawNow(frame, drawnTint));
    }

    internal override bool Keeps(out KeptLook look)
    {
        look = new(Picture, new(Fill, Tiled ? 1 : 0, 0, 0), default, 0, Additive);
        return true;
    }

    internal override void OnDetach()
    {
        base.OnDetach();
        kept?.Dispose();
    }

    /// <param name="tint">Its own colour with the fading and shading from above.</param>
    private void DrawNow(Painter painter, Color tint)
    {
        var (rect, ink) = (Rect, new Ink(tint, Additive: Additive));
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

    /// <summary>All that its picture shows, its place on the frame included.</summary>
    private readonly record struct Look(Matrix3x2 Transform, Color Tint, Picture Picture, Rect Rect, float Fill, bool Tiled);
}
