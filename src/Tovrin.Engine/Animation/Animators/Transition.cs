namespace Tovrin.Engine.Animation.Animators;

/// <summary>A way into a state, taken as soon as all its conditions hold.</summary>
public sealed class Transition
{
    /// <summary>The states that it leads out of; none stands for all.</summary>
    public ContentNode[] From { get; init; } = [];

    public required ContentNode To { get; init; }
    public required Requirement[] When { get; init; }

    internal bool Leaves(string state)
    {
        foreach (var name in From)
        {
            if (name.Text == state)
                return true;
        }
        return From.Length == 0;
    }
}
