/*
 * Steps Localization through its languages and saves the choice: the class holds no copy, so
 * SaveLoad.Save reaches WriteTo, which reads the language just set, and ReadFrom puts it back.
 */
using Tovrin.Game.CoreServices.Saving;

namespace Tovrin.Game.CoreServices.Languages;

/// <summary>Keeps the player's choice of language.</summary>
public sealed class LocalizationsController : CoreSingleton<LocalizationsController>, ISaveOwner
{
    // The language button steps over this one, which only a device's own setting selects.
    private const string PassedOver = "zh-CN";

    public static readonly Signal LocalizationSwitched = new();

    public string CurrentLanguage => Localization.Language;

    public void SwitchLanguageToNext()
    {
        var next = After(CurrentLanguage);
        Localization.Language = next == PassedOver ? After(next) : next;
        LocalizationSwitched.Raise();
        SaveLoad.Save();
    }

    /// <summary>
    /// A missing, unreadable or empty code gives the device's language; LocalizationSwitched is not
    /// raised here.
    /// </summary>
    void ISaveOwner.ReadFrom(SaveInfoPS record) =>
        Localization.Language = record.Read<PackingData>(nameof(record.lC))?.lC is { Length: > 0 } code ? code : Localization.DeviceDefault;

    void ISaveOwner.WriteTo(SaveInfoPS record) => record.lC = Json.Write(new PackingData(CurrentLanguage));

    private static string After(string code)
    {
        var codes = Localization.Languages.ToList();
        // The last code wraps to the first, and an unlisted one, at index -1, also gives index 0.
        return codes[(codes.IndexOf(code) + 1) % codes.Count];
    }

    private sealed record PackingData(string? lC);
}
