using System.Globalization;
using System.Text.Json;

namespace Tovrin.Engine.Storage;

/// <summary>
/// What a stored value must be for the game to read it: <see cref="Store.Mend"/> holds every value to its rule when the game
/// starts, so that a damaged one comes back from the backup before anything reads it.
/// </summary>
public sealed class StoreRule
{
    private readonly Func<string, bool> accepts;
    private readonly Func<string, string?> mend;

    private StoreRule(Func<string, bool> accepts, Func<string, string?>? mend = null)
    {
        this.accepts = accepts;
        this.mend = mend ?? (_ => null);
    }

    /// <summary>A JSON record, whose reader mends its members itself.</summary>
    public static StoreRule Record { get; } = new(IsRecord);

    /// <summary>Whether a missing value comes back from the backup: not for a key that the game deletes when it is done with it.</summary>
    public bool ComesBack { get; private init; } = true;

    /// <summary>A whole number from <paramref name="least"/> to <paramref name="most"/>; one beyond them is brought into range.</summary>
    public static StoreRule Whole(long least, long most) => new(
        text => ReadsWhole(text, out var value) && value >= least && value <= most,
        text => ReadsWhole(text, out var value) ? Text(Math.Clamp(value, least, most)) : null);

    /// <summary>A finite number from <paramref name="least"/> to <paramref name="most"/>; one beyond them is brought into range.</summary>
    public static StoreRule Fraction(double least, double most) => new(
        text => ReadsFraction(text, out var value) && value >= least && value <= most,
        text => ReadsFraction(text, out var value) ? Math.Clamp(value, least, most).ToString(CultureInfo.InvariantCulture) : null);

    /// <summary>A text that the given test accepts, such as a moment in the form its reader expects.</summary>
    public static StoreRule Text(Func<string, bool> accepts) => new(accepts);

    /// <summary>The same rule for a key that the game deletes when it is done with it.</summary>
    public StoreRule Deletable() => new(accepts, mend) { ComesBack = false };

    public bool Accepts(string text) => accepts(text);

    /// <summary>What is left of a value that the rule does not accept and the backup cannot replace; null when nothing is.</summary>
    public string? Mended(string text) => mend(text) is { } mended && accepts(mended) ? mended : null;

    private static bool ReadsWhole(string text, out long value) =>
        long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    private static bool ReadsFraction(string text, out double value) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value);

    private static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);

    private static bool IsRecord(string text)
    {
        try
        {
            using var json = JsonDocument.Parse(text);
            return json.RootElement.ValueKind == JsonValueKind.Object;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
