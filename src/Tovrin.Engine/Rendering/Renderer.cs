using SkiaSharp;

namespace Tovrin.Engine.Rendering;

/// <summary>Draws a frame: the main camera's view, then the interface over it.</summary>
[KeptAcrossBoots]
public static class Renderer
{
    private static readonly Painter Painter = new();

    /// <summary>The pixels that the game's picture takes of a surface: all of them, or a centred part between black bars.</summary>
    public static Rect Viewport(int width, int height)
    {
        var surface = new Vector2(width, height);
        var size = Vector2.Round(Screen.Size * MathF.Min(width / Screen.Width, height / Screen.Height));
        return new Rect(Vector2.Truncate((surface - size) / 2), size);
    }

    /// <param name="hurried">True in the window, which would rather show a soft picture for a moment than miss a frame.</param>
    public static void Draw(SKCanvas canvas, int width, int height, bool hurried = true)
    {
        var (camera, viewport) = (Camera.Main, Viewport(width, height));
        Painter.Begin(canvas, width, height);
        Painter.Hurried = hurried;
        if (viewport.Size != Painter.Size)
            canvas.Clear(SKColors.Black);
        Painter.PushClip(viewport);
        canvas.Clear((camera?.Background ?? Color.Black).WithAlpha(1).ToSkia());

        var screen = Matrix3x2.CreateScale(viewport.Size / Screen.Size) * Matrix3x2.CreateTranslation(viewport.Center) * Painter.Transform;
        Painter.Transform = screen;
        camera?.Draw(Painter);

        Painter.Transform = screen;
        Canvas.DrawAll(Painter);

        Painter.PopClip();
        RasterSet.EndFrame();
    }
}
