namespace Tovrin.Engine.Animation.Animators;

/// <summary>What a transition needs: a trigger or flag <c>Glow</c>, <c>not Glow</c>, or a number <c>Progress = 50</c>.</summary>
public readonly record struct Requirement(string Name, int Value) : IContentValue<Requirement>
{
    public static Requirement Read(ContentNode node) => node.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries) switch
    {
        [var name] => new(name, 1),
        ["not", var name] => new(name, 0),
        [var name, "=", var number] => new(name, node.Excerpt(number).As<int>()),
        _ => throw node.Error($"'{node.Text}' is not a condition such as Glow, not Glow or Progress = 50"),
    };
}
