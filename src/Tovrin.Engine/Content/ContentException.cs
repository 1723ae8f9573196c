namespace Tovrin.Engine.Content;

/// <summary>A mistake in a content file. It ends the run, since no retry could mend it.</summary>
public sealed class ContentException(string message) : Exception(message)
{
    public ContentException(string file, long line, string message) : this($"{file}:{line}: {message}")
    {
    }
}
