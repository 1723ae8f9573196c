/*
 * Moves the box's size towards a target with a routine that adds or takes 0.12 on both axes every
 * 0.12 seconds. The full size is the one the box has at creation.
 */
namespace Tovrin.Game.Ui.Effects;

/// <summary>Grows a button to its size, or shrinks it away, in small steps of real time.</summary>
public sealed class ButtonWithEffects : Component
{
    private const float SizeStep = 0.12f;
    private const float StepSeconds = 0.12f;

    private Box buttonRectTransform = null!;
    private Vector2 startSize;
    private Routine resizing;

    public Button? Button => Get<Button>();
    public bool IsActive => Entity.IsActive;

    public void AppearWithScale() => Resize(startSize);

    public void DisappearWithScale() => Resize(Vector2.Zero);

    protected override void OnCreate()
    {
        buttonRectTransform = Get<Box>()!;
        startSize = buttonRectTransform.Size;
    }

    private void Resize(Vector2 target)
    {
        // Two routines running together would pull the size in opposite directions.
        resizing.Stop();
        resizing = Run(StepTowards(target));
    }

    private IEnumerable<Wait> StepTowards(Vector2 target)
    {
        var gap = target - buttonRectTransform.Size;
        if (gap.X * gap.Y < 0)
            Log.Error($"Unavailable button target size! ({target})");
        // The product is positive only if both axes must grow or both must shrink. If either is
        // already at its target, nothing happens.
        if (gap.X * gap.Y <= 0)
            yield break;

        var way = MathF.Sign(gap.X);
        // Runs until both axes arrive, so the shorter one overshoots. Growing from 0 to (0.3, 0.2)
        // takes three steps to 0.36, and the target is then set exactly.
        while (Vector2.GreaterThanAny((target - buttonRectTransform.Size) * way, Vector2.Zero))
        {
            buttonRectTransform.Size += new Vector2(way * SizeStep);
            yield return Wait.RealSeconds(StepSeconds);
        }
        if (way > 0)
            buttonRectTransform.Size = target;
        else
            Entity.SetActive(false);
    }
}
