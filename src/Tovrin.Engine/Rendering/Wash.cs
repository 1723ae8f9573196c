/*
 * Fills a rectangle centred on its origin with a stack of quads whose corners take their colours
 * from the gradient, rebuilding one mesh at each draw and leaving the tint to the ink.
 */
namespace Tovrin.Engine.Rendering;

/// <summary>A rectangle of colours that blend from top to bottom, cheaper to fill than a picture.</summary>
public sealed class Wash : Drawable
{
    private readonly Mesh mesh = new();

    private Vector2 size = Vector2.One;
    private Gradient colors = Gradient.White;
    private Color tint = Color.White;

    public Vector2 Size
    {
        get => size;
        set => Keep(ref size, value);
    }

    public Gradient Colors
    {
        get => colors;
        set => Keep(ref colors, value);
    }

    public Color Tint
    {
        get => tint;
        set => Keep(ref tint, value);
    }

    protected override Rect? Extent => Rect.Around(default, Size);

    protected override void Draw(Painter painter)
    {
        mesh.Clear();
        // Bands are equally tall: three stops give two, from 0 to 0.5 and 0.5 to 1. With fewer
        // than two stops, one band still covers the rectangle.
        int bands = Math.Max(1, Colors.Stops.Count - 1);
        for (int band = 0; band < bands; band++)
        {
            var (top, bottom) = (band / (float)bands, (band + 1f) / bands);
            mesh.AddQuad(Corner(0, bottom), Corner(1, bottom), Corner(1, top), Corner(0, top));
        }
        painter.DrawMesh(mesh.Vertices, null, new Ink(Tint));
    }

    /// <summary>
    /// Down runs from 0 at the top to 1 at the bottom, while y points up, hence the subtraction.
    /// </summary>
    private Vertex Corner(float across, float down) => new(new Vector2(across - 0.5f, 0.5f - down) * Size, Colors.Evaluate(down));
}
