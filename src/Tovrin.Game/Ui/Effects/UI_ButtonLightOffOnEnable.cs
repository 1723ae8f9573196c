using Tovrin.Game.CoreServices.Tutorials;

namespace Tovrin.Game.Ui.Effects;

/// <summary>Puts out a button's highlight once the window that it leads to opens.</summary>
public sealed class UI_ButtonLightOffOnEnable : Component
{
    public UI_ButtonHighlighter.ButtonType buttonType;

    protected override void OnEnable() => UI_ButtonHighlighter.LightOff(buttonType);
}
