namespace Tovrin.Game.DevTools.Overlays;

/// <summary>
/// Reads a sweep of the pointer, which the editor's scenery choosers follow. The direction is set only in the frame in
/// which the pointer comes up, so read it in a late callback of that frame.
/// </summary>
public sealed class SwipeManager : Component
{
    // Below this the normalised sweep counts as square to an axis.
    private const float Slant = 0.5f;

    public float minSwipeLength = 5;
    public Vector2 firstClickPos, secondClickPos, currentSwipe;

    public static Swipe swipeDirection { get; private set; }

    protected override void OnFrame()
    {
        if (Pointer.WentDown)
            firstClickPos = Pointer.Position;
        else
            swipeDirection = Swipe.None;
        if (!Pointer.WentUp)
            return;
        secondClickPos = Pointer.Position;
        currentSwipe = secondClickPos - firstClickPos;
        swipeDirection = Direction(currentSwipe, minSwipeLength, swipeDirection);
        if (swipeDirection == Swipe.Left)
            Log.Info($"Left");
        else if (swipeDirection == Swipe.Right)
            Log.Info($"right");
    }

    /// <summary>The direction of a sweep; a slanting one leaves the last direction as it was.</summary>
    public static Swipe Direction(Vector2 sweep, float shortest, Swipe last)
    {
        if (sweep.Length() < shortest)
            return Swipe.None;
        var (x, y) = (Vector2.Normalize(sweep).X, Vector2.Normalize(sweep).Y);
        return (x, y) switch
        {
            _ when y > 0 && Math.Abs(x) < Slant => Swipe.Up,
            _ when y < 0 && Math.Abs(x) < Slant => Swipe.Down,
            _ when Math.Abs(y) < Slant && x < 0 => Swipe.Left,
            _ when Math.Abs(y) < Slant && x > 0 => Swipe.Right,
            _ => last,
        };
    }
}
