namespace Tovrin.Engine.Logging;

/// <summary>The developers' log. Errors always pass; the rest only while <see cref="IsVerbose"/>.</summary>
public static class Log
{
    public static bool IsVerbose { get; set; }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Info(ref LogMessage message) => Write(LogLevel.Info, message.Finish());

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Warning(ref LogMessage message) => Write(LogLevel.Warning, message.Finish());

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>The exception filter around game callbacks: logs a fault and tells whether the game plays on.</summary>
    internal static bool Contains(Exception fault)
    {
        if (fault is ContentException || Application.Options.StopOnFault)
            return false;
        Error(fault.ToString());
        return true;
    }

    private static void Write(LogLevel level, string message)
    {
        if (IsVerbose || level == LogLevel.Error)
            Application.Options.WriteLog(level, message);
    }
}
