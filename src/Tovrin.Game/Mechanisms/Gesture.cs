namespace Tovrin.Game.Mechanisms;

/// <summary>A stroke of the finger in the world: down at one point, and up at another some time later.</summary>
public readonly record struct Gesture(Vector2 From, Vector2 To, float Seconds)
{
    public static Gesture Tap(Vector2 at) => new(at, at, 0.05f);

    public static Gesture Drag(Vector2 from, Vector2 to) => new(from, to, 0.3f);

    public static Gesture Swipe(Vector2 from, Vector2 to) => new(from, to, 0.12f);
}
