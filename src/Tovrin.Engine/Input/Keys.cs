namespace Tovrin.Engine.Input;

/// <summary>
/// The keyboard. A player has the back key and the keys that the game opens; all others are developer keys behind one
/// gate. No key reaches the game while a text field has focus.
/// </summary>
public static class Keys
{
    private static readonly List<Key> reported = [];
    private static readonly List<Key> pressed = [];
    private static readonly List<Key> releasedSoFar = [];
    private static readonly List<Key> released = [];
    private static readonly HashSet<Key> held = [];
    private static readonly HashSet<Key> open = [Key.Escape];

    public static bool DeveloperKeysEnabled { get; set; }

    /// <summary>Whether the key was pressed since the last frame.</summary>
    public static bool WentDown(Key key) => IsReadable(key) && pressed.Contains(key);

    public static bool IsHeld(Key key) => IsReadable(key) && held.Contains(key);

    /// <summary>Whether the key came up since the last frame.</summary>
    public static bool WentUp(Key key) => IsReadable(key) && released.Contains(key);

    /// <summary>Gives a key to the player, outside the developers' gate, for as long as the game runs.</summary>
    public static void Open(Key key) => open.Add(key);

    /// <summary>Called by the host for a press that is over at once.</summary>
    public static void Report(Key key)
    {
        if (!Typing.IsActive)
            reported.Add(key);
    }

    /// <summary>Called by the host when a key goes down or comes up.</summary>
    public static void Hold(Key key, bool isDown)
    {
        if (!isDown)
        {
            if (held.Remove(key))
                releasedSoFar.Add(key);
        }
        else if (held.Add(key))
            Report(key);
    }

    internal static void BeginFrame()
    {
        pressed.Clear();
        pressed.AddRange(reported);
        reported.Clear();
        released.Clear();
        released.AddRange(releasedSoFar);
        releasedSoFar.Clear();
    }

    // A field that is being written in keeps every key from the game, developer keys above all.
    private static bool IsReadable(Key key) => !Typing.IsActive && (DeveloperKeysEnabled || open.Contains(key));
}
