/*
 * Builds a rectangle from two opposite corners of the camera's view and moves each listed sprite
 * by the gap between its chosen edge and the matching one. Without a camera controller nothing
 * moves.
 */
using Tovrin.Game.CoreServices;
using Tovrin.Game.Levels.Cameras;

namespace Tovrin.Game.Levels.Scenery;

/// <summary>Pins background sprites to the edges of the rectangle that the level's camera frames.</summary>
public sealed class BackgroundMover : Singleton<BackgroundMover>
{
    public ObjectPivot[] pivots = [];

    public enum Pivot { LEFT, RIGHT, CENTER_X, BUTTOM, TOP, BOTTOM_LEFT, BOTOOM_RIGHT, TOP_LEFT, TOP_RIGHT, DEFAULT }

    public void ClipWaiter() => SetBackgroundPivot();

    public void SetBackgroundPivot()
    {
        if (CameraController.Get is { } camera)
            PlaceIn(Rect.Between(camera.GetBotLeftPoint(), camera.GetTopRightPoint()));
    }

    public void PlaceIn(Rect frame)
    {
        // The shift is added to the position, not assigned, since an entity's origin need not lie
        // on its sprite's edge.
        foreach (var entry in pivots)
            entry.sprite.Entity.Position += Shift(entry.sprite.Bounds, frame, entry.pivot);
    }

    /// <summary>
    /// Each axis is settled alone, and a pivot that names nothing on it gives 0: LEFT keeps its
    /// height, DEFAULT stays put. With frame.Left at -8 and sprite.Left at -6, LEFT shifts by -2.
    /// </summary>
    private static Vector2 Shift(Rect sprite, Rect frame, Pivot pivot) => new(
        pivot switch
        {
            Pivot.LEFT or Pivot.BOTTOM_LEFT or Pivot.TOP_LEFT => frame.Left - sprite.Left,
            Pivot.RIGHT or Pivot.BOTOOM_RIGHT or Pivot.TOP_RIGHT => frame.Right - sprite.Right,
            Pivot.CENTER_X => frame.Center.X - sprite.Center.X,
            _ => 0,
        },
        pivot switch
        {
            Pivot.BUTTOM or Pivot.BOTTOM_LEFT or Pivot.BOTOOM_RIGHT => frame.Bottom - sprite.Bottom,
            Pivot.TOP or Pivot.TOP_LEFT or Pivot.TOP_RIGHT => frame.Top - sprite.Top,
            _ => 0,
        });

    /// <summary>A sprite and the edge or corner that it keeps to.</summary>
    public sealed class ObjectPivot
    {
        public required Sprite sprite;
        public Pivot pivot = Pivot.DEFAULT;
    }
}
