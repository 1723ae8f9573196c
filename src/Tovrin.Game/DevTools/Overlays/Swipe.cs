namespace Tovrin.Game.DevTools.Overlays;

/// <summary>Which way the pointer was swept.</summary>
public enum Swipe
{
    None,
    Up,
    Down,
    Left,
    Right,
}
