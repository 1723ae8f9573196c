using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tovrin.Engine.Fluids;

/// <summary>
/// Paints a field as a body: its outline is a sharp curve, filled with a tiny picture of its shading. No layer as large as
/// the screen is needed, so it is cheap without a graphics card too.
/// </summary>
internal sealed class LiquidPainter
{
    private const float RimHeight = 0.09f;

    // The rim runs on as a thin line down the sides and underneath, where the field is this much above the level.
    private const float SideRim = 0.22f;

    private readonly ContourTracer tracer = new();
    private readonly LiquidShader shader = new();
    private readonly SKPathBuilder outline = new();
    private readonly SKPaint paint = new() { IsAntialias = true };
    private float[] inner = [];

    public void PaintGlow(Painter painter, LiquidField light, Color color)
    {
        using var image = Picture(light, shader.Shine(light, color));
        painter.Canvas.SetMatrix(painter.Transform.ToSkia());
        painter.Canvas.DrawImage(image, light.Area.ToSkia(), SkiaCalls.Smooth);
    }

    public void PaintBody(Painter painter, LiquidField field, LiquidLook look, float level)
    {
        var toWorld = Matrix3x2.CreateScale(field.Cell) * Matrix3x2.CreateTranslation(field.Origin);
        painter.Canvas.SetMatrix((toWorld * painter.Transform).ToSkia());

        using var image = Picture(field, shader.Shade(field, look, level));
        using var shading = image.ToShader(
            SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, SkiaCalls.Smooth, SKMatrix.CreateTranslation(-0.5f, -0.5f));
        outline.FillType = SKPathFillType.EvenOdd;
        tracer.Trace(field.Amounts, field.Width, level, outline);
        using var body = outline.Snapshot();
        (paint.Color, paint.Shader) = (SKColors.White, shading);
        painter.Canvas.DrawPath(body, paint);

        tracer.Trace(UnderRim(field), field.Width, level, outline);
        using var rim = outline.Detach();
        (paint.Color, paint.Shader) = (look.Rim.ToSkia(), null);
        painter.Canvas.DrawPath(rim, paint);
    }

    private static SKImage Picture(LiquidField field, ReadOnlySpan<uint> pixels) => SKImage.FromPixelCopy(
        new SKImageInfo(field.Width, field.Height, SKColorType.Rgba8888, SKAlphaType.Premul), MemoryMarshal.AsBytes(pixels));

    /// <summary>The field with its top shaved off by the rim's height.</summary>
    private ReadOnlySpan<float> UnderRim(LiquidField field)
    {
        var amounts = field.Amounts;
        if (inner.Length < amounts.Length)
            inner = new float[2 * amounts.Length];

        var rows = RimHeight / field.Cell;
        var (shift, share) = ((int)rows * field.Width, rows - (int)rows);
        var count = amounts.Length - shift - field.Width;
        for (var index = 0; index < count; index++)
        {
            var higher = float.Lerp(amounts[index + shift], amounts[index + shift + field.Width], share);
            inner[index] = float.MinNative(amounts[index] - SideRim, higher);
        }
        Array.Clear(inner, count, amounts.Length - count);
        return inner.AsSpan(0, amounts.Length);
    }
}
