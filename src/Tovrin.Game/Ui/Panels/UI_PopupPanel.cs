/*
 * Fills a bubble with text and an icon, places it and plays its animation in or out. Show and Hide
 * each set a starting pose, then hand Animate a trigger and a closing step. The closing step runs
 * once the clip has ended and the animator is off, and sets the final pose. A single routine does
 * the waiting, so a newer call replaces an older one.
 */
namespace Tovrin.Game.Ui.Panels;

/// <summary>A small bubble that explains something at the place where the player tapped it.</summary>
public sealed class UI_PopupPanel : Component
{
    private const float Dimming = 0.66f;

    public readonly Signal OnHideAction = new();

    public required Animator popupAnimator;
    public required Box popupRectTransform;
    public required Image background;
    public required Label popupText;
    public required Label textLocalize;
    public required Entity ironHeart;
    public required Entity simpleHeart;
    public required Entity coin;

    /// <summary>
    /// Remembered from Show, so that Hide plays the clip that matches.
    /// </summary>
    private bool isExtra;
    private Routine animation;

    public enum PopupType
    {
        None,
        Invulnerability,
        Lifes,
        Gold,
    }

    /// <param name="popupPosition">The point of the canvas at which its tail points.</param>
    /// <param name="isExtra">Leaves the screen behind it undimmed.</param>
    public void Show(
        Vector2 popupPosition, PopupType popupType, string simpleText, string localizationTerm = "",
        string localizationParamName = "", int localizationParamCount = 0, bool isExtra = false)
    {
        this.isExtra = isExtra;
        // Shrunk to nothing before activation, so that the bubble is not seen at its old place or
        // size.
        Pose(0, 0);
        Entity.SetActive(true);
        popupRectTransform.Entity.Position = popupPosition;
        ironHeart.SetActive(popupType == PopupType.Invulnerability);
        simpleHeart.SetActive(popupType == PopupType.Lifes);
        coin.SetActive(popupType == PopupType.Gold);

        if (simpleText != "")
            popupText.Text = simpleText;
        textLocalize.Term = localizationTerm;
        textLocalize.SetParameter(localizationParamName, localizationParamCount);
        popupRectTransform.Rebuild();
        Animate(isExtra ? "ShowExtra" : "Show", () => Pose(isExtra ? 0 : Dimming, 1));
    }

    public void Hide()
    {
        Pose(Dimming, 1);
        Animate(isExtra ? "HideExtra" : "Hide", () =>
        {
            Pose(0, 0);
            OnHideAction.Raise();
            Entity.SetActive(false);
        });
    }

    private void Pose(float dimming, float scale) => (background.Alpha, popupRectTransform.Entity.Scale) = (dimming, new(scale));

    private void Animate(string trigger, Action then)
    {
        popupAnimator.Enabled = true;
        popupAnimator.SetTrigger(trigger);
        // Stopping the old wait also cancels its closing step: a Show during a hide keeps the
        // entity active and OnHideAction unraised.
        animation.Stop();
        animation = Run(AwaitClip().Then(then));
    }

    private IEnumerable<Wait> AwaitClip()
    {
        // Waits for the clip to start first, or a clip not yet begun would count as finished.
        yield return Wait.Until(() => popupAnimator.IsPlaying);
        yield return Wait.Until(() => !popupAnimator.IsPlaying);
        popupAnimator.Enabled = false;
    }
}
