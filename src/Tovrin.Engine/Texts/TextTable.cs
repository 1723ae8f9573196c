/*
 * Maps each term of one YAML file to the node that holds its texts by language. Localization asks
 * the tables in turn through Find, then fills the placeholders that Parameter matches. Check
 * throws at the first term that breaks a rule.
 */
using System.Text.RegularExpressions;

namespace Tovrin.Engine.Texts;

/// <summary>One file of terms, each with its text in every language.</summary>
public sealed partial class TextTable : IAsset<TextTable>, IChecked
{
    private readonly Dictionary<string, ContentNode> terms;

    private TextTable(ContentNode root) => terms = root.Entries.ToDictionary(entry => entry.Key.Text, entry => entry.Value);

    public static string Extension => ".texts.yaml";

    public static TextTable Load(ContentFile file) => new(file.ReadYaml());

    internal ContentNode? Find(string term) => terms.GetValueOrDefault(term);

    public void Check(ContentCheck check)
    {
        var languages = ProjectSettings.Current.Languages;
        foreach (var (term, texts) in terms)
        {
            // Lookup stops at the first table with the term, so a later table's duplicate gets
            // another node back.
            if (Localization.Find(term) != texts)
                throw texts.Error($"'{term}' is defined in two files");
            if (!texts.Entries.Select(entry => entry.Key.Text).ToHashSet().SetEquals(languages))
            {
                throw texts.Error($"'{term}' needs exactly the languages {string.Join(", ", languages)}; "
                    + "quote a text with a comma");
            }
            // The language check above must come first: it ensures that this entry exists.
            var parameters = ParametersOf(texts[languages[0]]!);
            if (texts.Entries.Any(entry => entry.Value.Text == "" || !ParametersOf(entry.Value).SetEquals(parameters)))
                throw texts.Error($"'{term}' needs a text with the same parameters in each language");
        }
    }

    /// <summary>
    /// As a set, order and repeats don't count: "{n} of {n}" gives just "{n}".
    /// </summary>
    private static HashSet<string> ParametersOf(ContentNode text) =>
        [.. Parameter().Matches(text.Text).Select(match => match.Value)];

    [GeneratedRegex(@"\{(\w+)\}")]
    internal static partial Regex Parameter();
}
