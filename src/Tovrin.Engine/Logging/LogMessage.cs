using System.Runtime.CompilerServices;

namespace Tovrin.Engine.Logging;

/// <summary>An interpolated log line whose parts are not even evaluated while the log is quiet.</summary>
[InterpolatedStringHandler]
public ref struct LogMessage
{
    private DefaultInterpolatedStringHandler text;

    public LogMessage(int literalLength, int formattedCount, out bool wanted)
    {
        wanted = Log.IsVerbose;
        if (wanted)
            text = new DefaultInterpolatedStringHandler(literalLength, formattedCount);
    }

    public void AppendLiteral(string value) => text.AppendLiteral(value);

    public void AppendFormatted<T>(T value, string? format = null) => text.AppendFormatted(value, format);

    internal string Finish() => text.ToStringAndClear();
}
