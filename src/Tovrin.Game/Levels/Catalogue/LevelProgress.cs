/*
 * Turns completion flags into JSON texts and back. Write and Read carry an id and flags for a
 * single level; WriteOld and ReadOld carry a count for a level type, which ReadOld spreads over
 * the first levels of that type. Both readers go through Parse and only add flags to the packs
 * they are given, so the packs must be built first.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Tovrin.Game.CoreServices.Saving;
using LevelType = Tovrin.Game.Levels.Catalogue.LevelData.LevelType;

namespace Tovrin.Game.Levels.Catalogue;

/// <summary>Reads and writes the completion flags: one text a level, or in older saves one count a level type.</summary>
internal static class LevelProgress
{
    private const string DamagedKey = SaveReader.Key + ".damaged.levels";

    // An older save counted each level of this event as its five stages.
    private const int OldValentineWeight = 5;

    private static readonly LevelType[] OldTypes = [LevelType.STANDART, LevelType.RATS, LevelType.EVENT_VALENTINES_DAY];

    public static string[] Write(IEnumerable<LevelPackInfo> packs) =>
        [.. packs.SelectMany(pack => pack.Levels)
            .Select(level => JsonSerializer.Serialize(new LevelInfoPackingStruct(level.ID, level.Flags)))];

    /// <summary>
    /// Doubled braces enclose a value here and single ones are plain text, so 12 won STANDART
    /// levels give an lT of 1 and an lC of 12. ReadOld does not read the last field.
    /// </summary>
    public static string[] WriteOld(Func<LevelType, int> completed) =>
        [.. OldTypes.Select(type => $$"""{"lT":{{(int)type}},"lC":{{completed(type)}},"аC":0}""")];

    /// <summary>Levels that the catalogue no longer lists are parked in the last pack, and so are saved again.</summary>
    public static void Read(
        IEnumerable<string> texts, IReadOnlyList<LevelPackInfo> packs, BuildSettingsData catalogue, bool quiet = false)
    {
        foreach (var entry in Parse<LevelInfoPackingStruct>(texts, quiet))
        {
            if (string.IsNullOrEmpty(entry.Id))
                continue;
            // An id that no pack has is turned into a file name if one fits: "ab" could become
            // "Level_ab". Entries that lead to the same name then share one parked level.
            var id = packs.Any(pack => pack.GetLevelByID(entry.Id) != null)
                ? entry.Id
                : catalogue.GetLevelTemplateName(entry.Id) ?? entry.Id;
            var level = packs.Select(pack => pack.GetLevelByID(id)).FirstOrDefault(found => found != null);
            if (level == null)
                packs[^1].Levels.Add(level = new LevelInfo(id, id, null));
            // Or-ing keeps what is already won: 1 | 0 stays 1, whatever the order of duplicate
            // entries.
            level.Flags |= entry.Flags;
        }
    }

    public static void ReadOld(IEnumerable<string> texts, IReadOnlyList<LevelPackInfo> packs)
    {
        foreach (var (type, completed) in Parse<LevelsStructPS>(texts))
        {
            var weight = type == LevelType.EVENT_VALENTINES_DAY ? OldValentineWeight : 1;
            var levels = packs.Where(pack => pack.IsIndependent && pack.Type == type).SelectMany(pack => pack.Levels);
            // The index runs on across the packs of the type. For the Valentine event a count of 7
            // marks two levels, since 0 and 5 are below 7 and 10 is not.
            foreach (var level in levels.TakeWhile((_, index) => index * weight < completed))
                level.MarkCompleted();
        }
    }

    /// <summary>A garbled text costs its own level and no other.</summary>
    private static List<T> Parse<T>(IEnumerable<string> texts, bool quiet = false) where T : struct
    {
        List<T> entries = [];
        foreach (var text in texts)
        {
            try
            {
                // A null text becomes an empty one, which is not valid JSON and so ends in the
                // catch blocks like other garbled text.
                entries.Add(JsonSerializer.Deserialize<T>(text ?? ""));
            }
            catch (JsonException) when (quiet)
            {
            }
            catch (JsonException)
            {
                Store.KeepBackup();
                Store.SetString(DamagedKey, $"{Store.GetString(DamagedKey)}{text}\n");
                Log.Error($"The level progress {text} cannot be read and is set aside as '{DamagedKey}'");
            }
        }
        return entries;
    }

    /// <summary>
    /// The JSON names are the save format; a field missing from a text comes out as null or 0.
    /// </summary>
    private readonly record struct LevelInfoPackingStruct(
        [property: JsonPropertyName("id")] string? Id,
        [property: JsonPropertyName("f")] int Flags);

    private readonly record struct LevelsStructPS(
        [property: JsonPropertyName("lT")] LevelType Type,
        [property: JsonPropertyName("lC")] int Completed);
}
