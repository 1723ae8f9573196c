using SkiaSharp;

namespace Tovrin.Engine.Rendering;

/// <summary>Draws pictures and shapes in a space with y up, allocating nothing.</summary>
public sealed partial class Painter
{
    // A driver that fills pixels on the processor gathers a frame's draws until it is told to start on them, and now and
    // then stops in the middle of a draw to fill all that came before while the frame waits. Handed the drawing after
    // about this many drawables, it fills those pixels on other cores while the frame goes on.
    private const int DrawsPerHandOff = 40;

    private readonly SKPaint imagePaint = new();
    private readonly List<SKImage> framesImages = [];
    private int drawsSinceHandOff;

    /// <summary>From the space drawn in to device pixels, which run y down.</summary>
    public Matrix3x2 Transform { get; set; }

    /// <summary>The surface's size in device pixels.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>Device pixels to one unit of the space drawn in.</summary>
    public float Scale => Stretch(Transform);

    /// <summary>The part of the space drawn in that the surface shows.</summary>
    public Rect View => Matrix3x2.Invert(Transform, out var back) ? new Rect(default, Size).Transformed(back) : default;

    /// <summary>The part of the surface, in device pixels, that drawing is kept in.</summary>
    public Rect Clip { get; private set; }

    /// <summary>The pictures kept of still drawables, for a painter that draws frame after frame of one view.</summary>
    internal List<StillLayer>? StillLayers { get; set; }

    /// <summary>
    /// The colour that the surface is yet to be filled with, for as long as nothing has been drawn on it. Whatever is drawn
    /// first fills it, unless it covers all of it, which spares a processor that draws for itself a pass over every pixel.
    /// </summary>
    internal Color? Bare { get; private set; }

    /// <summary>Fills the surface with a colour before anything else is drawn on it.</summary>
    internal void FillFirst(Color color) => Bare = color;

    /// <summary>Fills the surface with the colour that it is yet to be filled with, if any.</summary>
    internal void Settle()
    {
        if (Bare is not { } color)
            return;
        Canvas.Clear(color.ToSkia());
        Bare = null;
    }

    /// <summary>Forgoes the filling, for what is about to be drawn covers all of the surface with the colour under it.</summary>
    internal void Cover() => Bare = null;

    /// <summary>Whether a steady frame rate matters more than a sharp first frame, as it does in the window.</summary>
    internal bool Hurried { get; set; }

    /// <summary>The surface's canvas. Every draw sets its matrix anew, so direct users may leave it as they like.</summary>
    internal SKCanvas Canvas { get; private set; } = null!;

    /// <summary>
    /// Hands what has been drawn so far to the graphics driver, to fill its pixels while the frame goes on; null where the
    /// drawing is done as it is asked, as on a canvas of the processor's own.
    /// </summary>
    internal Action? HandOff { get; set; }

    /// <summary>How many pictures of still drawables have been drawn anew on the surface since it began.</summary>
    internal int PicturesDrawnAnew { get; set; }

    /// <summary>Turns to a surface, with the origin at its lower left and one unit to a pixel.</summary>
    internal void Begin(SKCanvas canvas, int width, int height)
    {
        LetGoOfFrame();
        PicturesDrawnAnew = 0;
        (Canvas, Size) = (canvas, new(width, height));
        Transform = new(1, 0, 0, -1, 0, height);
        Clip = new(default, Size);
        Bare = null;
        clips.Clear();
    }

    /// <summary>Counts a drawable or a graphic drawn, and hands the drawing on after every so many.</summary>
    internal void CountDraw()
    {
        if (HandOff != null && ++drawsSinceHandOff >= DrawsPerHandOff)
            HandOffNow();
    }

    /// <summary>Hands all that has been drawn so far to the driver, if it takes it.</summary>
    internal void HandOffNow()
    {
        drawsSinceHandOff = 0;
        HandOff?.Invoke();
    }

    /// <summary>
    /// Keeps an image made for this frame alive until the next one begins: the driver may still be reading its texture
    /// when the image goes, and a texture given back is soon filled for another image, which makes the driver finish all
    /// that it was handed before it can refill it.
    /// </summary>
    internal void KeepForFrame(SKImage image) => framesImages.Add(image);

    /// <summary>Lets go of the images kept for the frame.</summary>
    internal void LetGoOfFrame()
    {
        foreach (var image in framesImages)
            image.Dispose();
        framesImages.Clear();
    }

    /// <summary>Turns from pixels to canvas units, with the screen spread over a viewport and the origin in its middle.</summary>
    internal void FitScreenTo(Rect viewport) =>
        Transform = Matrix3x2.CreateScale(viewport.Size / Screen.Size) * Matrix3x2.CreateTranslation(viewport.Center) * Transform;

    /// <summary>Draws a picture with its pivot at the origin, one unit to each of its pixels.</summary>
    public void Draw(Picture picture, in Ink ink) => Draw(picture, picture.Bounds, ink);

    /// <summary>Stretches a picture over a rectangle.</summary>
    public void Draw(Picture picture, Rect rect, in Ink ink)
    {
        if (Prepare(picture, rect, rect.Size / picture.Size, ink) is { } raster)
            DrawTexels(raster, SKRect.Create(raster.Size.X, raster.Size.Y), (rect with { Y = -rect.Top }).ToSkia());
    }

    /// <summary>Stretches a picture's middle over a rectangle; its borders keep their size for as long as they fit.</summary>
    /// <param name="scale">Units to one pixel of the borders.</param>
    public void DrawSliced(Picture picture, Rect rect, in Ink ink, float scale = 1)
    {
        if (!picture.IsSliced)
        {
            Draw(picture, rect, ink);
            return;
        }

        var (left, top, right, bottom) = picture.Slice;
        scale = MathF.Min(scale, MathF.Min(rect.Width / (left + right), rect.Height / (top + bottom)));
        var unit = new Vector2(
            left + right > 0 ? scale : rect.Width / picture.Size.X, top + bottom > 0 ? scale : rect.Height / picture.Size.Y);
        if (Prepare(picture, rect, unit, ink) is not { } raster)
            return;

        var (size, texel) = (raster.Size, raster.Size / picture.Size);
        ReadOnlySpan<float> u = [0, left * texel.X, size.X - right * texel.X, size.X];
        ReadOnlySpan<float> v = [0, top * texel.Y, size.Y - bottom * texel.Y, size.Y];
        ReadOnlySpan<float> x = [rect.Left, rect.Left + left * scale, rect.Right - right * scale, rect.Right];
        ReadOnlySpan<float> y = [-rect.Top, -rect.Top + top * scale, -rect.Bottom - bottom * scale, -rect.Bottom];
        for (int row = 0; row < 3; row++)
            for (int column = 0; column < 3; column++)
                Canvas.DrawImage(
                    raster.ImageFor(Canvas), new SKRect(u[column], v[row], u[column + 1], v[row + 1]),
                    new SKRect(x[column], y[row], x[column + 1], y[row + 1]), SkiaCalls.Smooth, imagePaint);
    }

    /// <summary>Repeats a picture over a rectangle from its upper left corner.</summary>
    /// <param name="scale">Units to one pixel of the picture.</param>
    public void DrawTiled(Picture picture, Rect rect, in Ink ink, float scale = 1)
    {
        if (Prepare(picture, rect, new(scale), ink) is not { } raster)
            return;

        var (tile, view) = (picture.Size * scale, View);
        var first = Vector2.Max(default, new Vector2(view.Left - rect.Left, rect.Top - view.Top) / tile);
        for (int row = (int)first.Y; rect.Top - row * tile.Y > MathF.Max(rect.Bottom, view.Bottom); row++)
            for (int column = (int)first.X; rect.Left + column * tile.X < MathF.Min(rect.Right, view.Right); column++)
            {
                var from = new Vector2(rect.Left + column * tile.X, -rect.Top + row * tile.Y);
                var to = Vector2.Min(
                    new(rect.Left + (column + 1) * tile.X, -rect.Top + (row + 1) * tile.Y), new(rect.Right, -rect.Bottom));
                var texels = (to - from) / tile * raster.Size;
                DrawTexels(raster, SKRect.Create(texels.X, texels.Y), new SKRect(from.X, from.Y, to.X, to.Y));
            }
    }

    /// <summary>Draws texels of a raster over a rectangle, y down, leaving out what lies wholly in its clear margins.</summary>
    private void DrawTexels(Raster raster, SKRect texels, SKRect onto)
    {
        var held = raster.Held;
        if (held.Contains(texels))
        {
            Canvas.DrawImage(raster.ImageFor(Canvas), texels, onto, SkiaCalls.Smooth, imagePaint);
            return;
        }
        var part = SKRect.Intersect(texels, held);
        if (part.IsEmpty)
            return;

        // The sides that are not cut keep their places exactly.
        var (across, down) = (onto.Width / texels.Width, onto.Height / texels.Height);
        var cut = new SKRect(
            part.Left == texels.Left ? onto.Left : onto.Left + (part.Left - texels.Left) * across,
            part.Top == texels.Top ? onto.Top : onto.Top + (part.Top - texels.Top) * down,
            part.Right == texels.Right ? onto.Right : onto.Left + (part.Right - texels.Left) * across,
            part.Bottom == texels.Bottom ? onto.Bottom : onto.Top + (part.Bottom - texels.Top) * down);
        Canvas.DrawImage(raster.ImageFor(Canvas), part, cut, SkiaCalls.Smooth, imagePaint);
    }

    private static float Stretch(in Matrix3x2 m) =>
        MathF.Sqrt(MathF.Max(m.M11 * m.M11 + m.M12 * m.M12, m.M21 * m.M21 + m.M22 * m.M22));

    private static void Load(SKPaint paint, in Ink ink)
    {
        var tint = ink.Tint.ToSkia();
        paint.Color = SKColors.White.WithAlpha(tint.Alpha);
        paint.BlendMode = ink.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        paint.SetTint(tint.WithAlpha(255), ink.Add.ToSkia().WithAlpha(255));
    }

    /// <summary>Readies the canvas, y down like the raster, and the paint; null when nothing would show.</summary>
    private Raster? Prepare(Picture picture, Rect rect, Vector2 unitsPerPixel, in Ink ink)
    {
        if (ink.Tint.A <= 0 || !(rect.Width > 0 && rect.Height > 0) || Transform.GetDeterminant() == 0
            || !rect.Transformed(Transform).Overlaps(new(default, Size)))
            return null;

        Canvas.SetMatrix((Matrix3x2.CreateScale(1, -1) * Transform).ToSkia());
        Load(imagePaint, ink);
        return picture.Rasters.At(Stretch(Matrix3x2.CreateScale(unitsPerPixel) * Transform), Hurried);
    }
}
