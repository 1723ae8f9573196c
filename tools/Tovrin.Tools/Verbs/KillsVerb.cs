/*
 * Runs in two roles. The parent shares the kills out among workers, each with a Killer and a data
 * folder of its own; a Killer starts this same verb with --child, which plays and reports its
 * progress on standard output until it is killed. Each launch judges the kill before it, by
 * comparing the progress it loaded with the numbers that the earlier game reported as saved. Check
 * adds one launch for the last kill. Faults from all workers gather in one concurrent queue, and a
 * single one makes the verb fail.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using System.Diagnostics;
using Tovrin.Game.Economy.Wallet;
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Tools.Roaming;
using static Tovrin.Game.Levels.Catalogue.LevelData;

namespace Tovrin.Tools.Verbs;

/// <summary>
/// Kills headless games that win level after level, at random moments while they save, and checks that every relaunch finds
/// its progress whole: the last values that the game saw on disk or the ones before, and a backup beside them.
/// </summary>
public sealed class KillsVerb : Verb
{
    /// <summary>
    /// First word of the line that a child prints once on starting; Saved begins the line after
    /// each win. Parent and child must agree on both formats.
    /// </summary>
    private const string Loaded = "loaded";
    private const string Saved = "saved";

    private readonly Option<int> count;
    private readonly Option<int> workers;
    private readonly Option<int> seed;
    private readonly Option<string?> child;

    public KillsVerb() : base("kills", "Kills games during their saves and checks what each relaunch loads.")
    {
        count = AddOption("--count", "How many kills.", 1000);
        workers = AddOption("--workers", "How many games are killed side by side.", Math.Max(1, Environment.ProcessorCount / 4));
        seed = AddOption("--seed", "The same seed gives the same moments to kill at.", 1);
        child = AddOption<string?>("--child", "Plays in this data folder until killed; the verb runs itself so.");
    }

    protected override bool Run(ParseResult arguments)
    {
        // The child's branch. Play loops without end, so the process leaves it only by being
        // killed or by an exception.
        if (arguments.GetValue(child) is { } folder)
        {
            Play(folder);
            return true;
        }
        var faults = new ConcurrentQueue<string>();
        var (done, wins) = (0, 0);
        var shares = Enumerable.Range(0, arguments.GetValue(workers)).ToList();
        var total = arguments.GetValue(count);
        Parallel.ForEach(shares, new ParallelOptions { MaxDegreeOfParallelism = shares.Count }, share =>
        {
            // Random is not thread-safe, so each worker has its own: seed 1 gives the workers
            // 1000, 1001, 1002 and so on.
            var chance = new Random(arguments.GetValue(seed) * 1000 + share);
            using var scratch = new TemporaryFolder();
            var killer = new Killer(Path.Join(scratch.Path, "data"), chance, faults);
            // The counter hands out kills to whichever worker is free, so a slow one holds up
            // nobody.
            while (Interlocked.Increment(ref done) <= total)
                killer.KillOnce();
            killer.Check();
            Interlocked.Add(ref wins, killer.Wins);
        });

        // Each worker steps the counter once past the total before it stops: 1000 kills by 4
        // workers leave it at 1004.
        var kills = Math.Min(done, total);
        foreach (var fault in faults.Take(20))
            Console.WriteLine(fault);
        Console.WriteLine($"{kills} kills during saves, {wins} levels won between them: {kills - faults.Count} loads whole with the values last saved or "
            + $"those before and a backup beside them, {faults.Count} faults");
        return faults.IsEmpty;
    }

    // Says what it loaded, then wins levels and says what each win left on disk.
    private static void Play(string folder)
    {
        using var game = HeadlessGame.Start(new BootOptions { DataFolder = folder, Seed = Environment.ProcessId });
        // Must be the first line on standard output, as the parent judges the first one it reads.
        // Judge takes the words by position, as in "loaded 7 0 True": levels, errors, backup.
        Console.WriteLine($"{Loaded} {Progress()} {game.Errors.Count} {File.Exists(Path.Join(folder, "store.json.bak"))}");
        var traveller = new Traveller(game, new Diary());
        while (true)
        {
            traveller.WinNext();
            // The flush comes before the report because the parent holds later launches to the
            // reported number; one printed too early could pass for lost progress.
            Store.FlushAndWait();
            Console.WriteLine($"{Saved} {Progress()}");
        }
    }

    private static int Progress() => LevelsController.Get.LevelsInPackIsComplete(LevelType.STANDART, true);

    /// <summary>One data folder, and the game that plays in it until it is killed.</summary>
    private sealed class Killer(string folder, Random chance, ConcurrentQueue<string> faults)
    {
        /// <summary>
        /// The two newest progress values of this folder. A kill may land in the middle of a save,
        /// so savedBefore is the least that the next launch may load, and lastSaved serves the
        /// backup check and the messages.
        /// </summary>
        private int lastSaved;
        private int savedBefore;
        private int launches;

        public int Wins { get; private set; }

        public void KillOnce()
        {
            using var game = Launch();
            // Null means that the output closed before any line came, so the child ended by itself
            // and there is nothing to kill or judge.
            if (game.StandardOutput.ReadLine() is not { } first)
            {
                game.WaitForExit();
                faults.Enqueue($"{folder}: the game did not start");
                return;
            }
            Judge(first);
            launches++;
            var killAt = Stopwatch.StartNew();
            // Counted from the child's first line, so the time it takes to start does not shorten
            // the spell in which it plays and saves.
            var wait = TimeSpan.FromSeconds(chance.NextDouble() * 6);
            // Reads on another thread while this one sleeps. The loop ends when the kill closes
            // the child's output.
            var reader = Task.Run(() =>
            {
                for (string? line; (line = game.StandardOutput.ReadLine()) != null;)
                {
                    if (!line.StartsWith(Saved, StringComparison.Ordinal))
                        continue;
                    (savedBefore, lastSaved) = (lastSaved, int.Parse(line.Split(' ')[1]));
                    Wins++;
                }
            });
            Thread.Sleep(wait);
            game.Kill();
            game.WaitForExit();
            // Reports still in the pipe at the kill count too, so the reader must finish before
            // the progress fields are read here or by the next launch.
            reader.Wait();

            // A campaign won to its end starts over, in a fresh folder.
            if (lastSaved >= 39)
                Restart();
        }

        /// <summary>The load after the last kill.</summary>
        public void Check()
        {
            using var game = Launch();
            if (game.StandardOutput.ReadLine() is { } first)
                Judge(first);
            game.Kill();
            game.WaitForExit();
        }

        /// <summary>
        /// Holds a launch against the reports of the one before, then makes what it loaded the new
        /// baseline. After reports of 5 and 6 levels, loading 5 or 6 passes and 4 is a fault. More
        /// than 6 passes too, since the kill can fall between a save and its report.
        /// </summary>
        private void Judge(string line)
        {
            var words = line.Split(' ');
            var (levels, errors, backup) = (int.Parse(words[1]), int.Parse(words[2]), bool.Parse(words[3]));
            if (errors > 0)
                faults.Enqueue($"{folder}: launch {launches} logged {errors} errors");
            if (levels < savedBefore)
                faults.Enqueue($"{folder}: launch {launches} loaded {levels} levels after {savedBefore}, {lastSaved} were saved");
            // A won level has been saved more than once, so from then on there is a backup.
            if (lastSaved > 0 && !backup)
                faults.Enqueue($"{folder}: launch {launches} found no backup");
            (savedBefore, lastSaved) = (levels, levels);
        }

        /// <summary>
        /// Clears the expectations along with the folder; otherwise the fresh game's 0 levels would
        /// be judged as lost progress. Wins stays, as it counts over all campaigns.
        /// </summary>
        private void Restart()
        {
            Directory.Delete(folder, recursive: true);
            (lastSaved, savedBefore, launches) = (0, 0, 0);
        }

        private Process Launch()
        {
            var start = new ProcessStartInfo("dotnet", [typeof(KillsVerb).Assembly.Location, "kills", "--child", folder])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            var game = Process.Start(start)!;
            // Standard error is read and thrown away, because a child blocks on writing once a
            // redirected pipe that nobody reads is full.
            game.ErrorDataReceived += (_, _) => { };
            game.BeginErrorReadLine();
            return game;
        }
    }
}
