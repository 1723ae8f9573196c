namespace Tovrin.Engine.Input;

/// <summary>The mouse or the first finger, in <see cref="Screen"/> units.</summary>
public static class Pointer
{
    private static readonly Queue<(Vector2 Position, bool IsDown)> reports = [];
    private static float scrolled;

    public static Vector2 Position { get; private set; }

    /// <summary>How far it has moved since the last frame.</summary>
    public static Vector2 Delta { get; private set; }

    public static bool IsDown { get; private set; }
    public static bool WentDown { get; private set; }
    public static bool WentUp { get; private set; }

    /// <summary>Whether the second button, which touch does not have, is held.</summary>
    public static bool SecondaryIsDown { get; private set; }

    /// <summary>Notches of the wheel turned since the last frame; positive away from the player.</summary>
    public static float Scroll { get; private set; }

    /// <summary>Called by the host whenever the device moves or its button changes.</summary>
    public static void Report(Vector2 position, bool isDown) => reports.Enqueue((position, isDown));

    /// <summary>Called by the host when the second button goes down or comes up.</summary>
    public static void ReportSecondary(bool isDown) => SecondaryIsDown = isDown;

    /// <summary>Called by the host when the wheel turns.</summary>
    public static void ReportScroll(float notches) => scrolled += notches;

    /// <summary>Takes at most one press or release a frame, so that no click is too quick to be seen.</summary>
    internal static void BeginFrame()
    {
        (Scroll, scrolled) = (scrolled, 0);
        var (from, wasDown) = (Position, IsDown);
        while (IsDown == wasDown && reports.TryPeek(out var report))
        {
            // The end of a quick swipe gets a frame of its own, with the button still down.
            if (wasDown && !report.IsDown && Position != from)
                break;
            (Position, IsDown) = reports.Dequeue();
        }
        WentDown = IsDown && !wasDown;
        WentUp = wasDown && !IsDown;
        Delta = WentDown ? Vector2.Zero : Position - from;
    }
}
