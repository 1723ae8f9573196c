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
        (pixels, Held, Outline, OutlineSaves) = Draw();
    }

    public Vector2 Size { get; }

    /// <summary>
    /// The texels, y down, outside which all are clear, with a texel more all round, so that smooth sampling anywhere
    /// outside it meets only clear texels: drawing just this part of the raster shows what drawing all of it shows, but
    /// for the last bit of a smoothed texel now and then. Wide clear margins, such as the air around a cloud, then cost
    /// no pixels.
    /// </summary>
    public SKRect Held { get; }

    /// <summary>
    /// The corners of <see cref="Held"/> with its corners cut off along the diagonals where they are clear, in order round
    /// it, y down: a round picture, such as a glow, fills not much more than three quarters of its square. Empty where
    /// nothing would be cut.
    /// </summary>
    public Vector2[] Outline { get; }

    /// <summary>The texels that <see cref="Held"/> covers outside <see cref="Outline"/>.</summary>
    public float OutlineSaves { get; }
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

    private static (SKRect Held, Vector2[] Outline, float Saves) HeldPart(SKPixmap pixels)
    {
        var (width, height, stride) = (pixels.Width, pixels.Height, pixels.RowBytes / sizeof(uint));
        var all = pixels.GetPixelSpan<uint>();
        var (top, bottom, left, right) = (-1, -1, width, -1);
        var (leastSum, mostSum, leastDifference, mostDifference) = (int.MaxValue, int.MinValue, int.MaxValue, int.MinValue);
        for (int y = 0; y < height; y++)
        {
            // Premultiplied, a clear texel is all zero.
            var row = all.Slice(y * stride, width);
            int first = row.IndexOfAnyExcept(0u);
            if (first < 0)
                continue;
            int last = row.LastIndexOfAnyExcept(0u);
            if (top < 0)
                top = y;
            bottom = y;
            (left, right) = (Math.Min(left, first), Math.Max(right, last));
            (leastSum, mostSum) = (Math.Min(leastSum, first + y), Math.Max(mostSum, last + y));
            (leastDifference, mostDifference) = (Math.Min(leastDifference, first - y), Math.Max(mostDifference, last - y));
        }
        if (top < 0)
            return (SKRect.Empty, [], 0);

        var held = new SKRect(
            Math.Max(0, left - 1), Math.Max(0, top - 1), Math.Min(width, right + 2), Math.Min(height, bottom + 2));

        // Smooth sampling reaches from a texel's middle to the middles of its neighbours: a texel away along each axis,
        // so from its corner one texel back and two on along the diagonal through its middle, and two either way along
        // the other.
        Span<Vector2> outline = stackalloc Vector2[8], clipped = stackalloc Vector2[8];
        (outline[0], outline[1], outline[2], outline[3]) =
            (new(held.Left, held.Top), new(held.Right, held.Top), new(held.Right, held.Bottom), new(held.Left, held.Bottom));
        var corners = 4;
        corners = Clip(outline[..corners], clipped, new(-1, -1), 1 - leastSum);
        corners = Clip(clipped[..corners], outline, new(1, 1), mostSum + 3);
        corners = Clip(outline[..corners], clipped, new(-1, 1), 2 - leastDifference);
        corners = Clip(clipped[..corners], outline, new(1, -1), mostDifference + 2);
        var saves = held.Width * held.Height - Area(outline[..corners]);
        return (held, saves > 0 ? outline[..corners].ToArray() : [], saves);
    }

    /// <summary>Cuts a convex outline to where a direction's share of each point is at most a limit.</summary>
    private static int Clip(ReadOnlySpan<Vector2> outline, Span<Vector2> into, Vector2 direction, float limit)
    {
        var count = 0;
        for (int i = 0; i < outline.Length; i++)
        {
            var (from, to) = (outline[i], outline[(i + 1) % outline.Length]);
            var (beyondFrom, beyondTo) = (Vector2.Dot(from, direction) - limit, Vector2.Dot(to, direction) - limit);
            if (beyondFrom <= 0)
                into[count++] = from;
            if (beyondFrom < 0 != beyondTo < 0 && beyondFrom != 0 && beyondTo != 0)
                into[count++] = Vector2.Lerp(from, to, beyondFrom / (beyondFrom - beyondTo));
        }
        return count;
    }

    private static float Area(ReadOnlySpan<Vector2> outline)
    {
        var twice = 0f;
        for (int i = 0; i < outline.Length; i++)
            twice += Vector2.Cross(outline[i], outline[(i + 1) % outline.Length]);
        return MathF.Abs(twice) / 2;
    }

    /// <summary>Draws the picture on the processor at this raster's size, and finds the part that holds something.</summary>
    private (SKImage Pixels, SKRect Held, Vector2[] Outline, float Saves) Draw()
    {
        var bounds = picture.Bounds;
        using var surface = SKSurface.Create(new SKImageInfo((int)Size.X, (int)Size.Y));
        surface.Canvas.Scale(Size.X / bounds.Width, Size.Y / bounds.Height);
        surface.Canvas.DrawPicture(picture.Drawing, -bounds.Left, bounds.Top);
        using var held = surface.PeekPixels();
        var (part, outline, saves) = HeldPart(held);
        return (surface.Snapshot(), part, outline, saves);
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
