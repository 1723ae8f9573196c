namespace Tovrin.Engine.Input;

/// <summary>The game's picture in canvas units, whatever the window's size: origin at the bottom left, y up.</summary>
public static class Screen
{
    public const float Width = 1080;
    public const float Height = 1920;

    public static Vector2 Size => new(Width, Height);

    /// <summary>The picture's size in pixels, as the host last reported or was asked for; the canvas's without a window.</summary>
    public static (int Width, int Height) Resolution { get; private set; } = ((int)Width, (int)Height);

    /// <summary>The part that no notch or rounded corner hides. A window hides nothing.</summary>
    public static Rect SafeArea => new(default, Size);

    /// <summary>Asks the host for a picture of this many pixels.</summary>
    public static void SetResolution(int width, int height, bool fullScreen)
    {
        Resolution = (width, height);
        Application.Options.SetResolution(width, height, fullScreen);
    }

    /// <summary>Called by the host whenever its picture changes size.</summary>
    public static void ReportResolution(int width, int height) => Resolution = (width, height);
}
