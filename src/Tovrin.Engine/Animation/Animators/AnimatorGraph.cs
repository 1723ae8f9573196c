namespace Tovrin.Engine.Animation.Animators;

/// <summary>The states of an <see cref="Animator"/> and the ways between them. It starts in the first state.</summary>
public sealed class AnimatorGraph : IAsset<AnimatorGraph>
{
    public static string Extension => ".animator.yaml";

    /// <summary>Whether it keeps playing while game time stands still.</summary>
    public bool RealTime { get; init; }

    public required Dictionary<string, AnimatorState> States { get; init; }
    public Transition[] Transitions { get; init; } = [];

    public static AnimatorGraph Load(ContentFile file)
    {
        var root = file.ReadYaml();
        var graph = root.As<AnimatorGraph>();
        if (graph.States.Count == 0)
            throw root.Error("an animator needs a state");
        var mentioned = graph.Transitions.SelectMany(transition => transition.From.Append(transition.To))
            .Concat(graph.States.Values.Select(state => state.Next).OfType<ContentNode>());
        return mentioned.FirstOrDefault(name => !graph.States.ContainsKey(name.Text)) is { } unknown
            ? throw unknown.Error($"there is no state '{unknown.Text}'")
            : graph;
    }
}
