namespace Tovrin.Engine.Input;

/// <summary>The game's picture in canvas units, whatever the window's size: origin at the bottom left, y up.</summary>
public static class Screen
{
    public const float Width = 1080;
    public const float Height = 1920;

    public static Vector2 Size => new(Width, Height);

    /// <summary>The part that no notch or rounded corner hides. A window hides nothing.</summary>
    public static Rect SafeArea => new(default, Size);
}
