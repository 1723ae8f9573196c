namespace Tovrin.Engine.Input;

/// <summary>The keyboard. A player has only the back key; all others are developer keys behind one gate.</summary>
public static class Keys
{
    private static readonly List<Key> reported = [];
    private static readonly List<Key> pressed = [];

    public static bool DeveloperKeysEnabled { get; set; }

    /// <summary>Whether the key was pressed since the last frame.</summary>
    public static bool WentDown(Key key) => (key == Key.Escape || DeveloperKeysEnabled) && pressed.Contains(key);

    /// <summary>Called by the host for each press.</summary>
    public static void Report(Key key) => reported.Add(key);

    internal static void BeginFrame()
    {
        pressed.Clear();
        pressed.AddRange(reported);
        reported.Clear();
    }
}
