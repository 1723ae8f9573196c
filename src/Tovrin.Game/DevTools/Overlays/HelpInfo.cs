namespace Tovrin.Game.DevTools.Overlays;

/// <summary>A note that a developer leaves in a scene for the next one.</summary>
public sealed class HelpInfo : Component
{
    public string info = "";
}
