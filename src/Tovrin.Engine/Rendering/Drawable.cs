using System.Runtime.InteropServices;

namespace Tovrin.Engine.Rendering;

/// <summary>Something that cameras see, drawn by its order, then from far to near, then by first appearance.</summary>
public abstract class Drawable : Component
{
    /// <summary>The most parts of <see cref="Opaque"/> that are looked at.</summary>
    public const int MostOpaqueParts = 4;

    private static readonly List<Drawable> Shown = [];

    // The whole pixels of the frame that the drawable which hides the most of it covers opaquely, and those of the one
    // looked at.
    private static readonly List<Rect> Hidden = new(MostOpaqueParts), Hiding = new(MostOpaqueParts);

    private static int appearances;

    private (int Order, float Nearness, int Appearance) place;
    private int changes;

    public SortOrder Order { get; set; }

    /// <summary>
    /// Whether it looks the same for as long as it does not move, like a sky or a distant hill. Still drawables that follow
    /// one another in the order are drawn once into a picture, which the frame shows until the camera or one of them moves.
    /// </summary>
    public bool Still { get; set; }

    /// <summary>A shape that stands in front of it, where it is not drawn; none when nothing does.</summary>
    public Cutout? HiddenBy { get; set; }

    /// <summary>From the space that <see cref="Draw"/> works in to the world.</summary>
    protected virtual Matrix3x2 Placement => Entity.DrawMatrix;

    /// <summary>The part of the space that <see cref="Draw"/> works in that it may draw on, where it knows.</summary>
    protected virtual Rect? Extent => null;

    internal Matrix3x2 CurrentPlacement => Placement;

    /// <summary>How often it has come to look different without moving; a picture kept of it is drawn anew after each.</summary>
    internal int Changes
    {
        get
        {
            RefreshLook();
            return changes;
        }
    }

    /// <summary>Tells a picture kept of it that it looks different now.</summary>
    protected void Repaint() => changes++;

    /// <summary>Sets a field that it is drawn by, and repaints if that changes it.</summary>
    protected void Keep<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        Repaint();
    }

    /// <summary>Brings what it shows up to date, before a picture kept of it is compared with it.</summary>
    protected virtual void RefreshLook() { }

    internal Rect? CurrentExtent => Extent;

    /// <summary>
    /// Parts of the space that <see cref="Draw"/> works in that it always covers with opaque pixels, where it knows, and
    /// that do not overlap: what is drawn before it there is never seen, and a kept picture under it need not be shown
    /// there.
    /// </summary>
    protected virtual ReadOnlySpan<Rect> Opaque => [];

    /// <summary>The upright part of the world that it may draw on, where it knows.</summary>
    public Rect? Covers => Extent?.Transformed(Placement);

    /// <summary>Draws what is on the given layers through the painter's present transform.</summary>
    internal static void DrawAll(Painter painter, LayerMask layers)
    {
        Sort();
        var view = painter.Transform;
        var hider = Hider(painter, view, layers);
        int run = 0;
        for (int i = 0; i < Shown.Count; i++)
        {
            var drawable = Shown[i];
            if (!layers.Contains(drawable.Entity.Layer))
                continue;
            if (!drawable.Still || painter.StillLayers is not { } kept)
            {
                painter.Settle();
                drawable.DrawThrough(painter, view);
                painter.CountDraw();
                continue;
            }

            int end = RunEnd(painter, view, layers, i);
            var layer = LayerAt(kept, run++);
            ReadOnlySpan<Rect> behind = end <= hider ? CollectionsMarshal.AsSpan(Hidden) : [];
            if (layer.CoversTheFrame && NextRun(painter, view, layers, end) is var (next, nextEnd)
                && (nextEnd <= hider) == (end <= hider)
                && layer.ShowUnder(LayerAt(kept, run), painter, view, Shown, i, end, next, nextEnd, layers, behind))
            {
                painter.CountDraw();
                for (int mover = end; mover < next; mover++)
                {
                    if (!layers.Contains(Shown[mover].Entity.Layer))
                        continue;
                    Shown[mover].DrawThrough(painter, view);
                    painter.CountDraw();
                }
                layer.ShowOverMovers(painter);
                (run, end) = (run + 1, nextEnd);
            }
            else
                layer.Draw(painter, view, Shown, i, end, layers, behind);
            painter.CountDraw();
            i = end - 1;
        }
    }

    private static StillLayer LayerAt(List<StillLayer> kept, int run)
    {
        if (run == kept.Count)
            kept.Add(new());
        return kept[run];
    }

    /// <summary>Where a run of still drawables that starts at a place ends.</summary>
    private static int RunEnd(Painter painter, in Matrix3x2 view, LayerMask layers, int start)
    {
        // What moves out of sight does not part the runs on either side of it, such as two parts of a backdrop with a
        // cloud between them that has drifted off.
        int end = start + 1;
        while (end < Shown.Count && (Shown[end].Still || !layers.Contains(Shown[end].Entity.Layer)
            || Shown[end].IsOutOfSight(view, painter.Clip)))
            end++;
        return end;
    }

    /// <summary>The next run of still drawables after the moving ones from a place on, if there is one.</summary>
    private static (int Start, int End)? NextRun(Painter painter, in Matrix3x2 view, LayerMask layers, int from)
    {
        for (int i = from; i < Shown.Count; i++)
        {
            if (Shown[i].Still && layers.Contains(Shown[i].Entity.Layer))
                return (i, RunEnd(painter, view, layers, i));
        }
        return null;
    }

    /// <summary>Whether it surely draws nothing on a part of the surface, seen through a view.</summary>
    internal bool IsOutOfSight(in Matrix3x2 view, Rect clip) =>
        Extent is { } extent && !extent.Transformed(Placement * view).Inflated(1).Overlaps(clip);

    /// <summary>
    /// The drawable on the given layers that hides the most of the frame behind opaque pixels, and the whole pixels that it
    /// hides, in <see cref="Hidden"/>; the place past the list and nothing if none does.
    /// </summary>
    private static int Hider(Painter painter, in Matrix3x2 view, LayerMask layers)
    {
        var (index, most) = (Shown.Count, 0f);
        Hidden.Clear();
        for (int i = 0; i < Shown.Count; i++)
        {
            var drawable = Shown[i];
            if (drawable.Opaque.IsEmpty || !layers.Contains(drawable.Entity.Layer))
                continue;

            // Only an upright placement keeps an upright rectangle upright.
            var placement = drawable.Placement * view;
            if (placement.M12 != 0 || placement.M21 != 0)
                continue;
            Hiding.Clear();
            var hides = 0f;
            foreach (var part in drawable.Opaque)
            {
                var pixels = part.Transformed(placement);
                var min = Vector2.Max(Ceiling(pixels.Min), Ceiling(painter.Clip.Min));
                var max = Vector2.Min(Floor(pixels.Max), Floor(painter.Clip.Max));
                var size = max - min;
                if (size.X <= 0 || size.Y <= 0 || Hiding.Count == MostOpaqueParts)
                    continue;
                Hiding.Add(new Rect(min, size));
                hides += size.X * size.Y;
            }
            if (hides > most)
            {
                (index, most) = (i, hides);
                Hidden.Clear();
                Hidden.AddRange(Hiding);
            }
        }
        return index;
    }

    private static Vector2 Floor(Vector2 point) => new(MathF.Floor(point.X), MathF.Floor(point.Y));

    private static Vector2 Ceiling(Vector2 point) => new(MathF.Ceiling(point.X), MathF.Ceiling(point.Y));

    internal void DrawThrough(Painter painter, in Matrix3x2 view)
    {
        if (HiddenBy is not { } cutout || !Life.Alive(cutout.Owner))
        {
            painter.Transform = Placement * view;
            Draw(painter);
            return;
        }
        painter.PushCut(cutout, cutout.Owner.DrawMatrix * view);
        painter.Transform = Placement * view;
        Draw(painter);
        painter.PopClip();
    }

    protected abstract void Draw(Painter painter);

    internal override void OnAttach()
    {
        if (place.Appearance == 0)
            place.Appearance = ++appearances;

        // An overlay draws what lies under it in its own order.
        if (Entity.GetInParents<IOverlay>() is null)
        {
            Shown.EnsureCapacity(World.CountOf<Drawable>());
            Shown.Add(this);
        }
    }

    internal override void OnDetach() => Shown.Remove(this);

    // By insertion, since the order hardly changes between frames.
    private static void Sort()
    {
        for (int i = 0; i < Shown.Count; i++)
        {
            var next = Shown[i];
            next.place = (next.Order, -next.Entity.Z, next.place.Appearance);
            int slot = i;
            for (; slot > 0 && Shown[slot - 1].place.CompareTo(next.place) > 0; slot--)
                Shown[slot] = Shown[slot - 1];
            Shown[slot] = next;
        }
    }
}
