namespace Tovrin.Engine.Rendering;

/// <summary>A band through a row of points, whose width and colour may change from its start to its end.</summary>
public abstract class Ribbon : Drawable
{
    // Sharper corners are blunted instead of growing a spike.
    private const float LongestMitre = 2;

    private readonly Mesh mesh = new();

    public float Width { get; set; } = 0.1f;

    /// <summary>Multiplies the width along the way, from 0 to 1.</summary>
    public Curve Taper { get; set; } = Curve.One;

    public Gradient Color { get; set; } = Gradient.White;
    public bool Additive { get; set; }

    /// <summary>Is stretched along the band, its left edge at the start; without one the band is plain.</summary>
    public Picture? Picture { get; set; }

    protected void DrawBand(Painter painter, ReadOnlySpan<Vector2> points)
    {
        float length = 0;
        for (int i = 1; i < points.Length; i++)
            length += Vector2.Distance(points[i - 1], points[i]);
        if (length == 0)
            return;

        mesh.Clear();
        float covered = 0;
        var from = Section(points, 0, 0);
        for (int i = 1; i < points.Length; i++)
        {
            covered += Vector2.Distance(points[i - 1], points[i]);
            var to = Section(points, i, covered / length);
            mesh.AddQuad(from.Right, to.Right, to.Left, from.Left);
            if (Picture is null)
            {
                // Meshes have hard edges, so a plain band fades out over one more pixel.
                Feather(from.Left, to.Left, from.Outward / painter.Scale, to.Outward / painter.Scale);
                Feather(from.Right, to.Right, -from.Outward / painter.Scale, -to.Outward / painter.Scale);
            }
            from = to;
        }
        painter.DrawMesh(mesh.Vertices, Picture, new Ink(Rendering.Color.White, Additive: Additive));
    }

    private void Feather(Vertex a, Vertex b, Vector2 beyondA, Vector2 beyondB) =>
        mesh.AddQuad(a, b, new(b.Position + beyondB, b.Color.WithAlpha(0)), new(a.Position + beyondA, a.Color.WithAlpha(0)));

    private (Vertex Left, Vertex Right, Vector2 Outward) Section(ReadOnlySpan<Vector2> points, int i, float along)
    {
        var before = (points[i] - points[Math.Max(i - 1, 0)]).Normalized();
        var after = (points[Math.Min(i + 1, points.Length - 1)] - points[i]).Normalized();
        var heading = (before + after).Normalized();
        float squareness = MathF.Max(Vector2.Dot(heading, before), Vector2.Dot(heading, after));
        var outward = new Vector2(-heading.Y, heading.X) / MathF.Max(squareness, 1 / LongestMitre);
        var (half, color) = (outward * Width * Taper.Evaluate(along) / 2, Color.Evaluate(along));
        return (new(points[i] + half, color, new(along, 1)), new(points[i] - half, color, new(along, 0)), outward);
    }
}
