namespace Tovrin.Engine.Storage;

/// <summary>Tells a disk that is full, read-only or gone from a fault of ours.</summary>
public static class Disk
{
    public static bool Failed(Exception error) => error is IOException or UnauthorizedAccessException;
}
