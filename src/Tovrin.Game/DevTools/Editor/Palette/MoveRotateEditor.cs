using Tovrin.Game.DevTools.Editor.Settings;

namespace Tovrin.Game.DevTools.Editor.Palette;

/// <summary>
/// Picks placed pieces with the pointer and moves them; the second button turns the picked piece toward the pointer and
/// the wheel spins it. A piece let go outside the castle goes back to where it was picked up.
/// </summary>
public sealed class MoveRotateEditor : Component
{
    // Degrees a notch of the wheel turns a piece in a frame of a sixtieth of a second: 50.
    public const float WheelFactor = 3000;
    public const float TurnSpeed = 5;

    public float multiplierRotate = WheelFactor;
    public float speedRotate = TurnSpeed;
    public Entity? target, targetRotate;
    public Vector2 targetStartPos, mouseStartPos;
    public bool isTargetRotate;

    public static Vector2 WorldPoint(Vector2 screenPoint) => Camera.Main?.ScreenToWorld(screenPoint) ?? screenPoint;

    /// <summary>Spins a piece by the wheel's turn in this frame.</summary>
    public static void Spin(Entity piece, float factor)
    {
        if (Pointer.Scroll != 0)
            piece.Rotation += Pointer.Scroll * factor * Time.Delta;
    }

    /// <summary>Turns a piece's x axis part of the way toward the pointer.</summary>
    public static void TurnToPointer(Entity piece, float share)
    {
        var aim = (WorldPoint(Pointer.Position) - piece.Position).Angle();
        piece.Rotation += Maths.DeltaAngle(piece.Rotation, aim) * Math.Clamp(share, 0, 1);
    }

    /// <summary>Makes a piece the one that the second button turns, as a piece just dropped from the palette is.</summary>
    public void Select(Entity piece) => targetRotate = piece;

    protected override void OnFrame()
    {
        if (Pointer.WentDown && !PointerRouter.IsOverUi)
            Pick();
        if (Pointer.WentUp)
        {
            if (target != null && Alive(target) && target.Get<BaseSettings>() is { IsEnterTrigger: false } marker)
                marker.ToLastPosition();
            (target, isTargetRotate) = (null, false);
        }
        if (Pointer.SecondaryIsDown && targetRotate != null && Alive(targetRotate))
        {
            isTargetRotate = true;
            TurnToPointer(targetRotate, speedRotate * Time.Delta);
        }
        if (target != null && Alive(target) && !isTargetRotate)
        {
            (target.Position, target.Z) = (targetStartPos + (WorldPoint(Pointer.Position) - mouseStartPos), 0);
            Spin(target, multiplierRotate);
        }
    }

    private void Pick()
    {
        var point = WorldPoint(Pointer.Position);
        if (Query.Point(point).Find(hit => !EditorLayer.IsScenery(hit.Entity)) is not { } hit)
            return;
        var root = hit.Entity.Root;
        if (targetRotate == null || !Alive(targetRotate))
            BaseSettings.TurnOffSettings();
        else if (targetRotate != root)
            targetRotate.Get<BaseSettings>()?.OffSettings();
        target = targetRotate = root;
        (mouseStartPos, targetStartPos) = (point, root.Position);
        root.Get<BaseSettings>()?.CallSettings();
        Log.Info($"Selected Object {hit.Entity.Name}");
    }
}
