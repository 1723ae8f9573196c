/*
 * Enabling the component starts a countdown that changes the label, the animation and the sound
 * together once a second, and hides the panel at the end.
 */
using Tovrin.Game.CoreServices.Audio;
using Tovrin.Game.Ui.Panels;

namespace Tovrin.Game.Ui.Hud;

/// <summary>Counts three, two, one and a word, and then hides its panel.</summary>
public sealed class UI_GoPanel : Component
{
    private const int From = 3;
    private const int DigitSound = 0;
    private const int WordSound = 1;

    public required Term word;
    public required Label text;
    public required Animator textAnimator;
    public required UI_Panel ui_Panel;
    public required PlaySound playSound;

    private Routine countdown;

    protected override void OnEnable() => countdown = Run(Count().Then(ui_Panel.Hide));

    /// <summary>
    /// Keeps a countdown that was cut short from hiding the panel later; the next enabling starts
    /// again from three.
    /// </summary>
    protected override void OnDisable() => countdown.Stop();

    private IEnumerable<Wait> Count()
    {
        // Runs for 3, 2, 1 and 0, where 0 stands for the word, so the panel hides after four
        // seconds.
        for (var left = From; left >= 0; left--)
        {
            text.Text = left > 0 ? $"{left}" : word.Translate();
            textAnimator.SetTrigger("Tap");
            playSound.PlaySoundNimber(left > 0 ? DigitSound : WordSound);
            yield return Wait.Seconds(1);
        }
    }
}
