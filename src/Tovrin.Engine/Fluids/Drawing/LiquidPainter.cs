using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tovrin.Engine.Fluids;

/// <summary>
/// Paints a field as a body: a tiny picture of its shading, cut out sharply where a second one, of the amounts, crosses the
/// level. That is a few rectangles, over just the tiles that show liquid, and no layer or path, so it is cheap without a
/// graphics card too. The glow is drawn the same way, from a tiny picture of its light.
/// </summary>
internal sealed class LiquidPainter
{
    private const float RimHeight = 0.09f;

    // The rim runs on as a thin line down the sides and underneath, where the field is this much above the level.
    private const float SideRim = 0.22f;

    // What is drawn is cut to tiles about this wide, in the world, that show something.
    private const float TileSide = 0.5f;

    // A glow's far fringe is this faint, out of a full byte, over a wide ring: it changes no pixel by more than that, and is
    // left out.
    private const int FaintestGlow = 2;
    private const uint Opaque = 0xffu << 24;
    private const uint Red = 0xff;
    private const uint Green = 0xff00;

    // Red holds the body and green what lies under its rim, each with its edge at a half, and blue how steeply red changes
    // there, a cell's worth at the most: how far the edge is, which smooths it over one pixel. One sample of each picture
    // does it, as a processor that draws for itself pays for every one.
    private const string CutOut = """
        uniform shader shading;
        uniform shader amounts;
        uniform float4 rim;
        uniform float pixelsPerCell;

        half4 main(float2 at) {
            float3 amount = amounts.eval(at).rgb;
            float2 inside = saturate((amount.rg - 0.5) / (amount.b + 0.001) * pixelsPerCell + 0.5);
            float4 lip = rim * (1 - inside.g);
            return half4((lip + shading.eval(at) * (1 - lip.a)) * inside.r);
        }
        """;

    private readonly SKRuntimeEffect cutOut = SKRuntimeEffect.CreateShader(CutOut, out _);
    private readonly LiquidShader shader = new();
    private readonly SKPaint paint = new(), solid = new();
    private uint[] edges = [];
    private Vector2[] corners = [];

    /// <summary>What the last field painted showed, tile by tile.</summary>
    internal Coverage Coverage { get; } = new();

    /// <param name="whole">Draws the whole field, even where it shows nothing, so that the driver learns the draw.</param>
    public void PaintGlow(Painter painter, LiquidField light, Color color, bool whole = false) =>
        PaintGlow(painter, light, shader.Shine(light, color), whole);

    /// <summary>Paints a field's picture of light, premultiplied, one pixel to a sample.</summary>
    public void PaintGlow(Painter painter, LiquidField light, ReadOnlySpan<uint> pixels, bool whole = false)
    {
        Coverage.Find(pixels, light.Width, light.Height, Opaque, Tile(light), margin: 1, faint: FaintestGlow);
        using var glow = paint.Shader = Texture(painter, light, pixels);
        Fill(painter, light, whole);
    }

    /// <param name="whole">Draws the whole field, even where it shows nothing, so that the driver learns the draw.</param>
    public void PaintBody(Painter painter, LiquidField field, LiquidLook look, float level, bool whole = false)
    {
        var cut = Edges(field, level);
        var pixelsPerCell = painter.Scale * field.Cell;
        var least = Solid(pixelsPerCell);
        Coverage.Find(cut, field.Width, field.Height, Red | Green, Tile(field), margin: 1, least, Math.Max(byte.MaxValue - least, 0));
        using var shading = solid.Shader = Texture(painter, field, shader.Shade(field, look, level));
        using var amounts = Texture(painter, field, cut);
        using var textures = new SKRuntimeEffectChildren(cutOut) { ["shading"] = shading, ["amounts"] = amounts };
        using var values = new SKRuntimeEffectUniforms(cutOut)
        {
            ["rim"] = new SKColorF(look.Rim.R * look.Rim.A, look.Rim.G * look.Rim.A, look.Rim.B * look.Rim.A, look.Rim.A),
            ["pixelsPerCell"] = pixelsPerCell,
        };
        using var body = paint.Shader = cutOut.ToShader(values, textures);
        Fill(painter, field, whole);
    }

    /// <summary>Fills the parts of a field's picture that show something, with the paint's shader in the picture's pixels.</summary>
    private void Fill(Painter painter, LiquidField field, bool whole)
    {
        var toWorld = Matrix3x2.CreateScale(field.Cell) * Matrix3x2.CreateTranslation(field.Area.Min);
        painter.Canvas.SetMatrix((toWorld * painter.Transform).ToSkia());
        Rect all = new(0, 0, field.Width, field.Height);
        Fill(painter, whole ? new ReadOnlySpan<Rect>(in all) : Coverage.Runs, paint);
        if (!whole)
            Fill(painter, Coverage.SolidRuns, solid);
    }

    // A run is two triangles, and all the runs of a paint go to the driver as one draw.
    private void Fill(Painter painter, ReadOnlySpan<Rect> runs, SKPaint with)
    {
        if (runs.IsEmpty)
            return;
        if (corners.Length < 6 * runs.Length)
            corners = new Vector2[12 * runs.Length];
        var count = 0;
        foreach (var run in runs)
        {
            var (min, max) = (run.Min, run.Max);
            corners[count++] = min;
            corners[count++] = new(max.X, min.Y);
            corners[count++] = max;
            corners[count++] = min;
            corners[count++] = max;
            corners[count++] = new(min.X, max.Y);
        }
        painter.Canvas.DrawTriangles(corners.AsSpan(0, count), [], [], with);
    }

    /// <summary>
    /// The least amount, in red and green, from which the cut-out is sure to keep the whole shading, however steeply the
    /// amounts change: there, one sample of the shading draws the same for less work. The cut-out is symmetric about the
    /// level, so an amount of red no more than the full one less this value is cut away entirely, and a tile with no more
    /// than that draws nothing at all.
    /// </summary>
    private static int Solid(float pixelsPerCell)
    {
        // The slope is a cell's worth at the most, and a little more, so that it is never nothing.
        const float steepest = 1.001f;
        var least = 0.5f + 0.5f * steepest / pixelsPerCell;
        return (int)MathF.Ceiling(least * byte.MaxValue) + 2;
    }

    private static int Tile(LiquidField field) => Math.Max((int)(TileSide / field.Cell), 2);

    private static SKImage Picture(LiquidField field, ReadOnlySpan<uint> pixels) => SKImage.FromPixelCopy(
        new SKImageInfo(field.Width, field.Height, SKColorType.Rgba8888, SKAlphaType.Premul), MemoryMarshal.AsBytes(pixels));

    private static SKShader Texture(Painter painter, LiquidField field, ReadOnlySpan<uint> pixels)
    {
        var image = Picture(field, pixels);
        painter.KeepForFrame(image);
        return image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, SkiaCalls.Smooth);
    }

    /// <summary>
    /// The amounts in red, in green the same with the top shaved off by the rim's height, and in blue how steeply red
    /// changes from one cell to the next, the steeper way along each axis.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private ReadOnlySpan<uint> Edges(LiquidField field, float level)
    {
        var amounts = field.Amounts;
        if (edges.Length < amounts.Length)
            edges = new uint[2 * amounts.Length];

        var rows = RimHeight / field.Cell;
        var (shift, share, scale) = ((int)rows * field.Width, rows - (int)rows, byte.MaxValue / (2 * level));
        for (var index = 0; index < amounts.Length; index++)
        {
            var (above, amount) = (index + shift + field.Width, amounts[index]);
            var higher = above < amounts.Length ? float.Lerp(amounts[index + shift], amounts[above], share) : 0;
            edges[index] = Opaque | Channel(float.MinNative(amount - SideRim, higher) * scale) << 8 | Channel(amount * scale);
        }

        // The field's border is empty, so the outermost cells are flat and every other one has all four neighbours.
        var width = field.Width;
        for (var y = 1; y < field.Height - 1; y++)
        {
            for (var index = y * width + 1; index < (y + 1) * width - 1; index++)
            {
                var here = RedAt(index);
                var across = Math.Max(Math.Abs(here - RedAt(index - 1)), Math.Abs(here - RedAt(index + 1)));
                var up = Math.Max(Math.Abs(here - RedAt(index - width)), Math.Abs(here - RedAt(index + width)));
                edges[index] |= (uint)Math.Min((int)MathF.Sqrt(across * across + up * up), byte.MaxValue) << 16;
            }
        }
        return edges.AsSpan(0, amounts.Length);
    }

    private int RedAt(int index) => (int)(edges[index] & Red);

    private static uint Channel(float value) => (uint)float.ConvertToIntegerNative<int>(float.ClampNative(value + 0.5f, 0, 255));
}
