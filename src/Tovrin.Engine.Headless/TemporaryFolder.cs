namespace Tovrin.Engine.Headless;

/// <summary>A new, empty folder that is deleted with all its files on disposal.</summary>
public sealed class TemporaryFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("tovrin-").FullName;

    /// <summary>Writes a file at a path within the folder, and returns its full path.</summary>
    public string Write(string name, string text)
    {
        var file = System.IO.Path.Join(Path, name);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
        return file;
    }

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
