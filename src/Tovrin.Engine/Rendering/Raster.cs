using SkiaSharp;

namespace Tovrin.Engine.Rendering;

/// <summary>A picture's pixels at one scale, covering exactly its bounds.</summary>
internal sealed class Raster : IDisposable
{
    private SKShader? shader;

    public Raster(Picture picture, float scale)
    {
        var bounds = picture.Bounds;
        Size = Vector2.Max(Vector2.One, Vector2.Round(bounds.Size * scale));
        using var surface = SKSurface.Create(new SKImageInfo((int)Size.X, (int)Size.Y));
        surface.Canvas.Scale(Size.X / bounds.Width, Size.Y / bounds.Height);
        surface.Canvas.DrawPicture(picture.Drawing, -bounds.Left, bounds.Top);
        Image = surface.Snapshot();
    }

    public SKImage Image { get; }
    public Vector2 Size { get; }
    public long LastFrame { get; set; }

    public SKShader Shader => shader ??= Image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, SkiaCalls.Smooth);

    public void Dispose()
    {
        shader?.Dispose();
        Image.Dispose();
    }
}
