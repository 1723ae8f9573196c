using System.Runtime;
using System.Runtime.InteropServices;
using Tovrin.Engine.Hosting;

namespace Tovrin;

/// <summary>Sets the process's two heaps up for a game: short pauses, and no hoarding of what pictures have freed.</summary>
internal static unsafe class MemoryPolicy
{
    // The GNU C library's options, and their values in bytes.
    private const int TrimThreshold = -1, MapThreshold = -3, ArenaLimit = -8;
    private const int KeptSpare = 8 << 20, LargeBlock = 512 << 10;

    // Each thread that allocates at the same time as another gets a heap of its own, up to eight for each core, and the
    // driver's drawing threads would each keep their freed blocks apart from the rest; two heaps cost the game nothing.
    private const int Arenas = 2;

    // A scene's or level's pictures go a few frames after the next is built, and their textures go back to the driver on
    // the frame after; well before a second has passed, the blocks that they leave between those still held are free.
    private const int FramesToSettle = 60;

    private static delegate* unmanaged<nint, int> trim;
    private static int settling;

    public static void Apply()
    {
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;

        // Left alone, Linux's allocator never gives the large blocks of a zoom back.
        if (!NativeLibrary.TryLoad("libc.so.6", out var libc) || !NativeLibrary.TryGetExport(libc, "mallopt", out var export))
            return;
        var set = (delegate* unmanaged<int, int, int>)export;
        set(MapThreshold, LargeBlock);
        set(TrimThreshold, KeptSpare);
        set(ArenaLimit, Arenas);
        if (NativeLibrary.TryGetExport(libc, "malloc_trim", out var giveBack))
            trim = (delegate* unmanaged<nint, int>)giveBack;
    }

    /// <summary>
    /// Counts the frames from each new scene or level, so that the free blocks in the middle of the heap go back once it
    /// settles. The game builds its levels within one scene, and each leaves its holes as a scene does.
    /// </summary>
    public static void WatchLoads() => Application.Settled.Add(static () => settling = FramesToSettle);

    /// <summary>
    /// Hands the free pages among the blocks still held back to the system, a second after a new scene or level: the
    /// allocator only ever gives back what lies at the top of its heap, and the pictures of each leave holes below the
    /// next one's.
    /// </summary>
    public static void AfterFrame()
    {
        if (settling > 0 && --settling == 0 && trim != null)
            trim(0);
    }
}
