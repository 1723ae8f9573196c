namespace Tovrin.Engine.Input;

/// <summary>The keyboard. A player has only the back key; all others are developer keys behind one gate.</summary>
public static class Keys
{
    private static readonly List<Key> reported = [];
    private static readonly List<Key> pressed = [];
    private static readonly HashSet<Key> held = [];

    public static bool DeveloperKeysEnabled { get; set; }

    /// <summary>Whether the key was pressed since the last frame.</summary>
    public static bool WentDown(Key key) => (key == Key.Escape || DeveloperKeysEnabled) && pressed.Contains(key);

    public static bool IsHeld(Key key) => DeveloperKeysEnabled && held.Contains(key);

    /// <summary>Called by the host for a press that is over at once.</summary>
    public static void Report(Key key) => reported.Add(key);

    /// <summary>Called by the host when a key goes down or comes up.</summary>
    public static void Hold(Key key, bool isDown)
    {
        if (!isDown)
            held.Remove(key);
        else if (held.Add(key))
            Report(key);
    }

    internal static void BeginFrame()
    {
        pressed.Clear();
        pressed.AddRange(reported);
        reported.Clear();
    }
}
