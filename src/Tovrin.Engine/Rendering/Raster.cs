using SkiaSharp;

namespace Tovrin.Engine.Rendering;

/// <summary>A picture's pixels at one scale, covering exactly its bounds, and the part of them that holds something.</summary>
internal sealed class Raster : IDisposable
{
    private SKShader? shader;

    public Raster(Picture picture, float scale)
    {
        var bounds = picture.Bounds;
        var exact = Vector2.Round(bounds.Size * scale);
        Size = new(Side((int)exact.X), Side((int)exact.Y));
        using var surface = SKSurface.Create(new SKImageInfo((int)Size.X, (int)Size.Y));
        surface.Canvas.Scale(Size.X / bounds.Width, Size.Y / bounds.Height);
        surface.Canvas.DrawPicture(picture.Drawing, -bounds.Left, bounds.Top);
        Image = surface.Snapshot();
        using var pixels = surface.PeekPixels();
        Held = HeldPart(pixels);
    }

    public SKImage Image { get; }
    public Vector2 Size { get; }

    /// <summary>
    /// The texels, y down, outside which all are clear, with a texel more all round, so that smooth sampling anywhere
    /// outside it meets only clear texels: drawing just this part of the raster shows what drawing all of it shows, but
    /// for the last bit of a smoothed texel now and then. Wide clear margins, such as the air around a cloud, then cost
    /// no pixels.
    /// </summary>
    public SKRect Held { get; }
    public long LastFrame { get; set; }

    public SKShader Shader => shader ??= Image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, SkiaCalls.Smooth);

    /// <summary>
    /// A texture's side, at least as long as wanted and never a power of two: software OpenGL would stop to build its
    /// programs anew for one.
    /// </summary>
    public static int Side(int wanted) => Math.Max(3, int.IsPow2(wanted) ? wanted + 1 : wanted);

    private static SKRect HeldPart(SKPixmap pixels)
    {
        var (width, height, stride) = (pixels.Width, pixels.Height, pixels.RowBytes / sizeof(uint));
        var all = pixels.GetPixelSpan<uint>();
        var (top, bottom, left, right) = (-1, -1, width, -1);
        for (int y = 0; y < height; y++)
        {
            // Premultiplied, a clear texel is all zero.
            var row = all.Slice(y * stride, width);
            int first = row.IndexOfAnyExcept(0u);
            if (first < 0)
                continue;
            if (top < 0)
                top = y;
            bottom = y;
            left = Math.Min(left, first);
            right = Math.Max(right, row.LastIndexOfAnyExcept(0u));
        }
        return top < 0
            ? SKRect.Empty
            : new(Math.Max(0, left - 1), Math.Max(0, top - 1), Math.Min(width, right + 2), Math.Min(height, bottom + 2));
    }

    public void Dispose()
    {
        shader?.Dispose();
        Image.Dispose();
    }
}
