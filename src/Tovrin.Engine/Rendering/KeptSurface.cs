using SkiaSharp;

namespace Tovrin.Engine.Rendering;

/// <summary>A surface that a picture of still drawing is kept on, made anew only when its size or graphics context changes.</summary>
/// <remarks>
/// A driver that draws on the processor, before it draws from a texture that has been drawn into, waits until all that it
/// has been handed so far is filled, since it cannot tell whether that texture's own drawing is done; a texture that was
/// only sent to it, it draws from at once. So a picture on the graphics card that has stayed for <see cref="Patience"/>
/// frames is read back once, sent as a texture of its own, and shown from that until it is drawn anew, while its surface
/// goes. Reading it back makes the driver finish all the drawing before it, as each frame that shows the picture from its
/// surface does, so the wait is short; a camera that eases to a stop, and draws its pictures anew now and then, reads few
/// of them back.
/// </remarks>
internal sealed unsafe class KeptSurface(KeptFootprint? footprint = null) : IDisposable
{
    /// <summary>The frames that a new picture is shown from its surface before it is read back.</summary>
    public const int Patience = 8;

    private static readonly List<KeptSurface> Holding = [];

    // The pixels read back, shared by all pictures: they are looked at only while a picture settles, on the drawing
    // thread, and a screen's worth held for each picture would be megabytes that nothing reads.
    [KeptAcrossBoots]
    private static uint[] pixels = [];

    private GRRecordingContext? context;
    private SKSizeI size;
    private nint settled;
    private SKImage? taken;
    private long lastShown = -1;
    private int shownFor;

    /// <summary>The bytes of the pixels of all pictures kept now, on their surfaces or settled, for the benchmarks.</summary>
    public static long Bytes => Holding.Sum(kept => (long)kept.size.Width * kept.size.Height * sizeof(uint));

    /// <summary>The surface to draw the picture on; none once the picture has settled, until it is drawn anew.</summary>
    public SKSurface? Surface { get; private set; }

    /// <summary>
    /// Whether it holds a picture that can be shown on a frame's canvas: one made for the same graphics, since a picture
    /// kept for the window's graphics is no use to a screenshot of the same size drawn on the processor.
    /// </summary>
    public bool Suits(SKCanvas frame) => (Surface != null || settled != 0) && context?.Handle == frame.Context?.Handle;

    /// <summary>
    /// Readies a surface of so many pixels beside a frame's canvas, for a picture to be drawn on it anew; false if none can
    /// be made.
    /// </summary>
    public bool Fit(SKCanvas frame, SKSizeI pixels)
    {
        Unsettle();
        var graphics = frame.Context;
        if (Surface != null && context?.Handle == graphics?.Handle && size == pixels)
            return true;

        LetGoOfSurface();

        // The frame's own kind of pixel, so that blending rounds exactly as it does there.
        var pixel = graphics != null ? SKColorType.Rgba8888 : SKImageInfo.PlatformColorType;
        var info = new SKImageInfo(pixels.Width, pixels.Height, pixel, SKAlphaType.Premul);
        (Surface, context, size) = (graphics != null ? SKSurface.Create(graphics, true, info) : SKSurface.Create(info), graphics, pixels);
        if (Surface != null && !Holding.Contains(this))
            Holding.Add(this);
        return Surface != null;
    }

    /// <summary>
    /// Counts a frame that would show the picture, and tells whether it may: where the driver fills on other cores, only
    /// once it has settled, since a frame that waits for the driver there takes longer than one that draws the picture's
    /// drawing directly; anywhere else at once.
    /// </summary>
    public bool Ready(Painter frame)
    {
        Stays();
        return settled != 0 || context == null || frame.HandOff == null;
    }

    /// <summary>Draws the picture on a canvas with its corner at a point, at whole pixels unless it is drawn smoothly.</summary>
    /// <param name="smooth">Whether it is drawn turned or stretched by the canvas's transform.</param>
    public void Draw(SKCanvas canvas, Vector2 corner, SKPaint? paint, bool smooth = false)
    {
        Stays();
        if (settled != 0)
            canvas.DrawPicture(settled, corner, smooth, paint);
        else if (smooth && taken != null)
            canvas.DrawImage(taken, corner.X, corner.Y, SkiaCalls.Smooth, paint);
        else
            canvas.DrawSurface(Surface, corner.X, corner.Y, paint);
    }

    /// <summary>Takes the picture on the surface as it stands, for drawing it smoothly until it settles.</summary>
    public void Take()
    {
        taken?.Dispose();
        taken = Surface?.Snapshot();
    }

    /// <summary>Copies the picture within triangles given in the canvas's pixels, with its corner at a whole pixel.</summary>
    public void DrawWithin(SKCanvas canvas, Vector2 corner, ReadOnlySpan<Vector2> triangles, SKPaint paint)
    {
        Stays();
        if (settled != 0)
            canvas.DrawPictureWithin(settled, corner, triangles, paint);
        else
            canvas.DrawSurfaceWithin(Surface!, corner, triangles, paint);
    }

    /// <summary>Lets go of every kept surface, as a graphics context must before it goes; each is made anew when next wanted.</summary>
    public static void ReleaseAll()
    {
        for (int i = Holding.Count - 1; i >= 0; i--)
            Holding[i].Dispose();
    }

    public void Dispose()
    {
        Unsettle();
        LetGoOfSurface();
        (context, size) = (null, default);
        Holding.Remove(this);
    }

    /// <summary>Counts a frame that shows the picture as it is; the one that makes <see cref="Patience"/> settles it.</summary>
    private void Stays()
    {
        if (Time.Frame == lastShown || settled != 0)
            return;
        lastShown = Time.Frame;
        if (++shownFor == Patience)
            Settle();
    }

    /// <summary>
    /// Reads the picture back, for its footprint to find where it holds anything, and on the graphics card sends it as a
    /// texture of its own, in place of the surface.
    /// </summary>
    private void Settle()
    {
        var (width, height) = (size.Width, size.Height);
        if (pixels.Length < width * height)
            pixels = new uint[width * height];
        var read = pixels.AsSpan(0, width * height);
        bool wasRead;
        fixed (uint* start = read)
        {
            var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
            wasRead = Surface!.ReadPixels(info, (nint)start, width * sizeof(uint), 0, 0);
        }
        if (!wasRead)
        {
            footprint?.Cover(width, height);
            return;
        }

        footprint?.Find(read, width, height);
        if (context == null || (settled = SkiaCalls.Upload(context, read, width, height)) == 0)
            return;
        taken?.Dispose();
        Surface.Dispose();
        (taken, Surface) = (null, null);

        // Skia would hold on to the surface's texture for the next surface of its size, beside the picture's own.
        Textures.GiveBack(context);
    }

    private void LetGoOfSurface()
    {
        if (Surface == null)
            return;
        Surface.Dispose();
        Surface = null;
        Textures.LetGo();
    }

    private void Unsettle()
    {
        if (settled != 0)
        {
            SkiaCalls.Release(settled);
            Textures.LetGo();
        }
        taken?.Dispose();
        (settled, taken, shownFor, lastShown) = (0, null, 0, -1);
        footprint?.Forget();
    }
}
