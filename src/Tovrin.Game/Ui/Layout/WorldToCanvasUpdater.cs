/*
 * Places the box anew each late frame, once Init has named what to follow and on which canvas.
 */
namespace Tovrin.Game.Ui.Layout;

/// <summary>Keeps a box, anchored at the lower left, over something in the world.</summary>
public sealed class WorldToCanvasUpdater : Component
{
    public required Box holder;
    public Entity? trToTrack;
    public Box? targetCanvas;
    public Vector2 offset;

    public void Init(Entity tracked, Box canvas) => (trToTrack, targetCanvas) = (tracked, canvas);

    public void ChangeOffset(Vector2 newOffset) => offset = newOffset;

    protected override void OnLateFrame()
    {
        // Screen x 540 of 1080 is half, so 400 on a canvas 800 wide, before offset.
        if (Alive(trToTrack) && targetCanvas != null && Camera.Main is { } camera)
            holder.Position = targetCanvas.Rect.Size * camera.WorldToScreen(trToTrack.Position) / Screen.Size + offset;
    }
}
