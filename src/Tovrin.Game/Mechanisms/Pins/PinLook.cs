namespace Tovrin.Game.Mechanisms.Pins;

/// <summary>How a pin looks: gold, or iron under a padlock while a tutorial holds it, and which way its arrow points.</summary>
public sealed class PinLook : Component
{
    private const float ArrowTurnSeconds = 0.25f;
    private const float FadeSeconds = 0.45f;

    public required Sprite sR_bar;
    public required Sprite sR_handle;
    public required Picture locked_barSprite;
    public required Picture locked_handleSprite;
    public required Picture unlocked_barSprite;
    public required Picture unlocked_handleSprite;
    public required Entity locked;
    public Entity? unlocked;

    /// <summary>Shows which way a returnable pin goes next.</summary>
    public required Entity arrowObject;

    private Routine arrowTurn;
    private bool isFading;

    public void RefreshVisual(bool blocked)
    {
        locked.SetActive(blocked);
        locked.Rotation = 0;
        unlocked?.SetActive(!blocked);
        sR_bar.Picture = blocked ? locked_barSprite : unlocked_barSprite;
        sR_handle.Picture = blocked ? locked_handleSprite : unlocked_handleSprite;

        // The pictures are lit from above, also on a pin that points left.
        sR_bar.FlipY = sR_handle.FlipY = Entity.Right.X < -float.Epsilon;
    }

    /// <summary>A pin that was pulled upward would otherwise fall back across the whole puzzle.</summary>
    public void FadeAway()
    {
        if (isFading)
            return;
        isFading = true;
        arrowObject.SetActive(false);
        locked.SetActive(false);
        Run(Tween(FadeSeconds, t => sR_bar.Alpha = sR_handle.Alpha = 1 - t * t));
    }

    public void TurnArrow(bool isOpen)
    {
        var start = arrowObject.LocalRotation;
        arrowTurn.Stop();
        arrowTurn = Run(Tween(ArrowTurnSeconds, t => arrowObject.LocalRotation = float.Lerp(start, isOpen ? 180 : 0, t)));
    }
}
