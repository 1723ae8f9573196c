using System.Reflection;

namespace Tovrin.Engine.Hosting;

/// <summary>What a host, be it the window or a test, gives the game to run with.</summary>
public sealed record BootOptions
{
    public string ContentFolder { get; init; } = "";
    public string DataFolder { get; init; } = "";

    /// <summary>Values to lay over the game's configuration.</summary>
    public ContentNode? Config { get; init; }

    /// <summary>The scene to start in, in place of the project's first.</summary>
    public string? Scene { get; init; }

    /// <summary>Where sounds are heard; with none they only keep time.</summary>
    public IAudioOutput? Audio { get; init; }

    public int Seed { get; init; }
    public TimeProvider Clock { get; init; } = TimeProvider.System;
    public string DeviceLanguage { get; init; } = Localization.Fallback;

    /// <summary>The assemblies besides the engine's whose components content may name.</summary>
    public IReadOnlyList<Assembly> Assemblies { get; init; } = [];

    /// <summary>Lets an exception in a callback end the run instead of being logged.</summary>
    public bool StopOnFault { get; init; }

    public Action<LogLevel, string> WriteLog { get; init; } = (level, message) => Console.Error.WriteLine($"{level}: {message}");
    /// <summary>Opens a link with the system's own program for it; false when it could not.</summary>
    public Func<Uri, bool> OpenLink { get; init; } = _ => false;

    /// <summary>Sizes the window in pixels, full screen or not; a host without a window leaves it out.</summary>
    public Action<int, int, bool> SetResolution { get; init; } = (_, _, _) => { };

    internal IEnumerable<Assembly> AllAssemblies => Assemblies.Prepend(typeof(BootOptions).Assembly);
}
