using System.Diagnostics.CodeAnalysis;

namespace Tovrin.Engine.Hosting;

/// <summary>The running program as the game sees it: its options, its focus, and the way out.</summary>
public static class Application
{
    /// <summary>Raised when the system runs short of memory.</summary>
    public static readonly Signal LowMemory = new();

    [field: KeptAcrossBoots]
    public static BootOptions Options { get; internal set; } = new();

    public static string Version => typeof(Application).Assembly.GetName().Version!.ToString(3);
    public static string DataFolder => Options.DataFolder;

    public static bool HasFocus { get; private set; } = true;
    public static bool IsPaused { get; private set; }

    /// <summary>Whether the host should shut the game down after this frame.</summary>
    public static bool WantsToQuit { get; private set; }

    /// <summary>Raised once a scene or level has been built and settled, when what it replaced has been let go.</summary>
    public static readonly Signal Settled = new();

    /// <summary>How many scenes and levels have been built, and settled, since the process started.</summary>
    [field: KeptAcrossBoots]
    internal static int Loads { get; private set; }

    public static void Quit() => WantsToQuit = true;

    /// <summary>
    /// Hands a web or mail address to the system; false when it is refused, or the system could not open it. Any other kind
    /// of address could run a program, and is refused.
    /// </summary>
    public static bool OpenLink(string address) => IsLink(address, out var link) && Options.OpenLink(link);

    /// <summary>Whether <see cref="OpenLink"/> would hand the address to the system.</summary>
    public static bool IsLink(string address) => IsLink(address, out _);

    private static bool IsLink(string address, [NotNullWhen(true)] out Uri? link) =>
        Uri.TryCreate(address, UriKind.Absolute, out link) && link.Scheme is "https" or "http" or "mailto";

    /// <summary>
    /// Collects the managed heap's young generations once for each step to the oldest, while the frame is a load's anyway,
    /// so that what the load has just built moves on out of them. Left there, it would be copied in the first collections
    /// of play, seconds later, each a frame of pause. Collecting only the young ones costs a fraction of a full collection.
    /// </summary>
    /// <remarks>
    /// A scene or a level built in place of another lets go of the other's first: its rasters soon, its still layers at
    /// once, and the templates that neither this load nor the one before has needed.
    /// </remarks>
    public static void SettleAfterLoad()
    {
        if (Loads++ > 0)
        {
            RasterSet.LeaveScene();
            Renderer.LeaveScene();
        }
        Template.LetGoOfUnneeded();
        for (var step = 0; step < GC.MaxGeneration; step++)
            GC.Collect(1, GCCollectionMode.Forced, blocking: true);
        Settled.Raise();
    }

    public static void SetFocus(bool focused)
    {
        if (focused == HasFocus)
            return;
        HasFocus = focused;
        Broadcast(Callback.OnFocus, focused);
    }

    public static void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;
        IsPaused = paused;
        Broadcast(Callback.OnPause, paused);
        if (paused)
            Store.FlushAndWait();
    }

    private static void Broadcast(Callback callback, bool flag)
    {
        foreach (var component in World.FindAll<Component>())
        {
            if (component.IsLive)
                component.Call(callback, flag);
        }
    }
}
