using SkiaSharp;

namespace Tovrin.Engine.Rendering;

/// <summary>Draws a frame: the main camera's view, then the interface over it.</summary>
[KeptAcrossBoots]
public static class Renderer
{
    private static readonly List<StillLayer> StillLayers = [];
    private static readonly Painter Painter = new();
    private static Rehearsal? rehearsal;

    /// <summary>The game's part of a surface: all of it, or the middle between black bars.</summary>
    public static Rect Viewport(int width, int height)
    {
        var surface = new Vector2(width, height);
        var size = Vector2.Round(Screen.Size * MathF.Min(width / Screen.Width, height / Screen.Height));
        return new Rect(Vector2.Truncate((surface - size) / 2), size);
    }

    /// <summary>Whether still layers are drawn from the pictures kept of them; off, every frame draws them anew.</summary>
    internal static bool KeepsStill { get; set; } = true;

    /// <summary>Whether a still layer that covers a bare frame replaces its pixels; off, it is blended over them.</summary>
    internal static bool CoversOpaquely { get; set; } = true;

    /// <summary>Lets go of the pictures kept of still drawables and images, as a graphics context must before it goes.</summary>
    public static void ReleaseKept()
    {
        foreach (var layer in StillLayers)
            layer.Dispose();
        StillLayers.Clear();
        KeptSurface.ReleaseAll();
        Painter.LetGoOfFrame();
    }

    /// <summary>
    /// Lets go of the still layers once a scene or level has been built in place of another: what they show and the
    /// drawables that they remember are the last one's, and would keep all of it alive.
    /// </summary>
    internal static void LeaveScene()
    {
        foreach (var layer in StillLayers)
            layer.Dispose();
        StillLayers.Clear();
    }

    /// <summary>Spends a part of each of the next frames on a <see cref="Rehearsal"/>.</summary>
    public static void Rehearse() => rehearsal = new();

    /// <param name="hurried">True in the window, which would rather show a soft picture for a moment than miss a frame.</param>
    /// <param name="surface">The surface of <paramref name="canvas"/>, whose picture fills the bars beside it, if any.</param>
    /// <param name="handOff">Hands what is drawn so far to the graphics driver, which may then fill it beside the drawing.</param>
    public static void Draw(
        SKCanvas canvas, int width, int height, bool hurried = true, SKSurface? surface = null, Action? handOff = null)
    {
        Textures.GiveBackBefore(canvas);
        Painter.HandOff = handOff;
        var viewport = Viewport(width, height);
        Resolution.Full = viewport.Size;
        var size = Vector2.Round(viewport.Size * Resolution.Scale);
        var info = new SKImageInfo((int)size.X, (int)size.Y);
        using var reduced = Resolution.Scale >= 1 ? null
            : canvas.Context is { } graphics ? SKSurface.Create(graphics, budgeted: true, info) : SKSurface.Create(info);
        var hasBars = surface != null && viewport.Size != new Vector2(width, height);
        if (reduced == null)
        {
            DrawFrame(canvas, width, height, hurried, hasBars ? surface : null);
            if (hasBars)
                Letterbox.Fill(canvas, Shown(viewport, height));
            return;
        }

        DrawFrame(reduced.Canvas, info.Width, info.Height, hurried, hasBars ? reduced : null);
        using (var frame = reduced.Snapshot())
        {
            canvas.ResetMatrix();
            canvas.Clear(SKColors.Black);
            canvas.DrawImage(frame, viewport.ToSkia(), SkiaCalls.Smooth);
        }
        if (hasBars)
            Letterbox.Fill(canvas, viewport.ToSkia());
    }

    /// <summary>Draws cameras in turn into one picture, with no interface over them.</summary>
    internal static void DrawCameras(SKCanvas canvas, int width, int height, IReadOnlyList<Camera> cameras)
    {
        var viewport = Viewport(width, height);
        Painter.Begin(canvas, width, height);
        Painter.HandOff = null;
        Painter.Hurried = false;
        Painter.StillLayers = null;
        canvas.Clear((cameras.Count > 0 ? cameras[0].Background : Color.Black).WithAlpha(1).ToSkia());
        Painter.FitScreenTo(viewport);
        var screen = Painter.Transform;
        foreach (var camera in cameras)
        {
            Painter.Transform = screen;
            camera.Draw(Painter);
        }
        RasterSet.EndDrawing();
    }

    // Where the viewport lies in a surface's own pixels, which count from the top.
    private static SKRect Shown(Rect viewport, int height) =>
        SKRect.Create(viewport.X, height - viewport.Top, viewport.Width, viewport.Height);

    /// <param name="backdrop">Where the world is drawn, to be copied for the bars before the interface covers it.</param>
    private static void DrawFrame(SKCanvas canvas, int width, int height, bool hurried, SKSurface? backdrop)
    {
        var (camera, viewport) = (Camera.Main, Viewport(width, height));
        Painter.Begin(canvas, width, height);
        Painter.Hurried = hurried;
        Painter.StillLayers = KeepsStill ? StillLayers : null;
        if (viewport.Size != Painter.Size)
            canvas.Clear(SKColors.Black);
        Painter.PushClip(viewport);
        Painter.FillFirst((camera?.Background ?? Color.Black).WithAlpha(1));
        if (!CoversOpaquely || rehearsal is { IsOver: false })
            Painter.Settle();

        rehearsal?.DrawNext(Painter);
        Painter.FitScreenTo(viewport);
        var screen = Painter.Transform;
        camera?.Draw(Painter);
        Painter.Settle();
        Painter.HandOffNow();
        if (backdrop != null)
            Letterbox.Capture(backdrop, SKRectI.Round(Shown(viewport, height)));

        Painter.Transform = screen;
        Canvas.DrawAll(Painter);

        Painter.PopClip();
        RasterSet.EndDrawing();
    }
}
