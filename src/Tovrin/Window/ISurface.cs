using SkiaSharp;

namespace Tovrin.Window;

/// <summary>What a window's frames are drawn on.</summary>
internal interface ISurface : IDisposable
{
    /// <summary>The surface of the next frame, at the window's present size in pixels.</summary>
    SKSurface Begin(int width, int height);

    /// <summary>Hands what is drawn so far to the driver, which then fills it beside the drawing; null if it fills as it goes.</summary>
    Action? HandOff { get; }

    /// <summary>Hands the whole frame to the driver, which may go on filling it after the call returns.</summary>
    void Finish();

    /// <summary>Puts the finished frame on screen, once the driver has filled it.</summary>
    void Present();

    /// <summary>What draws the frames, as a person would name it.</summary>
    string Name { get; }
}
