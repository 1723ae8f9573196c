/*
 * Checks that the store keeps a game's values through relaunches, damaged files, a refusing disk
 * and a killed process. Most tests save through the static Store, tamper with the files in the
 * data folder and relaunch the game to see what is read back. Each completed save turns the
 * previous file into the backup, so Save(1) followed by Save(2) leaves 2 in the store file and 1
 * in the backup. The last group starts a real second process or takes the folder's lock directly.
 */
using System.Diagnostics;
using System.Globalization;

namespace Tovrin.Engine.Tests.Storage;

public sealed class StoreTests : IDisposable
{
    private readonly HeadlessEngine game = TestStage.Empty();

    private string StorePath => Path.Join(game.DataFolder, StoreFile.Name);

    public void Dispose() => game.Dispose();

    [Fact]
    public void ValuesReachTheDiskUnflushedAndSurviveARelaunch()
    {
        Store.SetString("text", "рыцарь \"1\"");
        Store.SetFloat("float", 0.1f);
        game.Wait(3);
        // Nothing has been flushed, so the file appears in its own time and is polled for, up to a
        // minute.
        Assert.True(SpinWait.SpinUntil(() => File.Exists(StorePath), TimeSpan.FromMinutes(1)));

        // Set just before the relaunch, so only closing the store can bring it to the disk.
        Store.SetInt("int", -7);
        game.Relaunch();
        Assert.Equal(("рыцарь \"1\"", 0.1f, -7), (Store.GetString("text"), Store.GetFloat("float"), Store.GetInt("int")));
    }

    [Fact]
    public void ANumberSetEveryFrameAllocatesNothingAndIsStoredAsText()
    {
        // Starts near the top so that the text has its full 19 digits, with 1000 left so that the
        // counting cannot overflow.
        var beat = long.MaxValue - 1000;
        Store.SetString("beat", "old");
        Store.SetLong("beat", beat);
        Assert.Equal(0, HeadlessEngine.BytesPerRun(100, () => Store.SetLong("beat", ++beat)));
        Assert.True(Store.Has("beat"));
        Assert.Equal(beat.ToString(CultureInfo.InvariantCulture), Store.GetString("beat"));

        // Far shorter than the number before it, so digits left over from that would show.
        Store.SetLong("beat", -1);
        game.Relaunch();
        Assert.Equal("-1", Store.GetString("beat"));
        Store.Delete("beat");
        Assert.False(Store.Has("beat"));
    }

    [Fact]
    public void AFlushCopiesIntoASnapshotThatAWriteIsDoneWithAndLeavesNoStaleKey()
    {
        string[] texts = ["one", "two"];
        var bytes = 0L;
        for (var round = 0; round < 6; round++)
        {
            Store.SetString("text", texts[round % 2]);
            Store.SetString(round % 2 == 0 ? "even" : "odd", "here");
            Store.Delete(round % 2 == 0 ? "odd" : "even");
            var before = GC.GetAllocatedBytesForCurrentThread();
            Store.Flush();
            // Measures only the flush on this thread, and skips the first two rounds, in which
            // buffers may still be made.
            bytes += round < 2 ? 0 : GC.GetAllocatedBytesForCurrentThread() - before;
            Store.FlushAndWait();
        }
        Assert.Equal(0, bytes);

        game.Relaunch();
        // The last round is 5: it set the text to two, added odd and deleted even. A reused
        // snapshot that kept old keys would bring even back.
        Assert.Equal(("two", true, false), (Store.GetString("text"), Store.Has("odd"), Store.Has("even")));
    }

    /// <summary>
    /// In turn an empty file, one cut off in the middle, valid JSON that is not an object, and a
    /// value that is not text.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ \"coins\": \"2")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"coins\": null }")]
    public void ADamagedFileIsSetAsideForTheBackup(string damage)
    {
        Save(1);
        Save(2);
        // Written between the closing and the reopening, so the store neither overwrites the
        // damage nor misses it. The backup then supplies 1, and the damaged text is kept under
        // another name.
        game.Relaunch(meanwhile: () => File.WriteAllText(StorePath, damage));

        Assert.Equal(1, Store.GetInt("coins"));
        Assert.Equal(damage, File.ReadAllText(StorePath + ".damaged-1"));
        Assert.Single(game.Errors);
    }

    [Fact]
    public void AFileFarLargerThanAnySaveIsSetAsideForTheBackupAndNeverWritten()
    {
        Save(1);
        Save(2);
        game.Relaunch(meanwhile: () => File.WriteAllText(StorePath, $$"""{ "coins": "3", "x": "{{new string('x', 5 << 20)}}" }"""));

        Assert.Equal(1, Store.GetInt("coins"));
        Assert.True(File.Exists(StorePath + ".damaged-1"));
        Assert.Contains("far more than a save holds", Assert.Single(game.Errors));

        // Now the game itself holds over five million characters, so the next save is refused as a
        // whole and coins stay at 1 on the disk.
        Store.SetString("x", new string('x', 5 << 20));
        Save(4);
        Assert.Contains("more than the game reads back", Store.CannotSave);
        game.Relaunch();
        Assert.Equal(1, Store.GetInt("coins"));
    }

    [Fact]
    public void ARefusingDiskKeepsTheOldFileAndIsTriedAgain()
    {
        Save(1);
        // A folder in the place of the temporary file makes the write fail before the real file is
        // touched.
        var obstacle = Directory.CreateDirectory(StorePath + ".tmp");
        Save(2);
        Assert.Contains("\"1\"", File.ReadAllText(StorePath));
        Assert.Single(game.Errors);

        obstacle.Delete();
        // With the obstacle gone, closing the store writes the value that the failed save still
        // held in memory.
        game.Relaunch();
        Assert.Equal(2, Store.GetInt("coins"));
    }

    [Theory]
    [InlineData("store.json is a folder")]
    [InlineData("the data folder is a file")]
    public void AFolderThatCannotHoldTheStoreIsSaidOnce(string obstacle)
    {
        if (obstacle.StartsWith("store", StringComparison.Ordinal))
        {
            Directory.CreateDirectory(StorePath);
        }
        else
        {
            // The store has to be closed before its folder is replaced, and opened again to meet
            // the file in its place.
            Store.Close();
            Directory.Delete(game.DataFolder, recursive: true);
            File.WriteAllText(game.DataFolder, "");
            Store.Open(game.DataFolder);
        }
        Save(1);
        Save(2);

        // Two saves failed, yet the player is told once.
        var said = Assert.Single(game.Errors);
        Assert.StartsWith($"Progress cannot be saved in {game.DataFolder}: ", said);
        Assert.Equal(said, Store.CannotSave);
        Assert.DoesNotContain("already exists", said);
        if (File.Exists(game.DataFolder))
            File.Delete(game.DataFolder);
        else
            Directory.Delete(StorePath);
        // Where the data folder was a file, nothing is left at that path, so this save must also
        // create the folder.
        Save(3);
        Assert.Null(Store.CannotSave);
    }

    [Fact]
    public void DeletedDataDoesNotLingerInTheBackup()
    {
        Save(1);
        Store.DeleteAll();
        // With the store file gone, only the backup could bring the coins back.
        game.Relaunch(meanwhile: () => File.Delete(StorePath));
        Assert.False(Store.Has("coins"));
    }

    [Fact]
    public void AWriterHoldsItsFolderAndLeavesAWholeStoreWhenKilled()
    {
        using var folder = new TemporaryFolder();
        for (var kill = 0; kill < 6; kill++)
        {
            var start = new ProcessStartInfo("dotnet", [typeof(EndlessWriter).Assembly.Location, folder.Path]);
            start.RedirectStandardOutput = true;
            using var writer = Process.Start(start)!;
            // The printed round is already on the disk. Later rounds of the loop go on from the
            // stored number, so it rises from one kill to the next.
            var confirmed = int.Parse(writer.StandardOutput.ReadLine()!);
            // Tried while the writer lives, but asserted only after the kill, so that a failure
            // does not leave the process running.
            var refusal = Record.Exception(() => DataFolderLock.Take(folder.Path, out _));
            // Waits from 0 to 35 milliseconds, so that the kills land at different points of a
            // write.
            Thread.Sleep(7 * kill);
            writer.Kill();
            writer.WaitForExit();

            var (values, backup) = new StoreFile(folder.Path).Read();
            Assert.IsType<StartException>(refusal);
            Assert.Equal(EndlessWriter.KeyCount, values.Count);
            // A single distinct number means that no file mixes two rounds; it may be above the
            // confirmed one, as the writer went on until the kill.
            Assert.True(int.Parse(Assert.Single(values.Values.Distinct())) >= confirmed);
            // After only one confirmed round there need not be a backup yet.
            if (confirmed == 1)
                continue;
            Assert.Equal(EndlessWriter.KeyCount, backup.Count);
            Assert.True(int.Parse(Assert.Single(backup.Values.Distinct())) >= confirmed - 1);
        }
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void TheFolderStaysHeldWhenItsLockFileIsDeleted()
    {
        using var folder = new TemporaryFolder();
        using var held = DataFolderLock.Take(folder.Path, out _);
        foreach (var file in Directory.EnumerateFiles(folder.Path))
            File.Delete(file);
        // The hold must not rest on the file's presence alone, or deleting it would let a second
        // game in.
        var refusal = Assert.IsType<StartException>(Record.Exception(() => DataFolderLock.Take(folder.Path, out _)));
        Assert.Equal($"The game is already running with the data folder {folder.Path}.", refusal.Message);

        held!.Dispose();
        DataFolderLock.Take(folder.Path, out _)!.Dispose();
    }

    [Fact]
    public void ABatchReachesTheDiskWholeWhenItEnds()
    {
        Save(1);
        using (Store.Together())
        {
            Save(2);
            // Even a save that flushes and waits is held back inside a batch, so the disk never
            // shows the price paid without the goods.
            Assert.Contains("\"coins\": \"1\"", File.ReadAllText(StorePath));
            Store.SetString("goods", "sold");
        }
        Store.FlushAndWait();
        game.Relaunch();
        Assert.Equal((2, "sold"), (Store.GetInt("coins"), Store.GetString("goods")));
    }

    /// <summary>
    /// Returns only when the write is over, so a test may look at the files straight away.
    /// </summary>
    private static void Save(int coins)
    {
        Store.SetInt("coins", coins);
        Store.FlushAndWait();
    }
}
