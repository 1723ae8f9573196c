namespace Tovrin.Engine.Rendering;

/// <summary>A picture in the world, 100 of its pixels to a unit, with its pivot on the entity.</summary>
public sealed class Sprite : Drawable
{
    private const float UnitsPerPixel = 1 / Picture.PixelsPerUnit;

    private Picture? picture;
    private Color color = Color.White, glow;
    private Vector2 size;
    private bool additive, tiled;

    public Picture? Picture
    {
        get => picture;
        set => Keep(ref picture, value);
    }

    public Color Color
    {
        get => color;
        set => Keep(ref color, value);
    }

    /// <summary>Is added to every pixel, for a flash.</summary>
    public Color Glow
    {
        get => glow;
        set => Keep(ref glow, value);
    }

    public bool Additive
    {
        get => additive;
        set => Keep(ref additive, value);
    }
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>
    /// The size to fill, in units; a side left at 0 keeps the picture's own. A sliced picture keeps its borders,
    /// and the pivot stays at the same fraction of the size.
    /// </summary>
    public Vector2 Size
    {
        get => size;
        set => Keep(ref size, value);
    }

    /// <summary>Repeats the picture to fill <see cref="Size"/> instead of stretching it.</summary>
    public bool Tiled
    {
        get => tiled;
        set => Keep(ref tiled, value);
    }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>The upright rectangle that it covers in the world.</summary>
    public Rect Bounds => Frame.Transformed(Flip * Entity.Matrix);

    /// <summary>The corners of the rectangle that it covers, in its entity's own space, counter-clockwise.</summary>
    public Vector2[] Outline
    {
        get
        {
            var frame = Frame;
            return frame.Size == Vector2.Zero ? [] : [.. new[]
            {
                frame.Min, new(frame.Max.X, frame.Min.Y), frame.Max, new(frame.Min.X, frame.Max.Y),
            }.Select(corner => Vector2.Transform(corner, Flip))];
        }
    }

    protected override Matrix3x2 Placement => Flip * Entity.DrawMatrix;

    protected override Rect? Extent => Frame;

    private Matrix3x2 Flip => Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1);

    private Rect Frame
    {
        get
        {
            if (Picture is null)
                return default;
            var own = Picture.Size * UnitsPerPixel;
            var size = new Vector2(Size.X > 0 ? Size.X : own.X, Size.Y > 0 ? Size.Y : own.Y);
            return new Rect(Picture.Bounds.Min / Picture.Size * size, size);
        }
    }

    protected override void Draw(Painter painter)
    {
        if (Picture is null)
            return;
        var ink = new Ink(Color, Glow, Additive);
        if (Tiled)
            painter.DrawTiled(Picture, Frame, ink, UnitsPerPixel);
        else
            painter.DrawSliced(Picture, Frame, ink, UnitsPerPixel);
    }
}
