/*
 * Fills a polygon with a vertical colour gradient, darkens it along its edges and scatters faint
 * bricks over it. RefreshLook compares the chapter's look with the one last built for and, when
 * they differ, has Build refill both meshes from the outline; Draw calls it first, so the meshes
 * exist before they are painted. The geometry is otherwise kept from frame to frame, so a change
 * to the points alone does not rebuild it.
 */
namespace Tovrin.Game.Levels.Scenery;

/// <summary>The dark brick inside of a building, filling any outline.</summary>
public sealed class Room : Drawable, IChecked
{
    private const float BrickChance = 0.5f;
    private const float ShadeDepth = 1.1f;

    private static readonly Vector2 BrickSize = new(1, 0.5f);
    private static readonly Color Shade = Color.FromRgb(0x17101f);
    private static readonly Color Sheen = Color.FromRgb(0xe6d8ff);

    /// <summary>The outline, along the centre lines of the walls that hide its edge.</summary>
    public required Vector2[] points;

    public required Picture brick;

    private readonly Mesh plaster = new();
    private readonly Mesh bricks = new();
    private ChapterLook? look;
    private (Vector2[]? Points, Rect[] Inside) plain = (null, []);

    public void Check(ContentCheck check)
    {
        var outline = new Polygon(points);
        // A simple polygon of n corners splits into n - 2 triangles, four corners into two for
        // instance, so any other count betrays an outline that could not be filled.
        check.Require(outline.Corners.Length >= 3 && outline.Triangles().Count() == outline.Corners.Length - 2,
            nameof(points), "a room needs three or more corners, and sides that do not cross");
    }

    protected override Rect? Extent => Rect.Enclosing(points);

    // The plaster is opaque all over the outline, and bricks and shade only darken it.
    protected override ReadOnlySpan<Rect> Opaque
    {
        get
        {
            // Arrays compare by reference: the parts are worked out again when another array is
            // assigned, not when a point is changed in place.
            if (plain.Points != points)
                plain = (points, [.. new Polygon(points).UprightPartsInside(MostOpaqueParts)]);
            return plain.Inside;
        }
    }

    // The chapter's colours come when its backdrop does, which may be after the room's first frame.
    protected override void RefreshLook()
    {
        if (look == Backdrop.CurrentLook)
            return;
        Build(look = Backdrop.CurrentLook);
        Repaint();
    }

    protected override void Draw(Painter painter)
    {
        RefreshLook();
        painter.DrawMesh(plaster.Vertices, null, Ink.Plain);
        painter.DrawMesh(bricks.Vertices, brick, Ink.Plain);
    }

    private void Build(ChapterLook colors)
    {
        var (outline, frame) = (new Polygon(points), Rect.Enclosing(points));
        plaster.Clear();
        foreach (var (a, b, c) in outline.Triangles())
            plaster.AddTriangle(Lit(a), Lit(b), Lit(c));
        // The shade goes into the same mesh after the triangles, so that it is painted over them.
        foreach (var (from, to) in outline.Edges)
            ShadeEdge(outline, from, to);
        LayBricks(outline, frame);

        // The blend runs from 0 at the frame's bottom to 1 at its top, whatever the shape between.
        Vertex Lit(Vector2 point) =>
            new(point, Color.Lerp(colors.roomBottom, colors.roomTop, (point.Y - frame.Bottom) / frame.Height));
    }

    private void ShadeEdge(Polygon outline, Vector2 from, Vector2 to)
    {
        var along = (to - from).Normalized();
        var inward = along.Rotated(90) * ShadeDepth;
        // Both ends are probed a little way along the edge and a full shade depth inward. If
        // either probe leaves the outline, as in a narrow part, the edge gets no shade, since its
        // strip would stick out.
        if (!outline.Contains(from + along * 0.1f + inward) || !outline.Contains(to - along * 0.1f + inward))
            return;

        // Deepest under a ceiling, faintest above a floor.
        var (dark, clear) = (Shade.WithAlpha(0.45f - 0.25f * along.X), Shade.WithAlpha(0));
        plaster.AddQuad(new(from, dark), new(to, dark), new(to + inward, clear), new(from + inward, clear));
    }

    private void LayBricks(Polygon outline, Rect frame)
    {
        // The seed comes from the outline alone, so a rebuild for another look lays the same
        // bricks: four corners in a frame of 10 by 6 give 64.
        var random = new Random(points.Length + (int)(frame.Width * frame.Height));
        bricks.Clear();
        for (int row = 0; row * BrickSize.Y < frame.Height; row++)
        {
            // Odd rows start half a brick further right, which makes the bond.
            for (float x = frame.Left + row % 2 * BrickSize.X / 2; x < frame.Right; x += BrickSize.X)
            {
                var place = new Rect(new(x, frame.Bottom + row * BrickSize.Y), BrickSize);
                // Shrinking the tested corners by 0.02 lets a brick that lies flush with the
                // outline count as inside.
                var inner = place.Inflated(-0.02f);
                Vector2[] corners = [inner.Min, inner.Max, new(inner.Left, inner.Top), new(inner.Right, inner.Bottom)];
                if (random.NextSingle() > BrickChance || !corners.All(outline.Contains))
                    continue;
                float strength = float.Lerp(0.3f, 1, random.NextSingle());
                var color = random.Next(2) == 0 ? Sheen.WithAlpha(0.085f * strength) : Shade.WithAlpha(0.2f * strength);
                bricks.AddRect(place, Matrix3x2.Identity, color, Mesh.WholePicture);
            }
        }
    }
}
