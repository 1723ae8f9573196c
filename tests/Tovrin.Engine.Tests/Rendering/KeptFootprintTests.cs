/*
 * Draws a small picture, lets a KeptFootprint find where it holds anything, and shows it through
 * that footprint on a magenta frame. Each pixel must then match the picture, or still be magenta
 * where the picture is empty. The footprint's area is bounded too, so showing the whole picture
 * every time would not pass.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tovrin.Engine.Tests.Rendering;

public sealed class KeptFootprintTests
{
    // Pictures of 100 x 70 pixels, as walls leave them: a slanted stroke, a faint speck in the far corner, a frame, and
    // nothing; each covers at most so many pixels of the 7,000 when shown.
    [Theory]
    [InlineData("slant", 3000)]
    [InlineData("speck", 24)]
    [InlineData("frame", 5000)]
    [InlineData("empty", 0)]
    public void APictureIsShownWholeWhereItHoldsAnythingAndNotElsewhere(string drawing, int most)
    {
        var footprint = new KeptFootprint();
        using var kept = new KeptSurface(footprint);
        using var frame = SKSurface.Create(new SKImageInfo(120, 90, SKColorType.Rgba8888, SKAlphaType.Premul));
        Assert.True(kept.Fit(frame.Canvas, new(100, 70)));
        var picture = kept.Surface!;
        picture.Canvas.Clear(SKColors.Transparent);
        using var ink = new SKPaint { Color = new SKColor(0x80c04020), IsAntialias = true, StrokeWidth = 6 };
        // The speck has alpha 1 of 255 and sits on the last pixel, (99, 69), so it tests both the
        // faintest ink and the far edge.
        if (drawing == "slant")
            picture.Canvas.DrawLine(2, 3, 97, 66, ink);
        else if (drawing == "speck")
            picture.Canvas.DrawPoint(99, 69, new SKColor(0x01000000));
        else if (drawing == "frame")
        {
            ink.Style = SKPaintStyle.Stroke;
            picture.Canvas.DrawRect(SKRect.Create(8, 8, 84, 54), ink);
        }
        using var drawn = Pixels(picture);

        // Four bytes make one uint, so the span holds 100 x 70 = 7,000 pixels, row after row.
        footprint.Find(MemoryMarshal.Cast<byte, uint>(drawn.GetPixelSpan()), 100, 70);
        frame.Canvas.Clear(SKColors.Magenta);
        // Src replaces what is there instead of blending, so translucent pixels arrive unchanged
        // and an empty one inside the footprint wipes out the magenta.
        using var replacing = new SKPaint { BlendMode = SKBlendMode.Src };
        footprint.Show(frame.Canvas, kept, new Vector2(13, 7), replacing);
        using var shown = Pixels(frame);

        // The lower bound of 1 keeps a drawn picture from passing with an empty footprint.
        Assert.InRange(footprint.Area, drawing == "empty" ? 0 : 1, most);
        for (int y = 0; y < 70; y++)
            for (int x = 0; x < 100; x++)
            {
                var (wanted, got) = (drawn.GetPixel(x, y), shown.GetPixel(x + 13, y + 7));
                Assert.True(got == wanted || (wanted == SKColor.Empty && got == SKColors.Magenta), $"{x}, {y}: {got}");
            }
        Assert.Equal(SKColors.Magenta, shown.GetPixel(12, 6));
    }

    /// <summary>
    /// Copies the surface into a bitmap that the caller disposes; its size comes from the canvas's
    /// clip, so a narrower clip would cut it.
    /// </summary>
    private static SKBitmap Pixels(SKSurface surface)
    {
        var bitmap = new SKBitmap(new SKImageInfo(surface.Canvas.DeviceClipBounds.Width, surface.Canvas.DeviceClipBounds.Height,
            SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        return bitmap;
    }
}
