namespace Tovrin.Game.Economy.Boosts;

/// <summary>A boost's card in its panel: a green bar for the time left, the time in words, and a look for each stage of the boost.</summary>
public sealed class DoubleRewardPanel : Component
{
    private const string ActivatedFlag = "Activated";
    private const string ChargedFlag = "Charged";

    public enum State
    {
        NotActivate = 0,
        Activate = 1,
        Charged = 2,
    }

    public Animator? animator;
    public required Box greenMask;
    public float greenMaskFullWidth;
    public required Label timer;
    public State curStatr;

    public State CurStatr
    {
        get => curStatr;
        set
        {
            curStatr = value;
            UpdateLook();
        }
    }

    /// <param name="percent">The share of the bar to fill, from 0 to 1.</param>
    public void SetScale(float percent) => greenMask.Width = greenMaskFullWidth * percent;

    public void SetTimer(string text) => timer.Text = text;

    // The bar is authored full, so its width as first laid out is the whole.
    protected override void OnStart() => greenMaskFullWidth = greenMask.Width;

    protected override void OnEnable() => UpdateLook();

    private void UpdateLook()
    {
        animator?.SetFlag(ActivatedFlag, curStatr != State.NotActivate);
        animator?.SetFlag(ChargedFlag, curStatr == State.Charged);
    }
}
