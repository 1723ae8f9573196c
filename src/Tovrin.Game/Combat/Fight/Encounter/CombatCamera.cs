/*
 * Takes the main camera over from CameraController while enabled, and hands it back when disabled.
 * Each physics step eases the camera towards the midpoint of the fighters and fits its size to
 * their distance.
 */
using Tovrin.Game.Levels.Cameras;

namespace Tovrin.Game.Combat.Fight.Encounter;

/// <summary>Frames the two fighters from the height of its own place, closer the nearer they stand.</summary>
public sealed class CombatCamera : Component
{
    private const float SizeEasing = 4;
    private const float LeastSize = 4;
    private const float MostSize = 9;

    public Entity? characterLeft;
    public Entity? characterRight;
    public float moveSpeed = 3;

    private Vector2 cameraStartPosition;
    private Camera? cam;

    protected override void OnEnable()
    {
        // The height is read here once; moving this entity later does not shift the view.
        cameraStartPosition = Entity.Position;
        cam = Camera.Main;
        CameraController.Get?.Enabled = false;
    }

    protected override void OnDisable() => CameraController.Get?.Enabled = true;

    protected override void OnStep()
    {
        // If either fighter is gone, the camera stays where it is.
        if (cam == null || !Alive(characterLeft) || !Alive(characterRight))
            return;
        var dt = Time.Step;
        var target = new Vector2((characterLeft.Position.X + characterRight.Position.X) / 2, cameraStartPosition.Y);
        cam.Entity.Position = Maths.Lerp(cam.Entity.Position, target, dt * moveSpeed);
        var apart = Vector2.Distance(characterLeft.Position, characterRight.Position);
        // Fighters 16 apart at aspect 2 ask for size 16 / 2 - 1 = 7; a step of 0.02 s covers 0.08
        // of the way there. At 30 apart the wish is 14, but the size stops at 9.
        cam.Size = Math.Clamp(float.Lerp(cam.Size, apart / Camera.Aspect - 1, Maths.Clamp01(dt * SizeEasing)), LeastSize, MostSize);
    }
}
