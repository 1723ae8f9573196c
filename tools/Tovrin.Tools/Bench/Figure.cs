using System.Globalization;

namespace Tovrin.Tools.Bench;

/// <summary>One measured number, or a word on what it was measured with.</summary>
public sealed record Figure(string Name, double Value, string Unit)
{
    public Figure(string name, string text) : this(name, double.NaN, text)
    {
    }

    /// <summary>Reads a figure back from a line that another process printed.</summary>
    public static Figure Parse(string line)
    {
        var parts = line.Trim().Split(' ', 3);
        return parts.Length == 3 && double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? new(parts[0], value, parts[2])
            : new(parts[0], parts.Length > 1 ? string.Join(' ', parts[1..]) : "");
    }

    public override string ToString() =>
        double.IsNaN(Value) ? $"{Name} {Unit}" : string.Create(CultureInfo.InvariantCulture, $"{Name} {Value:0.###} {Unit}");
}
