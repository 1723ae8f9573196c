namespace Tovrin.Game.DevTools.Overlays;

/// <summary>A button kept for a quality switch that the desktop does not have; a click does nothing.</summary>
public sealed class ButtonChangeQuality : Component
{
    public required Button Btn;

    protected override void OnCreate() => Btn.OnClick.Add(() => { });
}
