using Tovrin.Game.Ui.Panels;

namespace Tovrin.Game.CoreServices.Tutorials;

/// <summary>Keeps a marker on a part of the interface.</summary>
public sealed class UI_FocusOnUIObject : Component
{
    public Box? FocusUIObject;
    public Vector2 addVector;

    /// <summary>
    /// Fades the marker out while a framed window covers its target, as "Not enough gold" covers the hall whose button
    /// a lesson points at, or while its target is hidden, as the castle's eye hides its buttons: a finger over a window
    /// that has nothing to do with it, or over nothing, points at the wrong thing.
    /// </summary>
    public CanvasGroup? hideWhenCovered;

    private Box? framedTarget;
    private StackedFrame? targetFrame;

    protected override void OnLateFrame()
    {
        if (!Alive(FocusUIObject))
            return;
        Entity.Position = FocusUIObject.Entity.Position + addVector;
        if (hideWhenCovered == null)
            return;
        if (framedTarget != FocusUIObject)
            (framedTarget, targetFrame) = (FocusUIObject, FocusUIObject.Entity.GetInParents<StackedFrame>());
        hideWhenCovered.Alpha = !FocusUIObject.Entity.IsActive || StackedFrame.Top is { } top && top != targetFrame ? 0 : 1;
    }
}
