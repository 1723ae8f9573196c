using System.Reflection;
using System.Runtime.CompilerServices;
using Tovrin.Game;

namespace Tovrin.Tools.Headless;

/// <summary>The real game with no window and a stepped clock. A process holds one at a time; each boot starts afresh.</summary>
public sealed partial class HeadlessGame : HeadlessEngine
{
    private static readonly Lazy<StaticState> statics = new(RecordStatics);

    private HeadlessGame(
        BootOptions given, Action<BootOptions> boot, (string Name, string Text)[] files, Action<float>? runFrame = null)
        : base(given with { ContentFolder = files.Length > 0 ? "" : Resources.LocateFolder() }, boot, files,
            _ => statics.Value, runFrame)
    {
    }

    public static int ListenerCount => statics.Value.ListenerCount;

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
    public static new HeadlessGame Empty(params (string Name, string Text)[] files)
    {
        const string project = "Project.settings.yaml";
        if (files.Length > 0 && files.All(file => file.Name != project))
            files = [.. files, (project, File.ReadAllText(Path.Join(Resources.LocateFolder(), project)))];
        return new(new() { Assemblies = [typeof(TovrinGame).Assembly, Assembly.GetCallingAssembly()] }, GameLoop.Boot, files);
    }

    /// <summary>Drives a game that another host boots and runs, so that the same players can play in a window.</summary>
    public static HeadlessGame Drive(Action<BootOptions> boot, Action<float> runFrame) => new(new(), boot, [], runFrame);

    private static StaticState RecordStatics()
    {
        // Static initialisers may read the project's settings.
        Resources.Open(Resources.LocateFolder());
        return new StaticState(typeof(Entity).Assembly, typeof(TovrinGame).Assembly);
    }
}
