namespace Tovrin.Game.DevTools.Overlays;

/// <summary>A button that loads the scene again.</summary>
public sealed class ButtonRestart : Component
{
    public required Button Btn;

    protected override void OnCreate() => Btn.OnClick.Add(() => Scene.Load(Scene.Name));
}
