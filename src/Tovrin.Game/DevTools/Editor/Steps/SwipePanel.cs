namespace Tovrin.Game.DevTools.Editor.Steps;

/// <summary>A choice panel that turns through its choices with a swipe across it, as well as with its arrow buttons.</summary>
public abstract class SwipePanel : Component, IDragHandler
{
    // A swipe is a drag at least this far sideways, in screen units.
    private const float SwipeLength = 120;

    public void OnDrag(PointerEvent pointer) { }

    public void OnEndDrag(PointerEvent pointer)
    {
        var across = pointer.Position.X - pointer.PressPosition.X;
        if (across <= -SwipeLength)
            ShowNext();
        else if (across >= SwipeLength)
            ShowPrevious();
    }

    public abstract void ShowNext();

    public abstract void ShowPrevious();

    protected static void Shuffle<T>(List<T> items)
    {
        for (var i = 0; i < items.Count; i++)
        {
            var other = Chance.Range(i, items.Count);
            (items[i], items[other]) = (items[other], items[i]);
        }
    }
}
