namespace Tovrin.Engine.Ui;

/// <summary>The way in which an <see cref="Image"/> grows as it fills.</summary>
public enum FillDirection
{
    Right,
    Up,
    Clockwise,
}
