using SkiaSharp;

namespace Tovrin.Engine.Rendering;

/// <summary>A picture's pixels at one scale, covering exactly its bounds.</summary>
internal sealed class Raster : IDisposable
{
    private SKShader? shader;

    public Raster(Picture picture, float scale)
    {
        var bounds = picture.Bounds;
        var exact = Vector2.Round(bounds.Size * scale);
        Size = new(Side((int)exact.X), Side((int)exact.Y));
        using var surface = SKSurface.Create(new SKImageInfo((int)Size.X, (int)Size.Y));
        surface.Canvas.Scale(Size.X / bounds.Width, Size.Y / bounds.Height);
        surface.Canvas.DrawPicture(picture.Drawing, -bounds.Left, bounds.Top);
        Image = surface.Snapshot();
    }

    public SKImage Image { get; }
    public Vector2 Size { get; }
    public long LastFrame { get; set; }

    public SKShader Shader => shader ??= Image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, SkiaCalls.Smooth);

    /// <summary>
    /// A texture's side, at least as long as wanted and never a power of two: software OpenGL would stop to build its
    /// programs anew for one.
    /// </summary>
    public static int Side(int wanted) => Math.Max(3, int.IsPow2(wanted) ? wanted + 1 : wanted);

    public void Dispose()
    {
        shader?.Dispose();
        Image.Dispose();
    }
}
