/*
 * Static calls broadcast a button kind through two shared signals, and an enabled highlighter set
 * to that kind switches its highlight object on or off.
 */
namespace Tovrin.Game.CoreServices.Tutorials;

/// <summary>Lights up a button of the HUD when its kind is called.</summary>
public sealed class UI_ButtonHighlighter : Component
{
    public static readonly Signal<ButtonType> HighlightEvent = new(), LightOffEvent = new();

    public ButtonType buttonType;
    public required Entity HighlightObj;

    public enum ButtonType { RESTART }

    public static void Highlight(ButtonType buttonType) => HighlightEvent.Raise(buttonType);

    public static void LightOff(ButtonType buttonType) => LightOffEvent.Raise(buttonType);

    protected override void OnEnable()
    {
        WhileEnabled(HighlightEvent, type => Switch(type, lit: true));
        WhileEnabled(LightOffEvent, type => Switch(type, lit: false));
    }

    private void Switch(ButtonType type, bool lit)
    {
        // The signals carry calls for every kind, so without this test one call would switch the
        // objects of unrelated buttons too.
        if (type == buttonType)
            HighlightObj.SetActive(lit);
    }
}
