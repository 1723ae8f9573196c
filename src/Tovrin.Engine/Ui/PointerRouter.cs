/*
 * Turns the pointer's state into press, drag, click and release calls on entities. A press finds
 * the entity under the pointer and stores, for each kind of handler, the nearest owner among it
 * and its parents. Later moves and the release go to those stored owners, so a drag continues
 * after the pointer leaves its box. The static fields hold this single gesture, which ends with
 * the release.
 */
namespace Tovrin.Engine.Ui;

/// <summary>Hands the pointer to what lies under it: the foremost box of the interface or, failing that, the world.</summary>
public static class PointerRouter
{
    private const float DragThreshold = 12;

    private static Entity? pressed;
    private static Entity? clicked;
    private static Entity? dragged;
    private static Vector2 pressPosition;
    private static bool isDragging;

    /// <summary>Whether the interface keeps the pointer from the world, for code that polls <see cref="Pointer"/>.</summary>
    public static bool IsOverUi => Canvas.BoxAt(Pointer.Position) != null;

    /// <summary>The entity that a press at a point of the screen would land on.</summary>
    public static Entity? EntityAt(Vector2 point) => Canvas.BoxAt(point)?.Entity ?? WorldPicker.EntityAt(point);

    internal static void Route()
    {
        if (Pointer.WentDown)
            Press();
        else if (Pointer.IsDown)
            Move();
        else if (Pointer.WentUp)
            Release();
    }

    private static void Press()
    {
        var hit = EntityAt(Pointer.Position);
        (pressPosition, isDragging) = (Pointer.Position, false);
        (pressed, clicked, dragged) = (Owner<IPressHandler>(hit), Owner<IClickHandler>(hit), Owner<IDragHandler>(hit));
        Tell<IPressHandler>(pressed, default, static (handler, pointer) => handler.OnPress(pointer));
    }

    private static void Move()
    {
        // Until the drag begins, the distance counts from the press, so the first OnDrag carries
        // all of it: moves of 5 and then 8 the same way give one call with 13.
        var delta = isDragging ? Pointer.Delta : Pointer.Position - pressPosition;
        if (dragged == null || delta.Length() <= (isDragging ? 0 : DragThreshold))
            return;
        // A drag owned by another entity, such as a list behind a button, takes the click away;
        // when one entity owns both, the click survives.
        if (!isDragging && clicked != null && clicked != dragged)
        {
            if (pressed == clicked)
                LetGo();
            clicked = null;
        }
        isDragging = true;
        Tell<IDragHandler>(dragged, delta, static (handler, pointer) => handler.OnDrag(pointer));
    }

    private static void Release()
    {
        // Decided before OnRelease runs, since a handler may alter what lies under the pointer.
        var isClick = clicked != null && Owner<IClickHandler>(EntityAt(Pointer.Position)) == clicked;
        LetGo();
        if (isClick)
            Tell<IClickHandler>(clicked, default, static (handler, pointer) => handler.OnClick(pointer));
        if (isDragging)
            Tell<IDragHandler>(dragged, default, static (handler, pointer) => handler.OnEndDrag(pointer));
        (clicked, dragged, isDragging) = (null, null, false);
    }

    private static void LetGo()
    {
        Tell<IPressHandler>(pressed, default, static (handler, pointer) => handler.OnRelease(pointer));
        pressed = null;
    }

    private static Entity? Owner<T>(Entity? entity) =>
        entity == null || entity.Components.Any(other => other is T && other.IsLive) ? entity : Owner<T>(entity.Parent);

    private static void Tell<T>(Entity? entity, Vector2 delta, Action<T, PointerEvent> call)
    {
        // Count is read anew each round because a handler may add or remove components; a null
        // entity makes the comparison false, so nothing is called.
        for (var i = 0; i < entity?.Components.Count; i++)
        {
            try
            {
                if (entity.Components[i] is { IsLive: true } and T handler)
                    call(handler, new PointerEvent(Pointer.Position, delta, pressPosition));
            }
            catch (Exception fault) when (Log.Contains(fault))
            {
            }
        }
    }
}
