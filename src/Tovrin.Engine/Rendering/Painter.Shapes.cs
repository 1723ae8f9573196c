using SkiaSharp;

namespace Tovrin.Engine.Rendering;

// Plain shapes, meshes and clipping.
public sealed partial class Painter
{
    private readonly SKPaint shapePaint = new();
    private readonly SKPaint meshPaint = new();
    private readonly Stack<Rect> clips = new();
    private Vector2[] points = [];
    private Vector2[] texels = [];
    private SKColor[] colors = [];

    public void FillRect(Rect rect, Color color)
    {
        if (color.A > 0)
            Canvas.DrawRect(rect.ToSkia(), ShapePaint(color, smooth: false));
    }

    public void FillCircle(Vector2 center, float radius, Color color) =>
        Canvas.DrawCircle(center.X, center.Y, radius, ShapePaint(color, smooth: true));

    /// <summary>Draws a straight stroke with round ends.</summary>
    public void DrawLine(Vector2 from, Vector2 to, float width, Color color)
    {
        // Skia would treat a round-capped line as a path, which costs many times a rounded rectangle.
        var paint = ShapePaint(color, smooth: true);
        Canvas.Translate(from.X, from.Y);
        Canvas.RotateDegrees((to - from).Angle());
        Canvas.DrawRoundRect(-width / 2, -width / 2, Vector2.Distance(from, to) + width, width, width / 2, width / 2, paint);
    }

    /// <summary>Draws triangles, three vertices each, whose colours multiply the picture if there is one.</summary>
    public void DrawMesh(ReadOnlySpan<Vertex> triangles, Picture? picture, in Ink ink)
    {
        int count = triangles.Length;
        if (count == 0 || ink.Tint.A <= 0)
            return;
        if (points.Length < count)
            (points, texels, colors) = (new Vector2[2 * count], new Vector2[2 * count], new SKColor[2 * count]);

        var raster = picture?.Rasters.At(Scale * UnitsPerPixel(triangles, picture), Hurried);
        var size = raster?.Size ?? default;
        for (int i = 0; i < count; i++)
        {
            var (position, color, uv) = triangles[i];
            (points[i], texels[i], colors[i]) = (position, new Vector2(uv.X, 1 - uv.Y) * size, color.ToSkia());
        }

        Canvas.SetMatrix(Transform.ToSkia());
        Load(meshPaint, ink);
        meshPaint.Shader = raster?.ShaderFor(Canvas);
        Canvas.DrawTriangles(points.AsSpan(0, count), raster is null ? [] : texels.AsSpan(0, count), colors, meshPaint);
    }

    /// <summary>Keeps all drawing inside a rectangle until <see cref="PopClip"/>.</summary>
    public void PushClip(Rect rect)
    {
        clips.Push(Clip);
        var pixels = rect.Transformed(Transform);
        var (min, max) = (Vector2.Max(Clip.Min, pixels.Min), Vector2.Min(Clip.Max, pixels.Max));
        Clip = new Rect(min, Vector2.Max(max - min, default));
        Canvas.Save();
        Canvas.SetMatrix(Transform.ToSkia());
        Canvas.ClipRect(rect.ToSkia());
    }

    /// <summary>Keeps all drawing off a cutout, placed by a transform from its owner's space to the pixels, until <see cref="PopClip"/>.</summary>
    public void PushCut(Cutout cutout, in Matrix3x2 placement)
    {
        clips.Push(Clip);
        Canvas.Save();
        Canvas.SetMatrix(placement.ToSkia());
        Canvas.ClipPath(cutout.Path, SKClipOperation.Difference, antialias: true);
    }

    public void PopClip()
    {
        Clip = clips.Pop();
        Canvas.Restore();
    }

    /// <summary>How large a mesh shows its picture where it shows it largest.</summary>
    private static float UnitsPerPixel(ReadOnlySpan<Vertex> triangles, Picture picture)
    {
        float largest = 0;
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            var (a, b, c) = (triangles[i], triangles[i + 1], triangles[i + 2]);
            float texture = MathF.Abs(Vector2.Cross(b.Uv - a.Uv, c.Uv - a.Uv));
            float area = MathF.Abs(Vector2.Cross(b.Position - a.Position, c.Position - a.Position));
            if (texture > 0)
                largest = MathF.Max(largest, area / texture);
        }
        return MathF.Sqrt(largest / (picture.Size.X * picture.Size.Y));
    }

    private SKPaint ShapePaint(Color color, bool smooth)
    {
        Canvas.SetMatrix(Transform.ToSkia());
        (shapePaint.Color, shapePaint.IsAntialias) = (color.ToSkia(), smooth);
        return shapePaint;
    }
}
