namespace Tovrin.Game.Economy.Boosts;

/// <summary>A bar that fills as a wait passes, with the time still to go.</summary>
public sealed class BoostUpButton : Component
{
    public required Box scaleMask;
    public float scaleMaskFullWidth;
    public bool initIcaleMaskFullWidth;
    public required Label timerText;

    public void SetTimer(string text) => timerText.Text = text;

    /// <param name="percent">The share passed, from 0 to 1.</param>
    public void SetScale(float percent)
    {
        if (!initIcaleMaskFullWidth)
        {
            scaleMaskFullWidth = scaleMask.Width;
            initIcaleMaskFullWidth = true;
        }
        scaleMask.Width = scaleMaskFullWidth * percent;
    }
}
