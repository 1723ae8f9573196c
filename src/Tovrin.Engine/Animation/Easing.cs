namespace Tovrin.Engine.Animation;

/// <summary>The shapes of the eases.</summary>
public static class Easing
{
    private const float Overshoot = 1.7f;

    /// <summary>The share of the way that is behind a value after the share <paramref name="t"/> of the time.</summary>
    public static float At(this Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        Ease.In => t * t,
        Ease.Out => t * (2 - t),
        Ease.Back => 1 + (t - 1) * (t - 1) * ((Overshoot + 1) * (t - 1) + Overshoot),
        Ease.Step => t < 1 ? 0 : 1,
        _ => Maths.SmoothStep(t),
    };
}
