using SkiaSharp;

namespace Tovrin.Engine.Rendering;

/// <summary>
/// One still drawing of the interface, such as a soft vignette over the whole screen, drawn once into a picture and then
/// shown from it at whole pixels: a processor that draws for itself copies such a picture in about half the time that it
/// takes to sample a stretched one, and it copies only the parts of the picture that hold anything. The picture is drawn
/// anew when the look changes, and while it keeps changing the drawing is done directly.
/// </summary>
/// <typeparam name="TLook">All that the drawing depends on, its place on the frame included.</typeparam>
internal sealed class KeptDrawing<TLook> : IDisposable where TLook : struct, IEquatable<TLook>
{
    // Smoothed edges may reach a little past a drawing's extent.
    private const float Fringe = 1;

    private readonly Painter painter = new();
    private readonly KeptFootprint footprint = new();
    private readonly KeptSurface kept;
    private readonly SKPaint blending = new();
    private readonly SKPaint adding = new() { BlendMode = SKBlendMode.Plus };
    private (TLook Look, Vector2 Size, Rect Clip)? shown, last;
    private Rect area;

    public KeptDrawing() => kept = new(footprint);

    /// <param name="extent">Where it draws, in the space of the painter's transform.</param>
    /// <param name="additive">Whether it brightens what lies under it instead of covering it.</param>
    public void Draw(Painter frame, in TLook look, Rect extent, bool additive, Action<Painter> draw)
    {
        var seen = (look, frame.Size, frame.Clip);
        // Compared as they are, for a boxed comparison would allocate every frame.
        if (((shown is { } picture && picture.Equals(seen) && kept.Suits(frame.Canvas))
                || (last is { } previous && previous.Equals(seen) && Redraw(frame, seen, extent, draw)))
            && kept.Ready(frame))
            Show(frame, additive);
        else
            draw(frame);
        last = seen;
    }

    public void Dispose()
    {
        kept.Dispose();
        shown = null;
    }

    private void Show(Painter frame, bool additive)
    {
        frame.Settle();
        frame.Canvas.ResetMatrix();
        var paint = additive ? adding : blending;
        footprint.Show(frame.Canvas, kept, area.Min, paint);
    }

    /// <summary>Draws the picture anew; keeps it only if every picture in it was drawn at its true sharpness.</summary>
    private bool Redraw(Painter frame, (TLook, Vector2, Rect) seen, Rect extent, Action<Painter> draw)
    {
        area = extent.Transformed(frame.Transform).Inflated(Fringe).WholePixelsWithin(frame.Clip);
        if (area.Width < 1 || area.Height < 1 || !kept.Fit(frame.Canvas, new((int)area.Width, (int)area.Height)))
            return false;

        var surface = kept.Surface!;
        painter.Begin(surface.Canvas, (int)area.Width, (int)area.Height);
        painter.Hurried = frame.Hurried;
        painter.Transform = frame.Transform * Matrix3x2.CreateTranslation(-area.X, -area.Y);
        surface.Canvas.Clear(SKColors.Transparent);
        var standIns = RasterSet.StandInsDrawn;
        draw(painter);
        shown = RasterSet.StandInsDrawn == standIns ? seen : null;
        return true;
    }
}
