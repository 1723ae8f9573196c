using SkiaSharp;

namespace Tovrin.Engine.Rendering;

/// <summary>
/// Gives the driver back the textures that rasters and kept pictures let go of. Skia holds a texture that nothing shows
/// any more for half a second, for the next one of its size; theirs have sizes of their own, and a new level's would
/// otherwise come on top of the last one's.
/// </summary>
[KeptAcrossBoots]
internal static class Textures
{
    private static bool letGo;

    /// <summary>Notes that a texture of a raster or kept picture has been let go of.</summary>
    public static void LetGo() => letGo = true;

    /// <summary>Before a frame is drawn, hands back what Skia holds for reuse, if a texture has been let go of since the last.</summary>
    public static void GiveBackBefore(SKCanvas frame)
    {
        if (letGo)
            GiveBack(frame.Context);
    }

    /// <summary>Hands back at once what Skia holds for reuse; a canvas of the processor's own holds no textures.</summary>
    public static void GiveBack(GRRecordingContext? graphics)
    {
        if (graphics is not GRContext card)
            return;
        letGo = false;
        card.PurgeUnlockedResources(scratchResourcesOnly: true);
    }
}
