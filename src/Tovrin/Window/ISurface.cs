using SkiaSharp;

namespace Tovrin.Window;

/// <summary>What a window's frames are drawn on.</summary>
internal interface ISurface : IDisposable
{
    /// <summary>The canvas of the next frame, at the window's present size in pixels.</summary>
    SKCanvas Begin(int width, int height);

    void Present();

    /// <summary>What draws the frames, as a person would name it.</summary>
    string Name { get; }
}
