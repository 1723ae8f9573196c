namespace Tovrin.Engine.Input;

/// <summary>The system's clipboard when the host connects it; otherwise one kept in memory, as tests and tools need.</summary>
public static class Clipboard
{
    private static string kept = "";
    private static Func<string>? read;
    private static Action<string>? write;

    public static string Text
    {
        get => read?.Invoke() ?? kept;
        set
        {
            kept = value;
            write?.Invoke(value);
        }
    }

    /// <summary>Called by a host that owns a real clipboard.</summary>
    public static void Connect(Func<string> reader, Action<string> writer) => (read, write) = (reader, writer);
}
