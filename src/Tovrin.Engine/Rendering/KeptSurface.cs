using SkiaSharp;

namespace Tovrin.Engine.Rendering;

/// <summary>A surface that a picture of still drawing is kept on, made anew only when its size or graphics context changes.</summary>
internal sealed class KeptSurface : IDisposable
{
    private static readonly List<KeptSurface> Holding = [];

    private GRRecordingContext? context;

    public SKSurface? Surface { get; private set; }

    /// <summary>The picture on the surface as it was last taken, for drawing it as an image; it goes with the surface.</summary>
    public SKImage? Taken { get; private set; }

    /// <summary>Takes the picture on the surface as it stands, for <see cref="Taken"/>.</summary>
    public void Take()
    {
        Taken?.Dispose();
        Taken = Surface?.Snapshot();
    }

    /// <summary>
    /// Whether it holds a picture that can be shown on a frame's canvas: one made for the same graphics, since a picture
    /// kept for the window's graphics is no use to a screenshot of the same size drawn on the processor.
    /// </summary>
    public bool Suits(SKCanvas frame) => Surface != null && context?.Handle == frame.Context?.Handle;

    /// <summary>Readies a surface of so many pixels beside a frame's canvas; false if none can be made.</summary>
    public bool Fit(SKCanvas frame, SKSizeI pixels)
    {
        var graphics = frame.Context;
        if (Surface != null && context?.Handle == graphics?.Handle && Surface.Canvas.DeviceClipBounds.Size == pixels)
            return true;

        Taken?.Dispose();
        Surface?.Dispose();
        Taken = null;

        // The frame's own kind of pixel, so that blending rounds exactly as it does there.
        var pixel = graphics != null ? SKColorType.Rgba8888 : SKImageInfo.PlatformColorType;
        var info = new SKImageInfo(pixels.Width, pixels.Height, pixel, SKAlphaType.Premul);
        (Surface, context) = (graphics != null ? SKSurface.Create(graphics, true, info) : SKSurface.Create(info), graphics);
        if (Surface != null && !Holding.Contains(this))
            Holding.Add(this);
        return Surface != null;
    }

    /// <summary>Lets go of every kept surface, as a graphics context must before it goes; each is made anew when next wanted.</summary>
    public static void ReleaseAll()
    {
        for (int i = Holding.Count - 1; i >= 0; i--)
            Holding[i].Dispose();
    }

    public void Dispose()
    {
        Taken?.Dispose();
        Surface?.Dispose();
        (Surface, Taken, context) = (null, null, null);
        Holding.Remove(this);
    }
}
