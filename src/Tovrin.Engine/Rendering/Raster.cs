using SkiaSharp;

namespace Tovrin.Engine.Rendering;

/// <summary>A picture's pixels at one scale, covering exactly its bounds, and the part of them that holds something.</summary>
/// <remarks>
/// On the graphics card its pixels are sent once as a texture of its own, and the processor's copy goes, which the card's
/// driver would otherwise hold beside its own; a canvas on the processor, such as a screenshot's, has them drawn again.
/// </remarks>
internal sealed class Raster : IDisposable
{
    private readonly Picture picture;
    private SKImage? pixels, texture, shaded;
    private nint textureContext;
    private SKShader? shader;

    public Raster(Picture picture, float scale)
    {
        this.picture = picture;
        var exact = Vector2.Round(picture.Bounds.Size * scale);
        Size = new(Side((int)exact.X), Side((int)exact.Y));
        (pixels, Held) = Draw();
    }

    public Vector2 Size { get; }

    /// <summary>
    /// The texels, y down, outside which all are clear, with a texel more all round, so that smooth sampling anywhere
    /// outside it meets only clear texels: drawing just this part of the raster shows what drawing all of it shows, but
    /// for the last bit of a smoothed texel now and then. Wide clear margins, such as the air around a cloud, then cost
    /// no pixels.
    /// </summary>
    public SKRect Held { get; }
    public long LastFrame { get; set; }

    /// <summary>The pixels as an image for a canvas: a texture on the graphics card, or pixels on the processor.</summary>
    public SKImage ImageFor(SKCanvas canvas)
    {
        if (canvas.Context is not GRContext graphics)
            return pixels ??= Draw().Pixels;
        if (texture != null && textureContext == graphics.Handle)
            return texture;

        texture?.Dispose();
        var source = pixels ?? Draw().Pixels;
        texture = source.ToTextureImage(graphics);
        if (texture == null)
            return pixels = source;
        source.Dispose();
        (pixels, textureContext) = (null, graphics.Handle);
        return texture;
    }

    /// <summary>The pixels as a shader for a canvas, stretched smoothly and clamped at the edges.</summary>
    public SKShader ShaderFor(SKCanvas canvas)
    {
        var image = ImageFor(canvas);
        if (shader == null || shaded != image)
        {
            shader?.Dispose();
            (shader, shaded) = (image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, SkiaCalls.Smooth), image);
        }
        return shader;
    }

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

    /// <summary>Draws the picture on the processor at this raster's size, and finds the part that holds something.</summary>
    private (SKImage Pixels, SKRect Held) Draw()
    {
        var bounds = picture.Bounds;
        using var surface = SKSurface.Create(new SKImageInfo((int)Size.X, (int)Size.Y));
        surface.Canvas.Scale(Size.X / bounds.Width, Size.Y / bounds.Height);
        surface.Canvas.DrawPicture(picture.Drawing, -bounds.Left, bounds.Top);
        using var held = surface.PeekPixels();
        return (surface.Snapshot(), HeldPart(held));
    }

    public void Dispose()
    {
        if (texture != null)
            Textures.LetGo();
        shader?.Dispose();
        pixels?.Dispose();
        texture?.Dispose();
        (shader, pixels, texture, shaded) = (null, null, null, null);
    }
}
