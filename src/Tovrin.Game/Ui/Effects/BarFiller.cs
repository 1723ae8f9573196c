namespace Tovrin.Game.Ui.Effects;

/// <summary>A bar in the world that stretches to each new share, and may show itself only while it moves.</summary>
public sealed class BarFiller : Component
{
    public required Entity fillerMask;

    /// <summary>The share of the way that is covered in a second.</summary>
    public float changePercentSpeed = 2;

    public float curPercent;
    public SpritesAppearController? appearController;
    public float maxScale = 1;
    public float maxOffset;

    private Routine changePercentCoroutine;

    public void NewPercentSet(float percent)
    {
        var (from, to) = (curPercent, MathF.Max(0, percent));
        if (from == 0 && to == 0)
            return;
        appearController?.Appear();
        changePercentCoroutine.Stop();
        changePercentCoroutine = Run(Tween(1 / changePercentSpeed, Move).Then(() => appearController?.Disappear()));

        void Move(float share)
        {
            curPercent = float.Lerp(from, to, share);
            PercentUpdate();
        }
    }

    public void PercentUpdate()
    {
        fillerMask.LocalPosition = new Vector2(maxOffset - curPercent * maxOffset, 0);
        fillerMask.Scale = fillerMask.Scale with { X = maxScale * curPercent };
    }

    protected override void OnCreate() => PercentUpdate();
}
