namespace Tovrin.Game.Levels.Creatures;

/// <summary>A small bar over a creature, which fades in at a hit and out again soon after.</summary>
public sealed class HealthBar : Component
{
    private const float ShownSeconds = 0.75f;
    private const float FadeRate = 3;
    private const float FillRate = 3;

    /// <summary>The fill: a sliced picture with its pivot at its left end and its full width as its size.</summary>
    public required Sprite healthBar;
    public required Sprite frame;
    public Color immortalColor = Color.White;

    private Color normalColor;
    private float fullWidth;
    private float currentFill = 1;
    private float shownFill = 1;
    private float t_disappearTime;

    public void SetFill(float fill) => (t_disappearTime, currentFill) = (ShownSeconds, Maths.Clamp01(fill));

    public void SetImmortal(bool isImmortal) =>
        healthBar.Color = (isImmortal ? immortalColor : normalColor).WithAlpha(frame.Alpha);

    protected override void OnCreate()
    {
        (normalColor, fullWidth) = (healthBar.Color, healthBar.Size.X);
        Show(alpha: 0);
    }

    protected override void OnFrame()
    {
        t_disappearTime -= Time.Delta;
        shownFill = Maths.MoveTowards(shownFill, currentFill, FillRate * Time.Delta);

        // An empty bar has nothing more to tell, so it goes as soon as its fill has run out.
        if (shownFill == 0)
            t_disappearTime = 0;
        Show(Maths.Lerp(frame.Alpha, t_disappearTime > 0 ? 1 : 0, FadeRate * Time.Delta));
    }

    private void Show(float alpha)
    {
        frame.Alpha = healthBar.Alpha = alpha;
        healthBar.Enabled = shownFill > 0;
        healthBar.Size = healthBar.Size with { X = fullWidth * shownFill };
    }
}
