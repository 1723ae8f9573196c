using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tovrin.Engine.Rendering;

internal static unsafe partial class SkiaCalls
{
    private static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    /// <summary>
    /// Copies a surface's pixels onto a canvas within triangles given in the canvas's pixels, with the surface's corner at a
    /// whole pixel, in one draw and without the managed wrappers that would allocate every time.
    /// </summary>
    public static void DrawSurfaceWithin(
        this SKCanvas canvas, SKSurface surface, Vector2 corner, ReadOnlySpan<Vector2> triangles, SKPaint paint)
    {
        if (triangles.IsEmpty)
            return;
        nint image = sk_surface_new_image_snapshot(surface.Handle);
        var (sampling, placed) = (Exact, SKMatrix.CreateTranslation(corner.X, corner.Y));
        nint shader = sk_image_make_shader(image, SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, &sampling, &placed);
        sk_paint_set_shader(paint.Handle, shader);
        fixed (void* points = triangles)
        {
            nint vertices = sk_vertices_make_copy(SKVertexMode.Triangles, triangles.Length, points, null, null, 0, null);
            sk_canvas_draw_vertices(canvas.Handle, vertices, SKBlendMode.Modulate, paint.Handle);
            sk_vertices_unref(vertices);
        }
        sk_paint_set_shader(paint.Handle, 0);
        sk_shader_unref(shader);
        sk_image_unref(image);
    }

    [LibraryImport(Library)]
    private static partial nint sk_surface_new_image_snapshot(nint surface);

    [LibraryImport(Library)]
    private static partial nint sk_image_make_shader(
        nint image, SKShaderTileMode tileX, SKShaderTileMode tileY, SKSamplingOptions* sampling, SKMatrix* matrix);

    [LibraryImport(Library)]
    private static partial void sk_paint_set_shader(nint paint, nint shader);

    [LibraryImport(Library)]
    private static partial void sk_shader_unref(nint shader);

    [LibraryImport(Library)]
    private static partial void sk_image_unref(nint image);
}
