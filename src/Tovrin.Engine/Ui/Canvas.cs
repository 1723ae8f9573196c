namespace Tovrin.Engine.Ui;

/// <summary>A layer of interface over the world. It is measured in screen units with the origin in the middle.</summary>
public sealed class Canvas : Box, IOverlay
{
    private static readonly List<Canvas> live = [];

    public Canvas() => Anchor = Anchor.Fill;

    public static Matrix3x2 ToScreen => Matrix3x2.CreateTranslation(Screen.Size / 2);

    /// <summary>The live canvases from back to front.</summary>
    public static IReadOnlyList<Canvas> All => live;

    /// <summary>A greater order lies in front; of equals, the one that appeared last does.</summary>
    public int Order { get; init; }

    public static Vector2 FromScreen(Vector2 point) => point - Screen.Size / 2;

    /// <summary>Draws all canvases, given a painter that is set to their space.</summary>
    internal static void DrawAll(Painter painter)
    {
        var view = painter.Transform;
        foreach (var canvas in live)
            Draw(painter, canvas.Entity, view, Color.White);
    }

    /// <summary>The foremost box that stops the pointer at a point of the screen.</summary>
    public static Box? BoxAt(Vector2 screenPoint)
    {
        for (var i = live.Count - 1; i >= 0; i--)
        {
            if (BoxAt(live[i].Entity, FromScreen(screenPoint)) is { } box)
                return box;
        }
        return null;
    }

    internal static void LayOutAll()
    {
        foreach (var canvas in live)
        {
            if (canvas.Entity.Parent?.GetInParents<Canvas>() is not { IsLive: true })
            {
                canvas.HoldToScreen();
                canvas.Rebuild();
            }
        }
    }

    /// <summary>
    /// Keeps a canvas of its own on the screen, however its entity hangs in the world: the panels of a door drawn
    /// small, or placed off the middle, are neither smaller nor moved.
    /// </summary>
    private void HoldToScreen()
    {
        if (Entity.Parent == null)
            return;
        Entity.WorldScale = Vector2.One;
        Entity.Rotation = 0;
        Entity.Position = Vector2.Zero;
    }

    internal override void OnAttach()
    {
        base.OnAttach();
        live.Insert(live.FindLastIndex(other => other.Order <= Order) + 1, this);
    }

    internal override void OnDetach() => live.Remove(this);

    /// <summary>Whether a child shows as part of its parent's canvas, having none of its own.</summary>
    internal static bool SharesCanvas(Entity child) =>
        child is { ActiveSelf: true, IsDestroyed: false } && child.Get<Canvas>() == null;

    /// <summary>Draws an entity and all on it that shares its canvas, through a view and in the tint that reach it.</summary>
    internal static void DrawTree(Painter painter, Entity entity, Matrix3x2 view, Color tint) => Draw(painter, entity, view, tint);

    private static void Draw(Painter painter, Entity entity, Matrix3x2 view, Color tint)
    {
        // Kept pictures are for a painter that draws frame after frame of one view, as the window's does.
        if (painter.StillLayers != null && entity.Get<KeptGroup>() is { Enabled: true } kept && kept.Draw(painter, view, tint))
            return;
        DrawItself(painter, entity, view, tint);
    }

    private static void DrawItself(Painter painter, Entity entity, Matrix3x2 view, Color tint)
    {
        if (entity.Get<CanvasGroup>() is { Enabled: true } group)
            tint = tint.WithAlpha(tint.A * Maths.Clamp01(group.Alpha));
        if (tint.A <= 0)
            return;
        if (entity.Get<Button>() is { Enabled: true } button)
            (view, tint) = (button.Sinking * view, tint * button.Shade);

        var box = entity.Get<Box>();
        var clips = box != null && entity.Get<Mask>() is { Enabled: true };
        painter.Transform = entity.Matrix * view;
        if (box is Graphic { Enabled: true } graphic)
        {
            graphic.Paint(painter, tint);
            painter.CountDraw();
        }
        painter.Transform = entity.Matrix * view;
        if (clips)
            painter.PushClip(box!.Rect);
        for (var i = 0; i < entity.Components.Count; i++)
        {
            if (entity.Components[i] is Drawable { IsLive: true } drawable)
            {
                drawable.DrawThrough(painter, view);
                painter.CountDraw();
            }
        }
        for (var i = 0; i < entity.Children.Count; i++)
        {
            if (SharesCanvas(entity.Children[i]))
                Draw(painter, entity.Children[i], view, tint);
        }
        if (clips)
            painter.PopClip();
    }

    private static Box? BoxAt(Entity entity, Vector2 point)
    {
        if (entity.Get<CanvasGroup>() is { Enabled: true } and ({ BlocksPointer: false } or { Alpha: <= 0 }))
            return null;
        var box = entity.Get<Box>();
        var inside = box != null && box.Contains(point);
        if (!inside && entity.Get<Mask>() is { Enabled: true })
            return null;

        for (var i = entity.Children.Count - 1; i >= 0; i--)
        {
            if (SharesCanvas(entity.Children[i]) && BoxAt(entity.Children[i], point) is { } hit)
                return hit;
        }
        return inside && box!.Enabled && (box.BlocksPointer || entity.Get<IPointerHandler>() != null) ? box : null;
    }
}
