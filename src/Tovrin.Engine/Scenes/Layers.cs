namespace Tovrin.Engine.Scenes;

/// <summary>The 32 layers by which physics and cameras sort entities, named in the project settings.</summary>
public static class Layers
{
    public const int Count = 32;

    public static int Named(string name) => ProjectSettings.Current.Layers.TryGetValue(name, out var layer)
        ? layer
        : throw new ArgumentException($"There is no layer '{name}'", nameof(name));

    /// <summary>A layer written as its name or number.</summary>
    public static int Read(ContentNode node) =>
        ProjectSettings.Current.Layers.TryGetValue(node.Text, out var layer)
        || int.TryParse(node.Text, out layer) && layer is >= 0 and < Count
            ? layer
            : throw node.Error($"there is no layer '{node.Text}'");
}
