/*
 * Fades a set of sprites in or out while the tip switches at once; Show and Hide both go through
 * FadeTo, whose tween drives Apply.
 */
namespace Tovrin.Game.Mechanisms;

/// <summary>The halo and marker by which a hint points at a mechanism.</summary>
public sealed class HintGlow : Component
{
    public Sprite[] glowRenderers = [];
    public Entity? tip;
    public float highlightSpeed = 4;

    private float alpha;
    private Routine fading;

    public bool IsOn { get; private set; }

    public void Show() => FadeTo(1);

    public void Hide() => FadeTo(0);

    protected override void OnCreate()
    {
        tip?.SetActive(false);
        Apply(0);
    }

    private void FadeTo(float endAlpha)
    {
        IsOn = endAlpha > 0;
        tip?.SetActive(IsOn);
        // Starts from the alpha reached so far, so a reversal in mid-fade does not jump; at speed
        // 4 a fade takes 0.25 seconds.
        var startAlpha = alpha;
        fading.Stop();
        if (startAlpha != endAlpha)
            fading = Run(Tween(1 / highlightSpeed, t => Apply(float.Lerp(startAlpha, endAlpha, t))));
    }

    private void Apply(float value)
    {
        alpha = value;
        foreach (var glow in glowRenderers)
            (glow.Alpha, glow.Enabled) = (value, value > 0);
    }
}
