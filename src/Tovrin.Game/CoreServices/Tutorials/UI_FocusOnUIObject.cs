namespace Tovrin.Game.CoreServices.Tutorials;

/// <summary>Keeps a marker on a part of the interface.</summary>
public sealed class UI_FocusOnUIObject : Component
{
    public Box? FocusUIObject;
    public Vector2 addVector;

    protected override void OnLateFrame()
    {
        if (Alive(FocusUIObject))
            Entity.Position = FocusUIObject.Entity.Position + addVector;
    }
}
