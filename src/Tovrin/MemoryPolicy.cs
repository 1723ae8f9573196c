using System.Runtime;
using System.Runtime.InteropServices;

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
    }
}
