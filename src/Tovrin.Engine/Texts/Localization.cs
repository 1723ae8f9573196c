namespace Tovrin.Engine.Texts;

/// <summary>Looks up the player's texts by term, in the current language or else in English.</summary>
public static class Localization
{
    public const string Fallback = "en";

    private static TextTable[]? tables;
    private static string? language;

    /// <summary>Raised when the language changes, for texts to translate themselves again.</summary>
    public static readonly Signal LanguageChanged = new();

    /// <summary>Raised after every text has been translated again.</summary>
    public static readonly Signal Retranslated = new();

    public static IReadOnlyList<string> Languages => ProjectSettings.Current.Languages;

    /// <summary>The device's language when the game speaks it, and otherwise English.</summary>
    public static string DeviceDefault =>
        Languages.Contains(Application.Options.DeviceLanguage) ? Application.Options.DeviceLanguage : Fallback;

    public static string Language
    {
        get => language ??= DeviceDefault;
        set
        {
            if (value == Language)
                return;
            language = value;
            LanguageChanged.Raise();
            Retranslated.Raise();
        }
    }

    public static bool Has(string term) => Find(term) != null;

    /// <summary>The text of a term with each <c>{name}</c> replaced by that parameter's value.</summary>
    public static string Translate(string term, params IReadOnlyList<(string Name, object Value)> parameters)
    {
        if (Find(term) is not { } texts || (texts[Language] ?? texts[Fallback]) is not { } text)
        {
            Log.Error($"There is no text for the term '{term}'");
            return term;
        }
        return parameters.Count == 0 ? text.Text : TextTable.Parameter().Replace(text.Text, match =>
            parameters.FirstOrDefault(parameter => parameter.Name == match.Groups[1].Value).Value?.ToString() ?? match.Value);
    }

    internal static ContentNode? Find(string term)
    {
        tables ??= [.. Resources.List<TextTable>().Select(Resources.Load<TextTable>)];
        foreach (var table in tables)
        {
            if (table.Find(term) is { } texts)
                return texts;
        }
        return null;
    }
}
