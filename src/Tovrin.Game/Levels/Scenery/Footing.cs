/*
 * Fills an outline with rows of masonry, laid on first use and kept until the chapter's look
 * changes. Extent, refresh and drawing share that one result, so they agree.
 */
namespace Tovrin.Game.Levels.Scenery;

/// <summary>Courses of shaded stone that fill a dead space between walls, and are not solid themselves.</summary>
public sealed class Footing : Drawable
{
    private static readonly Color Shade = Color.FromRgb(0xb9aabb);

    /// <summary>The outline, along the centre lines of the walls that hide its edge.</summary>
    public required Vector2[] points;

    public required Picture stones;

    private ChapterMasonry? dressing;

    protected override Rect? Extent => Dressing.Bounds;

    protected override void RefreshLook() => _ = Dressing;

    private (Masonry Masonry, Rect Bounds) Dressing => (dressing ??= new(Dress, Repaint)).Current;

    protected override void Draw(Painter painter) => painter.DrawMesh(Dressing.Masonry.Mesh.Vertices, stones, Ink.Plain);

    private Masonry Dress(ChapterLook look)
    {
        var (outline, frame) = (new Polygon(points), Rect.Enclosing(points));
        var masonry = new Masonry(stones, look, Wall.Thickness, (int)(frame.Width * frame.Height)) { Tint = Shade };
        // Rounded up, so that rows are never further apart than a wall's thickness: a frame 2.5
        // thicknesses high gets 3.
        var rows = Math.Max(1, (int)MathF.Ceiling(frame.Height / Wall.Thickness));
        var courses = Enumerable.Range(0, rows)
            .SelectMany(row => Courses(outline, frame.Bottom + (row + 0.5f) * frame.Height / rows)).ToList();
        // All beds go into the mesh before any block, or one row's shadow could cover its
        // neighbour's stones.
        courses.ForEach(masonry.LayBed);
        courses.ForEach(masonry.LayBlocks);
        return masonry;
    }

    /// <summary>
    /// Sorted crossings pair up into the stretches inside the outline: 6, 1, 9, 4 become 1 to 4 and
    /// 6 to 9.
    /// </summary>
    private static IEnumerable<WallSpan> Courses(Polygon outline, float y) =>
        outline.Crossings(y).Order().Chunk(2).Select(ends => new WallSpan(new(ends[0], y), 0, ends[1] - ends[0], 0));
}
