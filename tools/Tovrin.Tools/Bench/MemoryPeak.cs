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
        new("memory.peak.rasters", most.Rasters / Megabyte, "MB"),
        new("memory.peak.kept_pictures", most.Kept / Megabyte, "MB"),
    ];

    public void Sample()
    {
        if (Time.Frame % Every != 0 || Environment.WorkingSet is var resident && resident <= most.Resident)
            return;
        most = new(Scene.Name, resident, GC.GetGCMemoryInfo().HeapSizeBytes, RasterSet.Bytes, KeptSurface.Bytes);
    }

    /// <param name="Managed">The managed heap, garbage included, as it stood after the last collection.</param>
    private readonly record struct Holdings(string Scene, long Resident, long Managed, long Rasters, long Kept);
}
