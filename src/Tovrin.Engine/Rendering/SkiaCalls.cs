/*
 * Converts the engine's colours, matrices and rectangles to Skia's types, tints paints and draws
 * coloured triangles through native calls. A tint stays on its paint for later draws until SetTint
 * is called again. SetTint and DrawTriangles each release their own reference to the native object
 * they make.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tovrin.Engine.Rendering;

/// <summary>Conversions to Skia's types, and the two per-draw calls whose managed wrappers would allocate every time.</summary>
[KeptAcrossBoots]
internal static unsafe partial class SkiaCalls
{
    private const string Library = "libSkiaSharp";

    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    public static SKColor ToSkia(this Color color) => new(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));

    /// <summary>
    /// System.Numerics transforms row vectors and Skia column vectors, so the matrix is transposed:
    /// the translation, M31 and M32, becomes the last column.
    /// </summary>
    public static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    /// <summary>
    /// Bottom is the smaller y here, so it goes in as Skia's top.
    /// </summary>
    public static SKRect ToSkia(this Rect rect) => new(rect.Left, rect.Bottom, rect.Right, rect.Top);

    public static void SetTint(this SKPaint paint, SKColor multiply, SKColor add)
    {
        // The lighting filter multiplies and adds; with opaque black to add, modulating is enough,
        // and with white too no filter is needed.
        nint filter = add != SKColors.Black ? sk_colorfilter_new_lighting((uint)multiply, (uint)add)
            : multiply != SKColors.White ? sk_colorfilter_new_mode((uint)multiply, SKBlendMode.Modulate)
            : 0;
        // A filter of 0 clears the one left by an earlier call.
        sk_paint_set_colorfilter(paint.Handle, filter);
        // The paint keeps its own reference.
        if (filter != 0)
            sk_colorfilter_unref(filter);
    }

    /// <summary>Draws triangles whose colours multiply the paint's shader; <paramref name="texels"/> may be empty.</summary>
    public static void DrawTriangles(this SKCanvas canvas,
        ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> texels, ReadOnlySpan<SKColor> colors, SKPaint paint)
    {
        fixed (void* p = points, t = texels, c = colors)
        {
            // Skia copies points.Length entries from each array, so colors, and texels unless
            // empty, must be at least that long; an empty span pins as null.
            nint vertices = sk_vertices_make_copy(SKVertexMode.Triangles, points.Length, p, t, c, 0, null);
            // Dst takes the vertex colours alone, as there are no texels to place a shader by.
            var blend = texels.IsEmpty ? SKBlendMode.Dst : SKBlendMode.Modulate;
            sk_canvas_draw_vertices(canvas.Handle, vertices, blend, paint.Handle);
            sk_vertices_unref(vertices);
        }
    }

    /// <summary>
    /// Adding a half rounds to the nearest: 0.5 gives 128, and 1 gives 255.5, cut to 255.
    /// </summary>
    private static byte Byte(float channel) => (byte)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);

    [LibraryImport(Library)]
    private static partial nint sk_colorfilter_new_lighting(uint multiply, uint add);

    [LibraryImport(Library)]
    private static partial nint sk_colorfilter_new_mode(uint color, SKBlendMode mode);

    [LibraryImport(Library)]
    private static partial void sk_colorfilter_unref(nint filter);

    [LibraryImport(Library)]
    private static partial void sk_paint_set_colorfilter(nint paint, nint filter);

    [LibraryImport(Library)]
    private static partial nint sk_vertices_make_copy(
        SKVertexMode mode, int count, void* points, void* texels, void* colors, int indexCount, ushort* indices);

    [LibraryImport(Library)]
    private static partial void sk_canvas_draw_vertices(nint canvas, nint vertices, SKBlendMode mode, nint paint);

    [LibraryImport(Library)]
    private static partial void sk_vertices_unref(nint vertices);
}
