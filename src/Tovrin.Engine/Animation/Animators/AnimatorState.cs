namespace Tovrin.Engine.Animation.Animators;

/// <summary>A state of an animator with the clip that it plays. One without keys or events is empty.</summary>
public sealed class AnimatorState
{
    /// <summary>For each <c>Path.member</c>, its values by time.</summary>
    public Dictionary<ContentNode, Timeline> Keys { get; init; } = [];

    /// <summary>Calls such as <c>.DeactiveSelf</c> by time. One at 0 is how a state tells that it was entered.</summary>
    public Dictionary<float, ContentNode> Events { get; init; } = [];

    public bool Loop { get; init; }

    /// <summary>The state that follows the clip; without one the last pose is held.</summary>
    public ContentNode? Next { get; init; }

    /// <summary>Makes the clip last longer than its last key or event.</summary>
    public float Length { get; init; }

    internal float Duration => Keys.Values.Select(timeline => timeline.End).Concat(Events.Keys).Append(Length).Max();
}
