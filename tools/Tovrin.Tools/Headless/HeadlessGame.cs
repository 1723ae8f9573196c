using System.Reflection;
using System.Runtime.CompilerServices;
using Microsoft.Extensions.Time.Testing;
using Tovrin.Game;

namespace Tovrin.Tools.Headless;

/// <summary>The real game with no window and a stepped clock. A process holds one at a time; each boot starts afresh.</summary>
public sealed partial class HeadlessGame : IDisposable
{
    public const float FrameSeconds = 1 / 60f;

    private static readonly DateTimeOffset Morning = new(2030, 1, 15, 9, 0, 0, TimeSpan.Zero);
    private static readonly Lazy<StaticState> statics = new(RecordStatics);
    private static HeadlessGame? current;

    private readonly TemporaryFolder scratch = new();
    private readonly Action<BootOptions> boot;
    private readonly Action<float> runFrame;
    private readonly BootOptions options;
    private bool isRunning;

    private HeadlessGame(
        BootOptions given, Action<BootOptions> boot, (string Name, string Text)[] files, Action<float>? runFrame = null)
    {
        current?.Dispose();
        current = this;
        this.boot = boot;
        this.runFrame = runFrame ?? (seconds => GameLoop.RunFrame(seconds));
        foreach (var (name, text) in files)
            scratch.Write("content/" + name, text);
        options = given with
        {
            ContentFolder = files.Length > 0 ? Path.Join(scratch.Path, "content") : Resources.LocateFolder(),
            DataFolder = given.DataFolder == "" ? Path.Join(scratch.Path, "data") : given.DataFolder,
            Clock = Clock,
            StopOnFault = true,
            WriteLog = WriteLog,
            OpenLink = OpenedLinks.Add,
        };
        Launch();
    }

    public static int ListenerCount => statics.Value.ListenerCount;

    /// <summary>The calendar clock. It follows the frames; <c>Advance</c> and <c>AdjustTime</c> make it jump.</summary>
    public FakeTimeProvider Clock { get; } = new(Morning);

    public string DataFolder => options.DataFolder;
    public List<string> Errors { get; } = [];
    public List<Uri> OpenedLinks { get; } = [];

    /// <summary>
    /// Starts the game as a player would, and runs its first frame. The data folder is empty unless given. The gifts of
    /// a player's first day, which stand in front of everything else, are taken as seen: a game that tests one thing
    /// starts past them, and <see cref="StartAsNewPlayer"/> meets them.
    /// </summary>
    public static HeadlessGame Start(BootOptions? options = null)
    {
        var game = StartAsNewPlayer(options);
        if (options?.DataFolder is null or "")
            Welcome.Settle();
        return game;
    }

    /// <summary>Starts the game as a new player meets it, first-day gifts and all.</summary>
    public static HeadlessGame StartAsNewPlayer(BootOptions? options = null) => new(options ?? new(), TovrinGame.Start, []);

    /// <summary>Starts the game with values, written as YAML, laid over its configuration.</summary>
    public static HeadlessGame Start(string config) => Start(new BootOptions { Config = YamlReader.Read(config, "config") });

    /// <summary>Boots the engine with no scene: on the game's content or, if files are given, on those alone.</summary>
    /// <remarks>The caller's own public components can be named in those files.</remarks>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static HeadlessGame Empty(params (string Name, string Text)[] files)
    {
        const string project = "Project.settings.yaml";
        if (files.Length > 0 && files.All(file => file.Name != project))
            files = [.. files, (project, File.ReadAllText(Path.Join(Resources.LocateFolder(), project)))];
        return new(new() { Assemblies = [typeof(TovrinGame).Assembly, Assembly.GetCallingAssembly()] }, GameLoop.Boot, files);
    }

    /// <summary>Drives a game that another host boots and runs, so that the same players can play in a window.</summary>
    public static HeadlessGame Drive(Action<BootOptions> boot, Action<float> runFrame) => new(new(), boot, [], runFrame);

    public void Frames(int count = 1, float secondsEach = FrameSeconds)
    {
        for (var i = 0; i < count; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(secondsEach));
            runFrame(secondsEach);
        }
    }

    public void Wait(float seconds) => Frames((int)MathF.Round(seconds / FrameSeconds));

    /// <summary>Runs frames until the condition holds, and tells whether it did in time.</summary>
    public bool WaitUntil(Func<bool> condition, float seconds = 10)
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

    public void Dispose()
    {
        if (current != this)
            return;
        current = null;
        using (scratch)
            Quit();
    }

    private static StaticState RecordStatics()
    {
        // Static initialisers may read the project's settings.
        Resources.Open(Resources.LocateFolder());
        return new StaticState(typeof(Entity).Assembly, typeof(TovrinGame).Assembly);
    }

    private void Launch()
    {
        statics.Value.Restore();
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
