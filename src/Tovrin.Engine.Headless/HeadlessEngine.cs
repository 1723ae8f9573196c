using System.Reflection;
using System.Runtime.CompilerServices;
using Microsoft.Extensions.Time.Testing;

namespace Tovrin.Engine.Headless;

/// <summary>
/// The engine with no window and a stepped clock, for tests and tools. A process holds one at a time; each boot starts
/// afresh, with the static state of the assemblies that it restores.
/// </summary>
public partial class HeadlessEngine : IDisposable
{
    public const float FrameSeconds = 1 / 60f;

    private static readonly DateTimeOffset Morning = new(2030, 1, 15, 9, 0, 0, TimeSpan.Zero);
    private static StaticState? engineStatics;
    private static HeadlessEngine? current;

    private readonly TemporaryFolder scratch = new();
    private readonly Action<BootOptions> boot;
    private readonly Action<float> runFrame;
    private readonly Func<string, StaticState> statics;
    private readonly BootOptions options;
    private bool isRunning;

    /// <param name="given">With no content folder, the files make up the whole content.</param>
    /// <param name="statics">The state to restore before each boot, given the content folder.</param>
    /// <param name="fixtures">A folder whose files, sounds and pictures among them, join the given files.</param>
    protected HeadlessEngine(BootOptions given, Action<BootOptions> boot, (string Name, string Text)[] files,
        Func<string, StaticState> statics, Action<float>? runFrame = null, string? fixtures = null)
    {
        current?.Dispose();
        current = this;
        (this.boot, this.statics) = (boot, statics);
        this.runFrame = runFrame ?? (seconds => GameLoop.RunFrame(seconds));
        var content = Directory.CreateDirectory(Path.Join(scratch.Path, "content")).FullName;
        foreach (var file in fixtures == null ? [] : Directory.EnumerateFiles(fixtures, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Join(content, Path.GetRelativePath(fixtures!, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        foreach (var (name, text) in files)
            scratch.Write("content/" + name, text);
        options = given with
        {
            ContentFolder = given.ContentFolder == "" ? content : given.ContentFolder,
            DataFolder = given.DataFolder == "" ? Path.Join(scratch.Path, "data") : given.DataFolder,
            Clock = Clock,
            StopOnFault = true,
            WriteLog = WriteLog,
            OpenLink = link =>
            {
                OpenedLinks.Add(link);
                return true;
            },
        };
        Launch();
    }

    /// <summary>The calendar clock. It follows the frames; <c>Advance</c> and <c>AdjustTime</c> make it jump.</summary>
    public FakeTimeProvider Clock { get; } = new(Morning);

    public string ContentFolder => options.ContentFolder;
    public string DataFolder => options.DataFolder;
    public List<string> Errors { get; } = [];
    public List<Uri> OpenedLinks { get; } = [];

    /// <summary>Boots the engine with no scene on these files alone; the caller's public components can be named in them.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static HeadlessEngine Empty(params (string Name, string Text)[] files) =>
        new(new() { Assemblies = [Assembly.GetCallingAssembly()] }, GameLoop.Boot, files, EngineStatics);

    /// <summary>Boots the engine with no scene on the files of a folder and these beside them.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static HeadlessEngine Empty(string fixtures, params (string Name, string Text)[] files) =>
        new(new() { Assemblies = [Assembly.GetCallingAssembly()] }, GameLoop.Boot, files, EngineStatics, fixtures: fixtures);

    /// <summary>What one run of an action allocates on this thread, on average over several.</summary>
    public static double BytesPerRun(int runs, Action action)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < runs; i++)
            action();
        return (double)(GC.GetAllocatedBytesForCurrentThread() - before) / runs;
    }

    public void Frames(int count = 1, float secondsEach = FrameSeconds)
    {
        for (var i = 0; i < count; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(secondsEach));
            runFrame(secondsEach);
        }
    }

    public void Wait(float seconds) => Frames((int)MathF.Round(seconds / FrameSeconds));

    /// <summary>Runs frames until the condition holds; a wait that runs out of time fails the run.</summary>
    public void WaitUntil(
        Func<bool> condition, float seconds = 10, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!ComesTrue(condition, seconds))
            throw new TimeoutException($"Waited {seconds} s in vain for {what}.");
    }

    /// <summary>Runs frames until the condition holds or the time is up, and tells which came first.</summary>
    public bool ComesTrue(Func<bool> condition, float seconds)
    {
        for (var frames = (int)MathF.Round(seconds / FrameSeconds); !condition(); frames--)
        {
            if (frames == 0)
                return false;
            Frames();
        }
        return true;
    }

    /// <summary>Quits, lets time pass, and starts again on the same data folder.</summary>
    public void Relaunch(TimeSpan away = default, Action? meanwhile = null)
    {
        Quit();
        Clock.AdjustTime(Clock.GetUtcNow() + away);
        meanwhile?.Invoke();
        Launch();
    }

    /// <summary>
    /// Ends the game as a kill would at this moment, with only what its store has handed to the disk, and starts again on
    /// the same data folder.
    /// </summary>
    public void RelaunchAfterKill()
    {
        Store.WaitForWrites();
        var files = Directory.EnumerateFiles(DataFolder, StoreFile.Name + "*").ToDictionary(file => file, File.ReadAllBytes);
        Relaunch(meanwhile: () =>
        {
            foreach (var file in Directory.EnumerateFiles(DataFolder, StoreFile.Name + "*").Where(file => !files.ContainsKey(file)))
                File.Delete(file);
            foreach (var (file, bytes) in files)
                File.WriteAllBytes(file, bytes);
        });
    }

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        if (current != this)
            return;
        current = null;
        using (scratch)
            Quit();
    }

    private static StaticState EngineStatics(string content)
    {
        if (engineStatics == null)
        {
            // Static initialisers may read the project's settings.
            Resources.Open(content);
            engineStatics = new StaticState(typeof(Entity).Assembly);
        }
        return engineStatics;
    }

    private void Launch()
    {
        statics(options.ContentFolder).Restore();
        isRunning = true;
        boot(options);
        Frames();
    }

    private void Quit()
    {
        if (!isRunning)
            return;
        isRunning = false;
        GameLoop.Shutdown();
    }

    private void WriteLog(LogLevel level, string message)
    {
        // The store reports from its own thread.
        lock (Errors)
        {
            if (level == LogLevel.Error)
                Errors.Add(message);
        }
        Console.Error.WriteLine($"{level}: {message}");
    }
}
