using SkiaSharp;

namespace Tovrin.Window;

/// <summary>What a window's frames are drawn on.</summary>
internal interface ISurface : IDisposable
{
    /// <summary>The surface of the next frame, at the window's present size in pixels.</summary>
    SKSurface Begin(int width, int height);

    void Present();

    /// <summary>What draws the frames, as a person would name it.</summary>
    string Name { get; }
}
