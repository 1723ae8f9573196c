namespace Tovrin.Game.DevTools.Editor.Settings;

/// <summary>Marks a gas cloud that the editor places, so that the saver finds it by its kind.</summary>
public abstract class BaseGazEditor : Component
{
    public Vector2 GetPosition() => Entity.Position;
}
