namespace Tovrin.Game.CoreServices.Tutorials;

/// <summary>Keeps a marker of the interface over a thing of the world, seen through the main camera.</summary>
public sealed class UI_FocusOnObject : Component
{
    public Entity? FocusObject;
    public Vector2 addVector;

    private Camera? camera;

    protected override void OnStart() => camera = Camera.Main;

    protected override void OnLateFrame()
    {
        if (Alive(FocusObject) && Alive(camera))
            Entity.Position = Canvas.FromScreen(camera.WorldToScreen(FocusObject.Position + addVector));
    }
}
