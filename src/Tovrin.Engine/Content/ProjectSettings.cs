namespace Tovrin.Engine.Content;

/// <summary>What the engine must know of a game: its scenes, layers and languages.</summary>
public sealed class ProjectSettings : IAsset<ProjectSettings>
{
    internal const string ResourcePath = "Project";

    public static string Extension => ".settings.yaml";

    public static ProjectSettings Current => Resources.Load<ProjectSettings>(ResourcePath);

    /// <summary>Scene names by build index; the game starts in the first.</summary>
    public List<string> Scenes { get; init; } = [];

    public Dictionary<string, int> Layers { get; init; } = [];

    public List<string> Languages { get; init; } = ["en"];

    public static ProjectSettings Load(ContentFile file) => file.ReadYaml().As<ProjectSettings>();
}
