namespace Tovrin.Engine.Storage;

/// <summary>Keeps a second copy of the game out of the data folder. The system frees it however the process ends.</summary>
internal static class DataFolderLock
{
    public const string FileName = "lock";

    private const int LinuxWouldBlock = 11;
    private const int MacWouldBlock = 35;
    private const int WindowsSharingViolation = unchecked((int)0x80070020);

    /// <summary>Returns null, and why, on a disk that cannot be written, where the game still plays.</summary>
    public static IDisposable? Take(string folder, out string? refusal)
    {
        var path = Path.Join(folder, FileName);
        refusal = null;
        try
        {
            if (File.Exists(folder))
            {
                refusal = "it is a file, not a folder";
                return null;
            }
            Directory.CreateDirectory(folder);
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException error) when (error.HResult is LinuxWouldBlock or MacWouldBlock or WindowsSharingViolation)
        {
            throw new StartException($"The game is already running with the data folder {folder}.");
        }
        catch (Exception error) when (Disk.Failed(error))
        {
            refusal = error.Message;
            return null;
        }
    }
}
