namespace Tovrin.Engine.Rendering;

/// <summary>How many pixels a frame is drawn with. The window keeps its size whatever is set here.</summary>
public static class Resolution
{
    /// <summary>The size in pixels of the game's part of the surface that was last drawn on.</summary>
    public static Vector2 Full { get; internal set; } = Screen.Size;

    /// <summary>Below 1, frames are drawn smaller and then stretched to the full size.</summary>
    public static float Scale { get; set; } = 1;
}
