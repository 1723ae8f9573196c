namespace Tovrin.Engine.Storage;

/// <summary>Keeps a second copy of the game out of the data folder. The system frees it however the process ends.</summary>
internal static class DataFolderLock
{
    private const int LinuxWouldBlock = 11;
    private const int MacWouldBlock = 35;
    private const int WindowsSharingViolation = unchecked((int)0x80070020);

    /// <summary>Returns null on a disk that cannot be written, where the game still plays.</summary>
    public static IDisposable? Take(string folder)
    {
        var path = Path.Join(folder, "lock");
        try
        {
            Directory.CreateDirectory(folder);
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException error) when (error.HResult is LinuxWouldBlock or MacWouldBlock or WindowsSharingViolation)
        {
            throw new StartException($"The game is already running with the data folder {folder}.");
        }
        catch (Exception error) when (Disk.Failed(error))
        {
            Log.Error($"The data folder cannot be written: {error.Message}");
            return null;
        }
    }
}
