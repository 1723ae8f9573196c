namespace Tovrin.Game.DevTools.Overlays;

/// <summary>A button kept for a dynamic-resolution switch that the desktop does not have; a click does nothing.</summary>
public sealed class ButtonChangeDynamicResolution : Component
{
    public required Button buttChangeDR;

    protected override void OnCreate() => buttChangeDR.OnClick.Add(() => { });
}
