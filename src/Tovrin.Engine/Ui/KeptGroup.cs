namespace Tovrin.Engine.Ui;

/// <summary>
/// Shows the still parts of a piece of interface, such as the buttons and counters of a HUD, from pictures kept of them:
/// a processor that draws for itself pays for every picture and letter drawn anew each frame, while it copies a picture
/// at whole pixels cheaply. Graphics that follow each other in the drawing and lie together on the frame share a picture.
/// What changes without saying so, such as a moving figure or anything under a mask, is drawn directly between the
/// pictures in its turn. A picture is drawn anew when something in it moves, changes its look, comes or goes, or the frame
/// changes its size; while that goes on frame after frame, its run is drawn directly.
/// </summary>
public sealed class KeptGroup : Component
{
    // A run takes in the next graphic for as long as its picture stays within this many times the pixels of its graphics,
    // so that counters in two corners get a picture each rather than one across the screen.
    private const float Spread = 2;

    // What a turning group's upright placements are rounded to: a scale within a ten-thousandth, a place within a
    // two-hundredth of a pixel.
    private const float ScaleStep = 1f / 8192, PixelStep = 1f / 256;

    private readonly List<Part> parts = [];
    private readonly List<KeptRun> runs = [];

    /// <summary>
    /// Whether it turns as a whole, like a sunburst: all that it shows is then kept as one picture drawn without the turn,
    /// which is shown turned.
    /// </summary>
    public bool Turns { get; set; }

    /// <summary>Draws its entity and all on it; false if it cannot keep them, for the canvas to draw them as it would.</summary>
    internal bool Draw(Painter frame, in Matrix3x2 view, Color tint)
    {
        parts.Clear();
        Matrix3x2? turn = null;
        var drawn = view;
        if (Turns && Matrix3x2.Invert(Entity.Matrix, out var back))
        {
            var parent = Entity.Parent?.Matrix ?? Matrix3x2.Identity;
            var unturned = Matrix3x2.CreateScale(Entity.Scale) * Matrix3x2.CreateTranslation(Entity.LocalPosition) * parent;
            drawn = back * unturned * view;
            if (!Matrix3x2.Invert(drawn, out var undo))
                return false;
            turn = undo * view;
        }
        if (!Collect(Entity, drawn, tint, root: true) || (turn != null && parts.Exists(part => !part.Kept)))
            return false;

        var used = 0;
        for (int i = 0; i < parts.Count;)
        {
            if (!parts[i].Kept)
            {
                DrawDirectly(frame, parts[i++]);
                continue;
            }
            if (runs.Count == used)
                runs.Add(new());
            var run = runs[used++];
            var (pixels, covered, additive) = (parts[i].Pixels, 0f, parts[i].Entry.Look.Additive);
            do
            {
                run.Seen.Add(parts[i].Entry);
                (pixels, covered) = (Union(pixels, parts[i].Pixels), covered + Area(parts[i].Pixels));
                i++;
            }
            while (i < parts.Count && parts[i].Kept && parts[i].Entry.Look.Additive == additive
                && (turn != null || Area(Union(pixels, parts[i].Pixels)) <= Spread * (covered + Area(parts[i].Pixels))));
            run.Draw(frame, pixels, additive, turn);
            frame.CountDraw();
        }
        return true;
    }

    internal override void OnDetach()
    {
        base.OnDetach();
        foreach (var run in runs)
            run.Dispose();
        runs.Clear();
    }

    /// <summary>Lists what an entity and all on it draw, in order, as the canvas would draw them.</summary>
    private bool Collect(Entity entity, Matrix3x2 view, Color tint, bool root)
    {
        var (outerView, outerTint) = (view, tint);
        if (!root && entity.Get<KeptGroup>() is { Enabled: true })
        {
            parts.Add(new() { Entity = entity, View = view, Tint = tint });
            return true;
        }
        if (entity.Get<CanvasGroup>() is { Enabled: true } group)
            tint = tint.WithAlpha(tint.A * Maths.Clamp01(group.Alpha));
        if (tint.A <= 0)
            return true;
        if (entity.Get<Button>() is { Enabled: true } button)
            (view, tint) = (button.Sinking * view, tint * button.Shade);

        var box = entity.Get<Box>();
        if ((box != null && entity.Get<Mask>() is { Enabled: true }) || DrawsMore(entity))
        {
            if (!root)
                parts.Add(new() { Entity = entity, View = outerView, Tint = outerTint });
            return !root;
        }
        if (box is Graphic { Enabled: true } graphic)
        {
            var transform = Turns ? Steady(entity.Matrix * view) : entity.Matrix * view;
            var kept = graphic.Keeps(out var look);
            var rect = graphic.Rect;
            var entry = new KeptEntry(graphic, transform, tint, graphic.Color, rect, look);

            // One that changed since the last frame, like a finger that nudges, is drawn directly, and leaves the rest kept.
            parts.Add(new()
            {
                Entity = entity,
                Kept = kept && graphic.ShowsAsBefore(entry),
                Entry = entry,
                Pixels = rect.Inflated(look.Reach).Transformed(transform),
            });
        }
        for (var i = 0; i < entity.Children.Count; i++)
        {
            if (Canvas.SharesCanvas(entity.Children[i]))
                Collect(entity.Children[i], view, tint, root: false);
        }
        return true;
    }

    /// <summary>
    /// A placement with its turn undone, rounded far below a pixel: undoing a turn leaves a different speck of rounding
    /// behind at every angle, which would otherwise count as a move every frame.
    /// </summary>
    private static Matrix3x2 Steady(in Matrix3x2 m)
    {
        static float Round(float value, float step) => MathF.Round(value / step) * step;
        return new(
            Round(m.M11, ScaleStep), Round(m.M12, ScaleStep), Round(m.M21, ScaleStep), Round(m.M22, ScaleStep),
            Round(m.M31, PixelStep), Round(m.M32, PixelStep));
    }

    private static bool DrawsMore(Entity entity)
    {
        for (var i = 0; i < entity.Components.Count; i++)
        {
            if (entity.Components[i] is Drawable { IsLive: true })
                return true;
        }
        return false;
    }

    private static void DrawDirectly(Painter frame, in Part part)
    {
        frame.Settle();
        if (part.Entry.Graphic != null)
        {
            part.Entry.Paint(frame, Matrix3x2.Identity);
            frame.CountDraw();
        }
        else
            Canvas.DrawTree(frame, part.Entity, part.View, part.Tint);
    }

    private static Rect Union(Rect a, Rect b)
    {
        var min = Vector2.Min(a.Min, b.Min);
        return new(min, Vector2.Max(a.Max, b.Max) - min);
    }

    private static float Area(Rect rect) => rect.Width * rect.Height;

    /// <summary>
    /// One thing that the group draws: a graphic, kept or drawn directly, or an entity drawn directly with all on it,
    /// through the view and in the tint that reach it.
    /// </summary>
    private struct Part
    {
        public Entity Entity;
        public bool Kept;
        public KeptEntry Entry;
        public Rect Pixels;
        public Matrix3x2 View;
        public Color Tint;
    }
}
