using Tovrin.Game.Levels.Decorations;

namespace Tovrin.Game.Levels.Scenery;

/// <summary>Carries its children sideways, as the wind does clouds, and brings each back in on the other side.</summary>
public sealed class Drift : Component
{
    public float speed = 0.12f;
    public float width = 24;

    /// <summary>Its gusts multiply the speed, over and over.</summary>
    public WindConfig? wind;

    protected override void OnFrame()
    {
        var gust = wind?.GetWindCurve() is { } gusts ? gusts.Evaluate(Time.Now % gusts.Duration) : 1;
        for (int i = 0; i < Entity.Children.Count; i++)
        {
            // Larger ones are nearer, so they pass faster.
            var child = Entity.Children[i];
            float x = child.LocalPosition.X + gust * speed * child.Scale.Y * Time.Delta;
            child.LocalPosition = child.LocalPosition with { X = Maths.Repeat(x + width / 2, width) - width / 2 };
        }
    }
}
