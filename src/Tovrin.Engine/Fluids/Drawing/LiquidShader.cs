using System.Runtime.CompilerServices;

namespace Tovrin.Engine.Fluids;

/// <summary>Colours a field, one pixel to a sample: darker with depth, lighter with foam.</summary>
internal sealed class LiquidShader
{
    private const float FullDepth = 1.6f;
    private const float Knee = 2;
    private const float MiddleShare = 0.45f;

    // Falling liquid is drawn as if it lay this deep, however tall the stream is.
    private const float StreamDepth = 0.2f;
    private const float StreamShare = 0.25f;

    private const int Reach = 2;
    private const float Trace = 0.02f;

    private uint[] pixels = [];
    private Vector2[] above = [], current = [];

    /// <summary>Premultiplied RGBA, the lowest row first.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public ReadOnlySpan<uint> Shade(LiquidField field, LiquidLook look, float level)
    {
        var width = field.Width;
        var amounts = field.Amounts;
        var traits = field.Traits;
        var target = Pixels(amounts.Length);
        if (above.Length < width)
            (above, current) = (new Vector2[2 * width], new Vector2[2 * width]);
        Array.Clear(above);

        Vector4 shallow = Channels(look.Shallow), middle = Channels(look.Middle), deep = Channels(look.Deep);
        Vector4 rim = Channels(look.Rim), stain = Channels(look.Stain);
        for (var y = field.Height - 1; y >= 0; y--)
        {
            Array.Clear(current);
            for (int x = Reach, index = y * width + x; x < width - Reach; x++, index++)
            {
                if (amounts[index] < Trace)
                    continue;

                var own = traits[index] / amounts[index];
                var cover = float.MinNative(amounts[index] / level, 1);
                var depth = float.Lerp(DepthAbove(x) + field.Cell * cover * cover, StreamDepth, StreamShare * own.W);
                current[x] = new Vector2(depth, 1) * (cover * cover);

                var share = float.ClampNative(ShareOf(depth) + own.Z * look.Mottle, 0, 1);
                var color = share < MiddleShare
                    ? Vector4.Lerp(shallow, middle, share / MiddleShare)
                    : Vector4.Lerp(middle, deep, (share - MiddleShare) / (1 - MiddleShare));
                var foam = own.X * own.X * look.Froth * (1 - share);
                target[index] = Pack(Vector4.Lerp(Vector4.Lerp(color, rim, foam), stain, own.Y));
            }
            (above, current) = (current, above);
        }
        return target;
    }

    /// <summary>A field as light of one colour, which levels off where there is much of it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public ReadOnlySpan<uint> Shine(LiquidField field, Color light)
    {
        var amounts = field.Amounts;
        var target = Pixels(amounts.Length);
        var color = Channels(light);
        for (var index = 0; index < amounts.Length; index++)
            target[index] = Pack(color with { W = color.W * amounts[index] / (amounts[index] + 1) });
        return target;
    }

    // Steep at first, so that a shallow pool shows most of its colours too.
    private static float ShareOf(float depth) => depth / (depth + Knee) * ((FullDepth + Knee) / FullDepth);

    private static Vector4 Channels(Color color) => new(color.R, color.G, color.B, color.A);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Pack(Vector4 color) => Pixel((color with { W = 1 }) * (color.W * 255) + new Vector4(0.5f));

    /// <summary>Channels already in bytes, rounded, as one pixel.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static uint Pixel(Vector4 bytes) =>
        (uint)bytes.X | (uint)bytes.Y << 8 | (uint)bytes.Z << 16 | (uint)bytes.W << 24;

    // Averaging over the row above keeps a drop or a wave from casting a streak all the way down.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private float DepthAbove(int x)
    {
        var sum = Vector2.Zero;
        foreach (var sample in above.AsSpan(x - Reach, 2 * Reach + 1))
            sum += sample;
        return sum.X / float.MaxNative(sum.Y, 0.5f);
    }

    private Span<uint> Pixels(int count)
    {
        if (pixels.Length < count)
            pixels = new uint[2 * count];
        Array.Clear(pixels, 0, count);
        return pixels.AsSpan(0, count);
    }
}
