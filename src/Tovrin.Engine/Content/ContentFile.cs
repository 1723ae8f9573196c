namespace Tovrin.Engine.Content;

/// <summary>A file of the content folder, with the resource path that content and code know it by.</summary>
public sealed record ContentFile(string Path, string FullPath)
{
    public string Name => Path[(Path.LastIndexOf('/') + 1)..];

    public ContentNode ReadYaml() => YamlReader.ReadFile(FullPath);

    public ContentException Error(string message, long line = 1) => new(FullPath, line, message);
}
