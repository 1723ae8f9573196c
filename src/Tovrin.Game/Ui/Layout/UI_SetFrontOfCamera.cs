namespace Tovrin.Game.Ui.Layout;

/// <summary>Starts its entity in the middle of the camera's view.</summary>
public sealed class UI_SetFrontOfCamera : Component
{
    private const float Distance = 10;

    protected override void OnStart()
    {
        if (Camera.Main is { } camera)
            (Entity.Position, Entity.Z) = (camera.Entity.Position, camera.Entity.Z + Distance);
    }
}
