/*
 * Holds option texts with the line each was written on, and parses them when they are asked for,
 * not when the recipe is loaded. The public constructor checks keys against the list given for its
 * kind of line, and Over merges two sets without changing either. The typed readers go through
 * Read, which turns a badly formed value into a RecipeException.
 */
using System.Globalization;

namespace Tovrin.Tools.Sound.Recipes;

/// <summary>The <c>key=value</c> pairs of a recipe line, falling back on those of the line that called it.</summary>
public sealed class Options
{
    private readonly Dictionary<string, (string Text, string Place)> values = [];

    public Options(string place, IEnumerable<string> pairs, IReadOnlyCollection<string> knownKeys)
    {
        Place = place;
        foreach (var pair in pairs)
        {
            // Splitting must give exactly two pieces with text in the second, so 'low=' and
            // 'low=1=2' are refused just like an unknown key.
            if (pair.Split('=') is not [var key, { Length: > 0 } text] || !knownKeys.Contains(key))
                throw new RecipeException(place, $"'{pair}' is not key=value with one of: {string.Join(", ", knownKeys)}");
            values[key] = (text, place);
        }
    }

    private Options(Options own, Options fallback)
    {
        Place = own.Place;
        values = new(fallback.values);
        // Own values are copied last so that they win: q=5 over q=2 low=900 gives q=5 low=900.
        // Each value keeps its place, so an error names the line that wrote it.
        foreach (var (key, value) in own.values)
            values[key] = value;
    }

    public string Place { get; }

    public Options Over(Options fallback) => new(this, fallback);

    public bool Has(string key) => values.ContainsKey(key);

    public double Number(string key, double fallback = 0) => Read(key, Parse, fallback);

    public double[] Numbers(string key) => Read(key, text => text.Split(',').Select(Parse).ToArray(), []);

    /// <summary>Reads a rate and a depth, written <c>6:0.3</c>.</summary>
    public (double Rate, double Depth) Wobble(string key) =>
        Read(key, text => text.Split(':') is [var a, var b] ? (Parse(a), Parse(b)) : throw new FormatException(), (0, 0));

    /// <summary>Reads frequencies or note names joined by <c>&gt;</c>.</summary>
    public Glide? Glide(string key) => Read<Glide?>(key, text => new Glide([.. text.Split('>').Select(Pitch.Hertz)]), null);

    public T Read<T>(string key, Func<string, T> parse, T fallback)
    {
        if (!values.TryGetValue(key, out var value))
            return fallback;
        try
        {
            return parse(value.Text);
        }
        catch (FormatException)
        {
            throw new RecipeException(value.Place, $"'{value.Text}' is no value for {key}");
        }
    }

    private static double Parse(string text) => double.Parse(text, CultureInfo.InvariantCulture);
}
