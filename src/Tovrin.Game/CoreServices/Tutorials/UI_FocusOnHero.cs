using Tovrin.Game.Levels.Cameras;
using Tovrin.Game.Levels.Creatures;

namespace Tovrin.Game.CoreServices.Tutorials;

/// <summary>
/// Keeps a marker of the interface where the level's camera is heading, which is where the knight is about to be
/// seen; it rests while the level has no knight.
/// </summary>
public sealed class UI_FocusOnHero : Component
{
    private CameraController? camera;

    protected override void OnEnable() => camera = CameraController.Get;

    protected override void OnLateFrame()
    {
        if (Hero.instance != null && Alive(camera) && Camera.Main is { } view)
            Entity.Position = Canvas.FromScreen(view.WorldToScreen(camera.desiredPosition));
    }
}
