namespace Tovrin.Engine.Animation.Skeletons;

/// <summary>An even swing about a middle value: a breath, a bounce, a cape that follows behind.</summary>
/// <param name="Lag">The share of a swing by which it comes late.</param>
internal sealed record Wave(float Middle, float Swing, float Period, float Lag) : IMotion
{
    public float At(float time) => Middle + Swing * MathF.Sin(MathF.Tau * (time / Period - Lag));
}
