using Tovrin.Engine.Rendering;

namespace Tovrin.Tools.Bench;

/// <summary>What the process held, now and then through a run, when it held the most.</summary>
internal sealed class MemoryPeak
{
    private const int Every = 15;
    private const double Megabyte = 1 << 20;

    private Holdings most;

    public IEnumerable<Figure> Figures =>
    [
        new("memory.peak.scene", most.Scene),
        new("memory.peak.resident", most.Resident / Megabyte, "MB"),
        new("memory.peak.managed", most.Managed / Megabyte, "MB"),
        new("memory.peak.mapped_files", most.Files / Megabyte, "MB"),
        new("memory.peak.rasters", most.Rasters / Megabyte, "MB"),
        new("memory.peak.kept_pictures", most.Kept / Megabyte, "MB"),
    ];

    public void Sample()
    {
        if (Time.Frame % Every != 0 || Environment.WorkingSet is var resident && resident <= most.Resident)
            return;
        most = new(Scene.Name, resident, GC.GetGCMemoryInfo().HeapSizeBytes, MappedFiles(), RasterSet.Bytes, KeptSurface.Bytes);
    }

    /// <summary>What the process holds of the files that it maps, its libraries and the driver's among them; 0 where unknown.</summary>
    private static long MappedFiles()
    {
        const string Rollup = "/proc/self/smaps_rollup";
        if (!File.Exists(Rollup))
            return 0;
        var kilobytes = File.ReadLines(Rollup).Select(line => line.Split(':', StringSplitOptions.TrimEntries))
            .Where(field => field.Length == 2 && field[1].EndsWith(" kB", StringComparison.Ordinal))
            .ToDictionary(field => field[0], field => long.Parse(field[1][..^3]));
        return (kilobytes.GetValueOrDefault("Rss") - kilobytes.GetValueOrDefault("Anonymous")) * 1024;
    }

    /// <param name="Managed">The managed heap, garbage included, as it stood after the last collection.</param>
    /// <param name="Files">The resident part of mapped files, the libraries' code and the runtime's compiled code among them.</param>
    private readonly record struct Holdings(string Scene, long Resident, long Managed, long Files, long Rasters, long Kept);
}
