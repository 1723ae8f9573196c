/*
 * Brightness and the button are handled separately: creation turns the button off and fades the
 * tab, and SetTransparencyOn reverses both.
 */
namespace Tovrin.Game.DevTools.Editor.Steps;

/// <summary>A tab of the editor: dimmed and dead until its step is reached.</summary>
public sealed class NewUITransparency : Component
{
    private const float Dimmed = 0.5f;

    public required Image image;
    public required Label text1;
    public Label? text2;
    public required Button button;

    public void SetTransparencyOn()
    {
        button.Interactable = true;
        Fade(1);
    }

    /// <summary>
    /// Only fades; a button that is already pressable stays so.
    /// </summary>
    public void SetTransparencyOff() => Fade(Dimmed);

    protected override void OnCreate()
    {
        button.Interactable = false;
        SetTransparencyOff();
    }

    private void Fade(float alpha)
    {
        // Only alpha changes, so each part keeps its own tint.
        image.Color = image.Color.WithAlpha(alpha);
        text1.Color = text1.Color.WithAlpha(alpha);
        text2?.Color = text2.Color.WithAlpha(alpha);
    }
}
