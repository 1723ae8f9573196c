namespace Tovrin.Engine.Storage;

/// <summary>Writes the newest snapshot of the store on a thread of its own, and tries again when the disk refuses.</summary>
internal sealed class StoreWriter : IDisposable
{
    private const int RetryMilliseconds = 2000;

    private readonly Lock disk = new();
    private readonly AutoResetEvent work = new(false);
    private readonly StoreFile file;
    private readonly IDisposable? folderLock;
    private readonly Thread thread;
    private Dictionary<string, string>? pending;
    private int backupDrops;
    private int backupDropsDone;
    private bool isFailing;
    private volatile bool isClosing;

    public StoreWriter(StoreFile file, IDisposable? folderLock)
    {
        this.file = file;
        this.folderLock = folderLock;
        thread = new Thread(Work) { Name = "Store writer", IsBackground = true };
        thread.Start();
    }

    public void Submit(Dictionary<string, string> snapshot, bool dropBackup = false)
    {
        Volatile.Write(ref pending, snapshot);
        if (dropBackup)
            Interlocked.Increment(ref backupDrops);
        work.Set();
    }

    /// <summary>Returns when the newest snapshot is on disk, or has been refused once more.</summary>
    public void Wait()
    {
        lock (disk)
        {
            var drops = Volatile.Read(ref backupDrops);
            if (Volatile.Read(ref pending) is not { } snapshot)
                return;
            try
            {
                file.Write(snapshot, dropBackup: drops != backupDropsDone);
                Interlocked.CompareExchange(ref pending, null, snapshot);
                (backupDropsDone, isFailing) = (drops, false);
            }
            catch (Exception error) when (Disk.Failed(error))
            {
                if (!isFailing)
                    Log.Error($"The game could not be saved and will try again: {error.Message}");
                isFailing = true;
            }
        }
    }

    public void Dispose()
    {
        isClosing = true;
        work.Set();
        thread.Join();
        work.Dispose();
        folderLock?.Dispose();
    }

    private void Work()
    {
        while (!isClosing)
        {
            work.WaitOne(RetryMilliseconds);
            Wait();
        }
    }
}
