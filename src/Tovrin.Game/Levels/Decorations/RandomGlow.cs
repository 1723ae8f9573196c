namespace Tovrin.Game.Levels.Decorations;

/// <summary>Lets a sprite swell and fade, out of step with its neighbours.</summary>
public sealed class RandomGlow : Component
{
    private const float LatestPhase = 5.3f;

    public Sprite? SR;

    private float rnd;

    protected override void OnCreate() => (SR, rnd) = (SR ?? Get<Sprite>(), Chance.Range(0, LatestPhase));

    protected override void OnFrame() => SR?.Alpha = MathF.Min(1, MathF.Sin(Time.Now + rnd) + 1);
}
