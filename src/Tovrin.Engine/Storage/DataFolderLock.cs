using System.Runtime.InteropServices;

namespace Tovrin.Engine.Storage;

/// <summary>Keeps a second copy of the game out of the data folder. The system frees it however the process ends.</summary>
internal static partial class DataFolderLock
{
    public const string FileName = "lock";

    private const int LinuxWouldBlock = 11;
    private const int MacWouldBlock = 35;
    private const int WindowsSharingViolation = unchecked((int)0x80070020);

    /// <summary>Returns null, and why, on a disk that cannot be written, where the game still plays.</summary>
    public static IDisposable? Take(string folder, out string? refusal)
    {
        refusal = null;
        try
        {
            if (File.Exists(folder))
            {
                refusal = "it is a file, not a folder";
                return null;
            }
            Directory.CreateDirectory(folder);
            // Windows lets nobody delete a file that is held open so. Elsewhere the file can be deleted, and a second copy
            // would then hold a new one: there the folder itself is held, which lasts while it has a name at all.
            return OperatingSystem.IsWindows()
                ? new FileStream(Path.Join(folder, FileName), FileMode.OpenOrCreate, FileAccess.Read, FileShare.None)
                : HeldFolder.Take(folder);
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

    /// <summary>A folder held by a lock of the system's on a handle of its own, which no child process inherits.</summary>
    private sealed partial class HeldFolder(int handle) : IDisposable
    {
        private const int ReadOnly = 0;
        private const int LinuxCloseOnExec = 0x80000, MacCloseOnExec = 0x1000000;
        private const int Exclusive = 2, WithoutWaiting = 4;

        public static HeldFolder Take(string folder)
        {
            var handle = open(folder, ReadOnly | (OperatingSystem.IsMacOS() ? MacCloseOnExec : LinuxCloseOnExec));
            if (handle < 0)
                throw Failure(folder);
            if (flock(handle, Exclusive | WithoutWaiting) == 0)
                return new HeldFolder(handle);
            var failure = Failure(folder);
            _ = close(handle);
            throw failure;
        }

        public void Dispose() => _ = close(handle);

        private static IOException Failure(string folder)
        {
            var code = Marshal.GetLastPInvokeError();
            return new IOException($"{folder} cannot be held: {Marshal.GetPInvokeErrorMessage(code)}", code);
        }

        [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
        private static partial int open(string path, int flags);

        [LibraryImport("libc", SetLastError = true)]
        private static partial int flock(int handle, int operation);

        [LibraryImport("libc")]
        private static partial int close(int handle);
    }
}
