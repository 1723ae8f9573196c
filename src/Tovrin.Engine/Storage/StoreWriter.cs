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
    // The snapshots in hand: the newest, the one being written, and one that no write reads any more, to be filled
    // again. The game's thread and the writer's exchange them under this lock.
    private readonly Lock buffers = new();
    private Dictionary<string, string>? pending, writing, spare;
    private int backupDrops;
    private int backupDropsDone;
    private volatile string? problem;
    private volatile bool keepsBackup;
    private volatile bool isClosing;

    public StoreWriter(StoreFile file, IDisposable? folderLock)
    {
        this.file = file;
        this.folderLock = folderLock;
        thread = new Thread(Work) { Name = "Store writer", IsBackground = true };
        thread.Start();
    }

    /// <summary>Why the newest snapshot cannot be written, and where; null once a write succeeds.</summary>
    public string? Problem => problem;

    /// <summary>Says once that progress cannot be saved. Later failures for the same cause stay quiet.</summary>
    public void Refuse(string reason)
    {
        if (problem != null)
            return;
        problem = $"Progress cannot be saved in {file.Folder}: {reason}";
        Log.Error(problem);
    }

    public void KeepBackupOnce() => keepsBackup = true;

    /// <summary>An empty dictionary for the next snapshot: one that an earlier write is done with, where there is one.</summary>
    public Dictionary<string, string> TakeSpare()
    {
        Dictionary<string, string>? kept;
        lock (buffers)
            (kept, spare) = (spare, null);
        kept?.Clear();
        return kept ?? [];
    }

    public void Submit(Dictionary<string, string> snapshot, bool dropBackup = false)
    {
        lock (buffers)
        {
            if (pending != null && pending != writing)
                spare = pending;
            pending = snapshot;
        }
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
            Dictionary<string, string>? snapshot;
            lock (buffers)
                snapshot = writing = pending;
            if (snapshot == null)
                return;
            var written = false;
            try
            {
                file.Write(snapshot, dropBackup: drops != backupDropsDone, keepBackup: keepsBackup);
                keepsBackup = false;
                written = true;
                if (problem != null)
                    Log.Info($"Progress is saved in {file.Folder} again");
                (backupDropsDone, problem) = (drops, null);
            }
            catch (Exception error) when (Disk.Failed(error))
            {
                Refuse(error.Message);
            }
            finally
            {
                Done(snapshot, written);
            }
        }
    }

    // A snapshot that is written, or that a newer one has replaced, can be filled again; a refused one waits for the next try.
    private void Done(Dictionary<string, string> snapshot, bool written)
    {
        lock (buffers)
        {
            writing = null;
            if (written && pending == snapshot)
                pending = null;
            if (pending != snapshot)
                spare = snapshot;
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
