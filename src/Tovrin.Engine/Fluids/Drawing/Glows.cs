using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tovrin.Engine.Fluids;

/// <summary>
/// The glows of a renderer's liquids, laid over each other in one picture as drawing each in its turn would lay them, so
/// that where pools of different liquids light the same stones the frame is filled once rather than once for each.
/// </summary>
internal sealed class Glows
{
    private readonly List<LiquidField> fields = [];
    private readonly List<Color> colors = [];
    private readonly List<Blob> everyLight = [];
    private readonly LiquidField union = new();
    private Vector4[] light = [];
    private uint[] pixels = [];
    private int count;

    public void Clear()
    {
        count = 0;
        everyLight.Clear();
    }

    /// <summary>Adds a liquid's lights, to glow in a colour over those added before.</summary>
    public void Add(ReadOnlySpan<Blob> lights, float cell, Color color)
    {
        if (count == fields.Count)
        {
            fields.Add(new());
            colors.Add(default);
        }
        fields[count].Build(lights, cell, withTraits: false);
        colors[count++] = color;
        everyLight.AddRange(lights);
    }

    public void Paint(Painter painter, LiquidPainter liquid)
    {
        if (count == 1)
            liquid.PaintGlow(painter, fields[0], colors[0]);
        else if (count > 1)
            liquid.PaintGlow(painter, union, LaidOver());
    }

    /// <summary>Each glow's light laid over the ones before it, premultiplied, on an empty field around them all.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private ReadOnlySpan<uint> LaidOver()
    {
        union.Enclose(CollectionsMarshal.AsSpan(everyLight), fields[0].Cell);
        var size = union.Width * union.Height;
        if (light.Length < size)
            (light, pixels) = (new Vector4[2 * size], new uint[2 * size]);
        Array.Clear(light, 0, size);

        for (var i = 0; i < count; i++)
        {
            var (field, color) = (fields[i], colors[i]);
            var shift = (field.Origin - union.Origin) / field.Cell;
            var (left, bottom) = ((int)MathF.Round(shift.X), (int)MathF.Round(shift.Y));
            var width = Math.Min(field.Width, union.Width - left);
            var amounts = field.Amounts;
            for (var y = 0; y < field.Height && y + bottom < union.Height; y++)
            {
                var under = light.AsSpan((y + bottom) * union.Width + left, width);
                var row = amounts.Slice(y * field.Width, width);
                for (var x = 0; x < row.Length; x++)
                {
                    if (row[x] <= 0)
                        continue;
                    var alpha = color.A * row[x] / (row[x] + 1);
                    under[x] = new Vector4(color.R * alpha, color.G * alpha, color.B * alpha, alpha) + under[x] * (1 - alpha);
                }
            }
        }

        for (var index = 0; index < size; index++)
            pixels[index] = LiquidShader.Pixel(light[index] * byte.MaxValue + new Vector4(0.5f));
        return pixels.AsSpan(0, size);
    }
}
