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
        canvas.DrawPictureWithin(image, corner, triangles, paint);
        sk_image_unref(image);
    }

    /// <summary>Like <see cref="DrawSurfaceWithin"/>, for a picture made by <see cref="Upload"/>.</summary>
    public static void DrawPictureWithin(
        this SKCanvas canvas, nint image, Vector2 corner, ReadOnlySpan<Vector2> triangles, SKPaint paint)
    {
        if (triangles.IsEmpty)
            return;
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
    }

    /// <summary>
    /// Sends premultiplied pixels, a row after another, to the graphics card as a picture of their own, to be drawn by
    /// <see cref="DrawPicture"/> and let go of by <see cref="Release"/>; 0 if it cannot be made.
    /// </summary>
    public static nint Upload(GRRecordingContext graphics, ReadOnlySpan<uint> pixels, int width, int height)
    {
        var info = new ImageInfo { Width = width, Height = height, ColorType = RgbaNative, AlphaType = PremulNative };
        fixed (uint* start = pixels)
        {
            // The pixels are sent before the call returns, so Skia may read them where they lie rather than copy them.
            nint data = sk_data_new_with_proc(start, (nuint)(width * height * sizeof(uint)), 0, 0);
            nint raster = sk_image_new_raster_data(&info, data, (nuint)(width * sizeof(uint)));
            sk_data_unref(data);
            if (raster == 0)
                return 0;
            nint uploaded = sk_image_make_texture_image(raster, graphics.Handle, mipmapped: false, budgeted: true);
            sk_image_unref(raster);
            return uploaded;
        }
    }

    /// <summary>Draws a picture made by <see cref="Upload"/> with its corner at a point of the canvas's transform.</summary>
    public static void DrawPicture(this SKCanvas canvas, nint image, Vector2 corner, bool smooth, SKPaint? paint)
    {
        var sampling = smooth ? Smooth : Exact;
        sk_canvas_draw_image(canvas.Handle, image, corner.X, corner.Y, &sampling, paint?.Handle ?? 0);
    }

    public static void Release(nint image) => sk_image_unref(image);

    // Skia's own numbers for four bytes a pixel in the order red, green, blue, alpha, and for premultiplied colours.
    private const int RgbaNative = 4, PremulNative = 2;

    [StructLayout(LayoutKind.Sequential)]
    private struct ImageInfo
    {
        public nint ColorSpace;
        public int Width, Height, ColorType, AlphaType;
    }

    [LibraryImport(Library)]
    private static partial nint sk_data_new_with_proc(void* pixels, nuint length, nint release, nint context);

    [LibraryImport(Library)]
    private static partial void sk_data_unref(nint data);

    [LibraryImport(Library)]
    private static partial nint sk_image_new_raster_data(ImageInfo* info, nint pixels, nuint rowBytes);

    [LibraryImport(Library)]
    private static partial nint sk_image_make_texture_image(
        nint image, nint graphics, [MarshalAs(UnmanagedType.U1)] bool mipmapped, [MarshalAs(UnmanagedType.U1)] bool budgeted);

    [LibraryImport(Library)]
    private static partial void sk_canvas_draw_image(
        nint canvas, nint image, float x, float y, SKSamplingOptions* sampling, nint paint);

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
