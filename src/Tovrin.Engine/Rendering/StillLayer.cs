using SkiaSharp;

namespace Tovrin.Engine.Rendering;

/// <summary>
/// A run of still drawables, drawn once into a picture of the frame and then shown from it, since filling a sky and its
/// hills pixel by pixel every frame costs a processor that draws for itself dearly. The picture is drawn anew when the
/// camera moves, the frame changes its size, or a drawable of the run moves, changes its look, comes or goes; while they
/// keep changing it is not drawn at all, and the run is drawn directly as before. A run that is the first thing on a frame
/// and covers most of it is drawn onto the frame's own background, so that its picture is opaque and replaces the frame's
/// pixels rather than being blended over them, and the frame need not be filled with its background at all. Where an
/// opaque drawable later in the order hides the picture, such as a room in front of the sky, it is not shown at all, nor
/// drawn there while the run is drawn directly. Any other picture is shown only where it holds something, such as a room's
/// walls without the air between them. A first run that lies under a few moving drawables, such as a sky under drifting
/// clouds, and over the next run, such as the hills, shows both runs from one picture, and the later run only where
/// something moved over the first.
/// </summary>
internal sealed class StillLayer : IDisposable
{
    // Smoothed edges may reach a little past a drawable's extent.
    private const float Fringe = 1;

    // A camera that eases to a stop creeps by ever smaller fractions of a pixel for seconds. A picture that is this far off,
    // in pixels, looks no different, and is shown all the same.
    private const float Slack = 0.25f;

    // A shaking camera moves the frame by a pixel or two around where it rests, every frame. A picture whose run has moved
    // by at most this many pixels since it was drawn is shown moved by whole pixels, and its run drawn directly only in the
    // strips along the frame's edges that it leaves bare...
    private const float MostShift = 4;

    // ...where that puts each of its drawables at most this many pixels from where it would be drawn. Layers far off move
    // less than the camera, so a run of them and nearer ones moves by a spread of shifts, which one picture cannot follow.
    private const float MostOff = 1;

    // A picture that can still be shown moved is drawn anew only once its run has stayed for this many frames: a shaking
    // camera rests for a frame now and then, and a picture drawn then would be lost at the next move, or on a driver that
    // fills on other cores, before it could be shown at all.
    private const int RestBeforeRedrawing = 3;

    // A first run that covers this much of the frame is drawn over all of it, on the frame's own background, since showing
    // an opaque picture costs less than filling the frame and blending a picture over it.
    private const float MostOfTheFrame = 0.5f;

    // Drawing a picture anew costs more than drawing its run directly, so a frame draws at most this many: when the camera
    // stops, the runs take their pictures one frame after another rather than all in one slow frame.
    private const int PicturesAnewPerFrame = 1;

    // Most moving drawables that a run may lie under, as it shows the later run together with its own picture.
    private const int MostMovers = 16;

    private readonly Painter painter = new();
    private readonly SKPaint replacing = new() { BlendMode = SKBlendMode.Src };
    private readonly SKPaint blending = new();
    private readonly KeptFootprint footprint = new();
    private readonly KeptSurface kept;
    private readonly Pose shown = new();
    private readonly KeptSurface together = new();
    private readonly List<Rect> moved = [];
    private readonly List<Rect> uncovered = new((2 * Drawable.MostOpaqueParts + 1) * (2 * Drawable.MostOpaqueParts + 1));
    private (int Own, int Over) composed = (-1, -1);
    private StillLayer? over;
    private Pose last = new(), seen = new();
    private Rect area;
    private bool opaque;

    // The frames in a row that the run has stayed where it was the frame before.
    private int stayed;

    // Counts the pictures drawn, so that a picture made of this one knows when it is out of date.
    private int drawings;

    public StillLayer() => kept = new(footprint);

    /// <summary>Draws the still drawables from one place of a sorted list to another that the layers hold.</summary>
    /// <param name="hidden">Whole pixels of the frame that something opaque drawn later covers, which need not be shown.</param>
    public void Draw(
        Painter frame, in Matrix3x2 view, List<Drawable> sorted, int from, int to, LayerMask layers,
        ReadOnlySpan<Rect> hidden = default)
    {
        seen.Take(sorted, from, to, layers, view, frame.Size, frame.Clip, frame.Bare);
        var rested = seen.Matches(last) ? stayed + 1 : 0;
        var mayRedraw = rested > 0 && frame.PicturesDrawnAnew < PicturesAnewPerFrame;
        var (shows, shift) = (Shows(frame), Vector2.Zero);
        if (!shows && Moved(frame, out var by) && (rested < RestBeforeRedrawing || !mayRedraw))
            (shows, shift) = (true, by);
        else if (!shows)
            shows = mayRedraw && Redraw(frame, view);
        if (shows && kept.Ready(frame))
        {
            if (shift == Vector2.Zero)
                Show(frame, kept, hidden);
            else
                ShowMoved(frame, view, hidden, shift);
        }
        else
            DrawDirectly(frame, view, hidden);
        Pass(rested);
    }

    /// <summary>
    /// Shows this run and the next one, with only moving drawables between them, from one picture of both if both pictures
    /// can be shown as they are: there this run is shown alone, for the movers to be drawn over it in their turn and then
    /// the later run over them, by <see cref="ShowOverMovers"/>. False, with nothing drawn, where that cannot be done.
    /// </summary>
    /// <param name="next">The later run, from <paramref name="moversTo"/> to <paramref name="nextTo"/>.</param>
    /// <param name="hidden">Whole pixels of the frame that something opaque drawn after both runs covers.</param>
    public bool ShowUnder(
        StillLayer next, Painter frame, in Matrix3x2 view, List<Drawable> sorted, int from, int to, int moversTo, int nextTo,
        LayerMask layers, ReadOnlySpan<Rect> hidden)
    {
        seen.Take(sorted, from, to, layers, view, frame.Size, frame.Clip, frame.Bare);
        if (!Shows(frame) || !kept.Ready(frame))
            return false;

        // The later run is drawn in its turn onto what this one covered.
        next.seen.Take(sorted, moversTo, nextTo, layers, view, frame.Size, frame.Clip, null);
        if (!next.Shows(frame) || !next.kept.Ready(frame) || !FindMoved(sorted, to, moversTo, layers, view, frame.Clip, next.area))
            return false;
        if (((!together.Suits(frame.Canvas) || composed != (drawings, next.drawings)) && !Compose(frame, next))
            || !together.Ready(frame))
            return false;

        Show(frame, together, hidden);
        foreach (var part in moved)
            ShowPart(frame, kept, part, area.Min);
        over = next;
        Pass(seen.Matches(last) ? stayed + 1 : 0);
        next.Pass(next.seen.Matches(next.last) ? next.stayed + 1 : 0);
        return true;
    }

    /// <summary>Shows the later run of the last <see cref="ShowUnder"/> where something moved, once the movers are drawn.</summary>
    public void ShowOverMovers(Painter frame)
    {
        frame.Canvas.ResetMatrix();
        foreach (var part in moved)
            over!.ShowPart(frame, over.kept, part, over.area.Min);
        over = null;
    }

    public void Dispose()
    {
        replacing.Dispose();
        blending.Dispose();
        kept.Dispose();
        together.Dispose();
        shown.Clear();
    }

    /// <summary>Whether its picture, as last drawn, covers the whole frame.</summary>
    public bool CoversTheFrame => opaque;

    private bool Shows(Painter frame) => seen.Matches(shown) && kept.Suits(frame.Canvas);

    /// <summary>
    /// Whether its picture can be shown moved, as the run has moved by a few pixels since it was drawn, each of its drawables
    /// nearly alike, and by how many whole pixels; a shift of none where that is under half a pixel.
    /// </summary>
    private bool Moved(Painter frame, out Vector2 shift)
    {
        shift = Vector2.Zero;
        if (!seen.MovedFrom(shown, out var least, out var most) || !kept.Suits(frame.Canvas))
            return false;
        var middle = (least + most) / 2;
        var whole = new Vector2(MathF.Round(middle.X), MathF.Round(middle.Y));
        var off = Vector2.Max(Vector2.Abs(most - whole), Vector2.Abs(least - whole));
        if (MathF.Max(off.X, off.Y) > MostOff || MathF.Max(MathF.Abs(whole.X), MathF.Abs(whole.Y)) > MostShift)
            return false;
        shift = whole;
        return true;
    }

    /// <summary>Counts the frames that the run has stayed, and keeps what it shows now to compare the next frame with.</summary>
    private void Pass(int rested)
    {
        stayed = rested;
        (last, seen) = (seen, last);
    }

    /// <summary>
    /// Finds the whole pixels of the later run's area that the movers may draw on, in parts that do not overlap; false if
    /// a mover does not say where it draws, or too many do.
    /// </summary>
    private bool FindMoved(List<Drawable> sorted, int from, int to, LayerMask layers, in Matrix3x2 view, Rect clip, Rect later)
    {
        moved.Clear();
        for (int i = from; i < to; i++)
        {
            var drawable = sorted[i];
            if (!layers.Contains(drawable.Entity.Layer) || drawable.IsOutOfSight(view, clip))
                continue;
            if (drawable.CurrentExtent is not { } extent || moved.Count == MostMovers)
                return false;
            var pixels = extent.Transformed(drawable.CurrentPlacement * view).Inflated(Fringe).WholePixelsWithin(later);
            if (pixels.Width > 0 && pixels.Height > 0)
                moved.Add(pixels);
        }
        Disjoin(moved);
        return true;
    }

    /// <summary>
    /// Replaces rectangles that overlap with the one around both, until none overlap, so that no pixel is shown twice.
    /// </summary>
    internal static void Disjoin(List<Rect> parts)
    {
        for (int i = 0; i < parts.Count; i++)
        {
            for (int j = i + 1; j < parts.Count; j++)
            {
                if (!parts[i].Overlaps(parts[j]))
                    continue;
                parts[i] = Rect.Between(Vector2.Min(parts[i].Min, parts[j].Min), Vector2.Max(parts[i].Max, parts[j].Max));
                parts.RemoveAt(j);

                // The grown rectangle may now overlap one that it passed.
                (i, j) = (0, 0);
            }
        }
    }

    /// <summary>Lays the later run's picture over this one's, as showing each in its turn lays them on the frame.</summary>
    private bool Compose(Painter frame, StillLayer next)
    {
        if (frame.PicturesDrawnAnew >= PicturesAnewPerFrame || !together.Fit(frame.Canvas, Pixels(area)))
            return false;
        frame.PicturesDrawnAnew++;
        var canvas = together.Surface!.Canvas;
        kept.Draw(canvas, Vector2.Zero, replacing);
        next.kept.Draw(canvas, next.area.Min - area.Min, null);
        composed = (drawings, next.drawings);
        return true;
    }

    private void DrawDirectly(Painter frame, in Matrix3x2 view, ReadOnlySpan<Rect> hidden)
    {
        frame.Settle();
        if (!Uncover(Whole(frame.Clip), hidden))
        {
            DrawMembers(frame, view);
            return;
        }

        // Only where nothing opaque will cover it: a camera that zooms in on a room would fill the sky behind it.
        foreach (var part in uncovered)
            DrawPart(frame, view, part);
    }

    /// <summary>Draws the run directly within a part of the frame, onto the colour that its picture is drawn on, if given.</summary>
    private void DrawPart(Painter frame, in Matrix3x2 view, Rect part, Color? under = null)
    {
        if (part.Width <= 0 || part.Height <= 0)
            return;
        frame.Canvas.Save();
        frame.Canvas.ResetMatrix();
        frame.Canvas.ClipRect(part.ToSkia());
        if (under is { } color)
            frame.Canvas.Clear(color.WithAlpha(1).ToSkia());
        DrawMembers(frame, view);
        frame.Canvas.Restore();
    }

    private void DrawMembers(Painter frame, in Matrix3x2 view)
    {
        foreach (var drawable in seen.Members)
            drawable.DrawThrough(frame, view);
    }

    /// <summary>Shows a picture of the run's area, its own or one made of it.</summary>
    private void Show(Painter frame, KeptSurface picture, ReadOnlySpan<Rect> hidden, Vector2 shift = default)
    {
        if (opaque)
            frame.Cover();
        else
            frame.Settle();
        frame.Canvas.ResetMatrix();
        var placed = new Rect(area.Min + shift, area.Size);
        if (!Uncover(placed, hidden))
        {
            if (opaque)
                picture.Draw(frame.Canvas, placed.Min, replacing);
            else
                footprint.Show(frame.Canvas, picture, placed.Min, blending);
            return;
        }
        foreach (var part in uncovered)
            ShowPart(frame, picture, part, placed.Min);
    }

    /// <summary>
    /// Shows its picture moved by whole pixels, and draws the run directly where the picture now leaves the frame bare: on
    /// the sides where the run reached past the frame's edge when it was drawn, since what lay beyond is not in it.
    /// </summary>
    private void ShowMoved(Painter frame, in Matrix3x2 view, ReadOnlySpan<Rect> hidden, Vector2 shift)
    {
        var under = opaque ? seen.Under : null;
        Show(frame, kept, hidden, shift);

        var whole = Whole(frame.Clip);
        var (min, max) = (area.Min + shift, area.Max + shift);
        var reach = Rect.Between(
            new(area.Left <= whole.Left ? whole.Left : min.X, area.Bottom <= whole.Bottom ? whole.Bottom : min.Y),
            new(area.Right >= whole.Right ? whole.Right : max.X, area.Top >= whole.Top ? whole.Top : max.Y));
        (min, max) = (Vector2.Clamp(min, reach.Min, reach.Max), Vector2.Clamp(max, reach.Min, reach.Max));
        DrawPart(frame, view, Corners(reach.Min, new(min.X, reach.Top)), under);
        DrawPart(frame, view, Corners(new(max.X, reach.Bottom), reach.Max), under);
        DrawPart(frame, view, Corners(min with { Y = reach.Bottom }, max with { Y = min.Y }), under);
        DrawPart(frame, view, Corners(min with { Y = max.Y }, max with { Y = reach.Top }), under);

        // None where the far corner is not past the near one.
        static Rect Corners(Vector2 min, Vector2 max) => new(min, Vector2.Max(max - min, Vector2.Zero));
    }

    private void ShowPart(Painter frame, KeptSurface picture, Rect part, Vector2 corner)
    {
        if (part.Width <= 0 || part.Height <= 0)
            return;
        frame.Canvas.Save();
        frame.Canvas.ClipRect(part.ToSkia());
        picture.Draw(frame.Canvas, corner, opaque ? replacing : null);
        frame.Canvas.Restore();
    }

    /// <summary>
    /// Finds the parts of an area that nothing hidden covers, as rectangles that do not overlap: the lines through the
    /// sides of what is hidden cut the area into cells, and the cells left run together along rows, and rows of the same
    /// run one above the other become one. False, with none found, when nothing of the area is hidden.
    /// </summary>
    private bool Uncover(Rect area, ReadOnlySpan<Rect> hidden)
    {
        uncovered.Clear();
        Span<Rect> within = stackalloc Rect[Drawable.MostOpaqueParts];
        var count = 0;
        foreach (var part in hidden[..Math.Min(hidden.Length, Drawable.MostOpaqueParts)])
        {
            var (min, max) = (Vector2.Max(area.Min, part.Min), Vector2.Min(area.Max, part.Max));
            if (min.X < max.X && min.Y < max.Y)
                within[count++] = Rect.Between(min, max);
        }
        if (count == 0)
            return false;

        var parts = within[..count];
        var xs = Lines(stackalloc float[2 * Drawable.MostOpaqueParts + 2], area.Left, area.Right, parts, x: true);
        var ys = Lines(stackalloc float[2 * Drawable.MostOpaqueParts + 2], area.Bottom, area.Top, parts, x: false);
        var rowStart = 0;
        for (int row = 0; row < ys.Length - 1; row++)
        {
            var (bottom, top, rowEnd, start) = (ys[row], ys[row + 1], uncovered.Count, -1);
            for (int column = 0; column < xs.Length; column++)
            {
                // The cells that are left run from the start to the first one that is covered, or to the area's side.
                var left = column < xs.Length - 1 && !Covers(parts, new((xs[column] + xs[column + 1]) / 2, (bottom + top) / 2));
                if (left && start < 0)
                    start = column;
                else if (!left && start >= 0)
                {
                    Add(Rect.Between(new(xs[start], bottom), new(xs[column], top)), rowStart, rowEnd);
                    start = -1;
                }
            }
            rowStart = rowEnd;
        }
        return true;

        static bool Covers(ReadOnlySpan<Rect> parts, Vector2 point)
        {
            foreach (var part in parts)
            {
                if (part.Contains(point))
                    return true;
            }
            return false;
        }
    }

    // Grows a run of the row below that spans the same columns up over this one, or adds it.
    private void Add(Rect run, int belowFrom, int belowTo)
    {
        for (int i = belowFrom; i < belowTo; i++)
        {
            if (uncovered[i].Left == run.Left && uncovered[i].Right == run.Right)
            {
                uncovered[i] = Rect.Between(uncovered[i].Min, run.Max);
                return;
            }
        }
        uncovered.Add(run);
    }

    // The sides of an area and of the parts hidden in it along one axis, in order and each once.
    private static Span<float> Lines(Span<float> lines, float from, float to, ReadOnlySpan<Rect> parts, bool x)
    {
        var count = 0;
        lines[count++] = from;
        lines[count++] = to;
        foreach (var part in parts)
        {
            lines[count++] = x ? part.Left : part.Bottom;
            lines[count++] = x ? part.Right : part.Top;
        }
        var sorted = lines[..count];
        sorted.Sort();
        var unique = 1;
        for (int i = 1; i < sorted.Length; i++)
        {
            if (sorted[i] != sorted[unique - 1])
                sorted[unique++] = sorted[i];
        }
        return sorted[..unique];
    }

    /// <summary>Draws the picture anew; keeps it only if every picture in it was drawn at its true sharpness.</summary>
    private bool Redraw(Painter frame, in Matrix3x2 view)
    {
        var whole = Whole(frame.Clip);
        area = Covered(view, frame.Clip);
        if (seen.Under != null && area.Width * area.Height >= MostOfTheFrame * whole.Width * whole.Height)
            area = whole;
        if (area.Width < 1 || area.Height < 1)
            return false;

        if (!kept.Fit(frame.Canvas, Pixels(area)))
            return false;

        frame.PicturesDrawnAnew++;
        drawings++;
        var surface = kept.Surface!;
        painter.Begin(surface.Canvas, (int)area.Width, (int)area.Height);
        painter.Hurried = frame.Hurried;
        opaque = seen.Under != null && area == whole;
        surface.Canvas.Clear(opaque ? seen.Under!.Value.WithAlpha(1).ToSkia() : SKColors.Transparent);
        var shifted = view * Matrix3x2.CreateTranslation(-area.X, -area.Y);
        var standIns = RasterSet.StandInsDrawn;
        foreach (var drawable in seen.Members)
            drawable.DrawThrough(painter, shifted);

        if (RasterSet.StandInsDrawn == standIns)
            seen.CopyInto(shown);
        else
            shown.Clear();
        return true;
    }

    /// <summary>The whole pixels of the frame that the run may draw on.</summary>
    private Rect Covered(in Matrix3x2 view, Rect clip)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var drawable in seen.Members)
        {
            if (drawable.CurrentExtent is not { } extent)
                return Whole(clip);
            var pixels = extent.Transformed(drawable.CurrentPlacement * view).Inflated(Fringe);
            (min, max) = (Vector2.Min(min, pixels.Min), Vector2.Max(max, pixels.Max));
        }
        return new Rect(min, max - min).WholePixelsWithin(clip);
    }

    private static Rect Whole(Rect clip) => clip.WholePixelsWithin(clip);

    private static SKSizeI Pixels(Rect rect) => new((int)rect.Width, (int)rect.Height);

    /// <summary>
    /// What a run's picture shows: which drawables, where on the frame and in which of their looks, on a frame of which size
    /// and clip.
    /// </summary>
    private sealed class Pose
    {
        private readonly List<Matrix3x2> placements = [];
        private readonly List<int> changes = [];
        private (Vector2 Size, Rect Clip, Color? Under) frame = (new(-1), default, null);

        public List<Drawable> Members { get; } = [];

        public Color? Under => frame.Under;

        public void Take(
            List<Drawable> sorted, int from, int to, LayerMask layers, in Matrix3x2 view, Vector2 size, Rect clip, Color? under)
        {
            Members.Clear();
            placements.Clear();
            changes.Clear();
            for (int i = from; i < to; i++)
            {
                if (!layers.Contains(sorted[i].Entity.Layer) || !sorted[i].Still)
                    continue;
                Members.Add(sorted[i]);
                placements.Add(sorted[i].CurrentPlacement * view);
                changes.Add(sorted[i].Changes);
            }
            frame = (size, clip, under);
        }

        /// <summary>Whether the two show the same drawables on the same frame, each at most <see cref="Slack"/> apart.</summary>
        public bool Matches(Pose other)
        {
            if (frame != other.frame || Members.Count != other.Members.Count)
                return false;
            for (int i = 0; i < Members.Count; i++)
            {
                if (Members[i] != other.Members[i] || changes[i] != other.changes[i]
                    || !Near(placements[i], other.placements[i], Members[i].CurrentExtent))
                    return false;
            }
            return true;
        }

        /// <summary>Whether the corners of an extent land within the slack of each other through two placements.</summary>
        private static bool Near(in Matrix3x2 a, in Matrix3x2 b, Rect? extent)
        {
            if (a == b)
                return true;
            if (extent is not { } rect)
                return false;
            var (ax, ay, bx, by) = (new Vector2(a.M11, a.M12), new Vector2(a.M21, a.M22), new Vector2(b.M11, b.M12), new Vector2(b.M21, b.M22));
            var shift = a.Translation - b.Translation;
            var (left, right, bottom, top) = (rect.Left, rect.Right, rect.Bottom, rect.Top);
            return Within(shift + (ax - bx) * left + (ay - by) * bottom) && Within(shift + (ax - bx) * right + (ay - by) * bottom)
                && Within(shift + (ax - bx) * left + (ay - by) * top) && Within(shift + (ax - bx) * right + (ay - by) * top);
        }

        private static bool Within(Vector2 offset) => offset.LengthSquared() <= Slack * Slack;

        /// <summary>
        /// Whether the two show the same drawables on the same frame, each only moved, without turning or growing, as a
        /// camera that keeps its zoom moves them; gives the least and the most that they moved along each axis, in pixels.
        /// </summary>
        public bool MovedFrom(Pose other, out Vector2 least, out Vector2 most)
        {
            (least, most) = (new(float.MaxValue), new(float.MinValue));
            if (frame != other.frame || Members.Count == 0 || Members.Count != other.Members.Count)
                return false;
            for (int i = 0; i < Members.Count; i++)
            {
                var (a, b) = (placements[i], other.placements[i]);
                if (Members[i] != other.Members[i] || changes[i] != other.changes[i]
                    || (a.M11, a.M12, a.M21, a.M22) != (b.M11, b.M12, b.M21, b.M22))
                    return false;
                var moved = a.Translation - b.Translation;
                (least, most) = (Vector2.Min(least, moved), Vector2.Max(most, moved));
            }
            return true;
        }

        public void CopyInto(Pose copy)
        {
            copy.Members.Clear();
            copy.Members.AddRange(Members);
            copy.placements.Clear();
            copy.placements.AddRange(placements);
            copy.changes.Clear();
            copy.changes.AddRange(changes);
            copy.frame = frame;
        }

        public void Clear()
        {
            Members.Clear();
            placements.Clear();
            changes.Clear();
            frame = (new(-1), default, null);
        }
    }
}
