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
/// walls without the air between them.
/// </summary>
internal sealed class StillLayer : IDisposable
{
    // Smoothed edges may reach a little past a drawable's extent.
    private const float Fringe = 1;

    // A camera that eases to a stop creeps by ever smaller fractions of a pixel for seconds. A picture that is this far off,
    // in pixels, looks no different, and is shown all the same.
    private const float Slack = 0.25f;

    // A first run that covers this much of the frame is drawn over all of it, on the frame's own background, since showing
    // an opaque picture costs less than filling the frame and blending a picture over it.
    private const float MostOfTheFrame = 0.5f;

    // Drawing a picture anew costs more than drawing its run directly, so a frame draws at most this many: when the camera
    // stops, the runs take their pictures one frame after another rather than all in one slow frame.
    private const int PicturesAnewPerFrame = 1;

    private readonly Painter painter = new();
    private readonly SKPaint replacing = new() { BlendMode = SKBlendMode.Src };
    private readonly SKPaint blending = new();
    private readonly KeptSurface kept = new();
    private readonly KeptFootprint footprint = new();
    private readonly Pose shown = new();
    private Pose last = new(), seen = new();
    private Rect area;
    private bool opaque;

    /// <summary>Draws the still drawables from one place of a sorted list to another that the layers hold.</summary>
    /// <param name="hidden">Whole pixels of the frame that something opaque drawn later covers, which need not be shown.</param>
    public void Draw(
        Painter frame, in Matrix3x2 view, List<Drawable> sorted, int from, int to, LayerMask layers, Rect hidden = default)
    {
        seen.Take(sorted, from, to, layers, view, frame.Size, frame.Clip, frame.Bare);
        if (seen.Matches(shown) && kept.Suits(frame.Canvas))
            Show(frame, hidden);
        else if (seen.Matches(last) && frame.PicturesDrawnAnew < PicturesAnewPerFrame && Redraw(frame, view))
            Show(frame, hidden);
        else
            DrawDirectly(frame, view, hidden);
        (last, seen) = (seen, last);
    }

    public void Dispose()
    {
        replacing.Dispose();
        blending.Dispose();
        kept.Dispose();
        shown.Clear();
    }

    private void DrawDirectly(Painter frame, in Matrix3x2 view, Rect hidden)
    {
        frame.Settle();
        if (Around(Whole(frame.Clip), hidden) is not var (below, above, left, right))
        {
            DrawMembers(frame, view);
            return;
        }

        // Only where nothing opaque will cover it: a camera that zooms in on a room would fill the sky behind it.
        DrawPart(frame, view, below);
        DrawPart(frame, view, above);
        DrawPart(frame, view, left);
        DrawPart(frame, view, right);
    }

    private void DrawPart(Painter frame, in Matrix3x2 view, Rect part)
    {
        if (part.Width <= 0 || part.Height <= 0)
            return;
        frame.Canvas.Save();
        frame.Canvas.ResetMatrix();
        frame.Canvas.ClipRect(part.ToSkia());
        DrawMembers(frame, view);
        frame.Canvas.Restore();
    }

    private void DrawMembers(Painter frame, in Matrix3x2 view)
    {
        foreach (var drawable in seen.Members)
            drawable.DrawThrough(frame, view);
    }

    private void Show(Painter frame, Rect hidden)
    {
        if (opaque)
            frame.Cover();
        else
            frame.Settle();
        frame.Canvas.ResetMatrix();
        if (Around(area, hidden) is not var (below, above, left, right))
        {
            if (opaque)
                frame.Canvas.DrawSurface(kept.Surface, area.X, area.Y, replacing);
            else
                footprint.Show(frame.Canvas, kept.Surface!, area.Min, blending, (int)area.Width, (int)area.Height);
            return;
        }
        ShowPart(frame, below);
        ShowPart(frame, above);
        ShowPart(frame, left);
        ShowPart(frame, right);
    }

    private void ShowPart(Painter frame, Rect part)
    {
        if (part.Width <= 0 || part.Height <= 0)
            return;
        frame.Canvas.Save();
        frame.Canvas.ClipRect(part.ToSkia());
        frame.Canvas.DrawSurface(kept.Surface, area.X, area.Y, opaque ? replacing : null);
        frame.Canvas.Restore();
    }

    /// <summary>
    /// The parts of an area around what is hidden in it: below it and above it across the area, then beside it, each
    /// perhaps empty; none when nothing of the area is hidden.
    /// </summary>
    private static (Rect Below, Rect Above, Rect Left, Rect Right)? Around(Rect area, Rect hidden)
    {
        var (min, max) = (Vector2.Max(area.Min, hidden.Min), Vector2.Min(area.Max, hidden.Max));
        if (min.X >= max.X || min.Y >= max.Y)
            return null;
        return (Rect.Between(area.Min, new(area.Right, min.Y)), Rect.Between(new(area.Left, max.Y), area.Max),
            Rect.Between(new(area.Left, min.Y), new(min.X, max.Y)), Rect.Between(new(max.X, min.Y), new(area.Right, max.Y)));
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
        var surface = kept.Surface!;
        painter.Begin(surface.Canvas, (int)area.Width, (int)area.Height);
        painter.Hurried = frame.Hurried;
        opaque = seen.Under != null && area == whole;
        surface.Canvas.Clear(opaque ? seen.Under!.Value.WithAlpha(1).ToSkia() : SKColors.Transparent);
        var shifted = view * Matrix3x2.CreateTranslation(-area.X, -area.Y);
        var standIns = RasterSet.StandInsDrawn;
        foreach (var drawable in seen.Members)
            drawable.DrawThrough(painter, shifted);
        footprint.Forget();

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
