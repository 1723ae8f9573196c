namespace Tovrin.Engine.Tests.Scenes;

/// <summary>Switches another entity along with its own, from inside its callbacks.</summary>
public sealed class Relay : Component
{
    public Entity? next;

    protected override void OnEnable() => next?.SetActive(true);

    protected override void OnDisable() => next?.SetActive(false);

    protected override void OnFrame()
    {
    }
}
