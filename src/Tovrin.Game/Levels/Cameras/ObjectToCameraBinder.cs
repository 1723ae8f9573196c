namespace Tovrin.Game.Levels.Cameras;

/// <summary>Keeps something in the world at a fixed point of the screen.</summary>
public sealed class ObjectToCameraBinder : Component
{
    public required Entity objectToBind;

    /// <summary>The point of the screen, in canvas units from its bottom left.</summary>
    public Vector2 objectOffset;

    public bool bindState = true;

    public void Bind() => bindState = true;

    public void Unbind() => bindState = false;

    protected override void OnLateFrame()
    {
        if (bindState && Camera.Main is { } camera)
            objectToBind.Position = camera.ScreenToWorld(objectOffset);
    }
}
