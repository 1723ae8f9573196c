using SkiaSharp;

namespace Tovrin.Engine.Rendering;

/// <summary>
/// Fills the bars beside the game's picture with its world, mirrored outward from the picture's edges, dimmed and soft.
/// They are drawn from a small blurred copy that is taken every few frames, before the interface is drawn, so that they
/// cost next to nothing even on the processor.
/// </summary>
[KeptAcrossBoots]
internal static class Letterbox
{
    // The bars follow the picture a few times a second: a backdrop needs no more.
    private const int RefreshFrames = 6;

    // The copy is this many times smaller than the picture, and its blur is given in its own pixels.
    private const int Shrink = 16;
    private const float Softness = 4f;

    private static readonly SKColor Shade = new(0, 0, 0, 165);

    private static SKSurface? small, soft;
    private static SKImage? copy;
    private static SKPaint? blur;
    private static GRRecordingContext? context;
    private static int frames;

    /// <summary>Copies the world where it lies on <paramref name="source"/>, in some of the frames.</summary>
    public static void Capture(SKSurface source, SKRectI area)
    {
        var info = new SKImageInfo(area.Width / Shrink, area.Height / Shrink);
        if (info.Width == 0 || info.Height == 0 || (copy != null && source.Context == context && frames++ % RefreshFrames != 0))
            return;
        if (source.Context != context || small?.Canvas.DeviceClipBounds.Size != info.Size)
        {
            Release();
            (small, soft, context) = (Create(source.Context, info), Create(source.Context, info), source.Context);
            blur ??= new SKPaint { ImageFilter = SKImageFilter.CreateBlur(Softness, Softness, SKShaderTileMode.Clamp) };
        }

        using (var frame = source.Snapshot(area))
            small!.Canvas.DrawImage(frame, info.Rect, SkiaCalls.Smooth);
        using (var shrunk = small.Snapshot())
        {
            soft!.Canvas.Clear();
            soft.Canvas.DrawImage(shrunk, 0, 0, SkiaCalls.Smooth, blur);
        }
        copy?.Dispose();
        copy = soft.Snapshot();
    }

    /// <summary>Draws the bars of <paramref name="canvas"/> around <paramref name="shown"/>, where the picture lies.</summary>
    public static void Fill(SKCanvas canvas, SKRect shown)
    {
        if (copy == null)
            return;

        // The world runs on into the bars as its mirror image, at its own scale, so that each bar meets the picture's edge
        // with the same sky, walls and ground. A bar wider than the picture takes a further copy, turned back again.
        var bounds = canvas.DeviceClipBounds;
        var across = Reach(shown.Left - bounds.Left, bounds.Right - shown.Right, shown.Width);
        var down = Reach(shown.Top - bounds.Top, bounds.Bottom - shown.Bottom, shown.Height);

        canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(shown, SKClipOperation.Difference);
        for (var step = 1; step <= Math.Max(across, down); step++)
        {
            var offset = across > 0 ? new SKPoint(step * shown.Width, 0) : new SKPoint(0, step * shown.Height);
            DrawTurned(canvas, SKRect.Create(shown.Location - offset, shown.Size), step % 2 == 1, across > 0);
            DrawTurned(canvas, SKRect.Create(shown.Location + offset, shown.Size), step % 2 == 1, across > 0);
        }
        canvas.DrawColor(Shade, SKBlendMode.SrcOver);
        canvas.Restore();
    }

    private static int Reach(float before, float after, float size) =>
        size <= 0 ? 0 : (int)MathF.Ceiling(MathF.Max(0, MathF.Max(before, after)) / size);

    private static void DrawTurned(SKCanvas canvas, SKRect place, bool mirrored, bool sideways)
    {
        canvas.Save();
        if (mirrored)
            canvas.Scale(sideways ? -1 : 1, sideways ? 1 : -1, place.MidX, place.MidY);
        canvas.DrawImage(copy, place, SkiaCalls.Smooth);
        canvas.Restore();
    }

    private static void Release()
    {
        copy?.Dispose();
        small?.Dispose();
        soft?.Dispose();
        copy = null;
    }

    private static SKSurface Create(GRRecordingContext? drawing, SKImageInfo info) =>
        (drawing == null ? SKSurface.Create(info) : SKSurface.Create(drawing, budgeted: true, info))
        ?? throw new InvalidOperationException($"Cannot make a surface of {info.Width} x {info.Height} for the bars.");
}
