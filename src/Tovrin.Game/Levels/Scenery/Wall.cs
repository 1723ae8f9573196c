namespace Tovrin.Game.Levels.Scenery;

/// <summary>A solid wall along a row of points, which dresses itself in the chapter's stone.</summary>
public sealed class Wall : Drawable, IChecked
{
    public const float Thickness = 0.55f;

    /// <summary>The centre line. Free ends reach half the thickness further, so a wall may end on another's line.</summary>
    public required Vector2[] points;

    /// <summary>Crowns the highest level stretch with merlons, which are not solid.</summary>
    public bool battlements;

    public required Picture stones;

    private ChapterMasonry? dressing;

    public void Check(ContentCheck check) => check.Require(
        points.Length >= 2 && points.Zip(points.Skip(1)).All(pair => pair.First != pair.Second),
        nameof(points), "a wall needs two or more points, each apart from the one before");

    protected override void OnCreate()
    {
        foreach (var span in WallSpan.Along(points, Thickness))
        {
            var solid = new Entity("Span", Entity) { Layer = Entity.Layer, Tag = Entity.Tag };
            (solid.LocalPosition, solid.LocalRotation) = (span.Center, span.Angle);
            solid.Add(new BoxCollider { Size = new Vector2(span.Length, Thickness) });
        }
    }

    // Known before the first draw, so that a picture kept of the walls is no larger than they are.
    protected override Rect? Extent => Dressing.Bounds;

    protected override void RefreshLook() => _ = Dressing;

    private (Masonry Masonry, Rect Bounds) Dressing => (dressing ??= new(Dress, Repaint)).Current;

    protected override void Draw(Painter painter)
    {
        var (masonry, placement) = (Dressing.Masonry, painter.Transform);
        painter.DrawMesh(masonry.Mesh.Vertices, stones, Ink.Plain);
        foreach (var (picture, pose) in masonry.Growths)
        {
            painter.Transform = pose * placement;
            painter.Draw(picture, Ink.Plain);
        }
    }

    private Masonry Dress(ChapterLook look)
    {
        var spans = WallSpan.Along(points, Thickness).ToList();
        int seed = points.Aggregate(0, (mixed, point) => mixed * 31 + (int)(point.X * 730 + point.Y * 190));
        var masonry = new Masonry(stones, look, Thickness, seed);
        spans.ForEach(masonry.LayBed);
        if (battlements)
        {
            float top = points.Max(point => point.Y);
            spans.FindAll(span => top - span.Center.Y < 0.01f).ForEach(masonry.LayBattlements);
        }
        spans.ForEach(masonry.LayBlocks);
        return masonry;
    }
}
