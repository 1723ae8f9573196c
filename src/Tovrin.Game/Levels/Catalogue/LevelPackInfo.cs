/*
 * Joins one pack of the catalogue to the level files and to the player's completion flags. Build
 * makes a LevelInfo for each entry, in order. Counts and searches are worked out from Levels on
 * each call, so later changes to the flags or the list show at once.
 */
using LevelType = Tovrin.Game.Levels.Catalogue.LevelData.LevelType;

namespace Tovrin.Game.Levels.Catalogue;

/// <summary>A pack of the catalogue with the player's progress in it. Only independent packs are counted and served.</summary>
public sealed class LevelPackInfo(LevelType type, bool isIndependent)
{
    public LevelType Type => type;
    public bool IsIndependent => isIndependent;
    public List<LevelInfo> Levels { get; } = [];

    public int Quantity => isIndependent ? Levels.Sum(level => level.Weight) : 0;
    public int Complete => isIndependent ? Levels.Sum(level => level.IsCompleted ? level.Weight : 0) : 0;
    /// <summary>
    /// A dependent pack compares 0 with 0 and so is complete from the start, as is an empty one.
    /// </summary>
    public bool IsComplete => Complete >= Quantity;

    public IEnumerable<LevelInfo> LevelsToPlay => Levels.Where(level => !level.IsCompleted && !level.LevelData.notCountable);

    public static LevelPackInfo Build(BuildSettingsData.LevelPack source)
    {
        var pack = new LevelPackInfo(source.type, source.levelsIsIndependent);
        if (source.levels == null)
            Log.Error($"Levels in levelsPack \"{source.type}\" is null");
        foreach (var (id, name) in source.Entries)
        {
            var record = LevelTemplates.Find(name, source.type)?.Peek<LevelData>();
            if (record == null)
                Log.Error($"levelData {id} is not exists or assetresources doesn't build");
            // Added even without a record: LevelInfo then makes an empty one, so saved flags still
            // find their level while LevelsToPlay passes it over.
            pack.Levels.Add(new LevelInfo(id, name, record));
        }
        return pack;
    }

    public LevelInfo? GetFirstUncompletedLevel() => LevelsToPlay.FirstOrDefault();

    public LevelInfo? GetLastUncompletedLevel() => LevelsToPlay.LastOrDefault();

    public LevelInfo? GetLevelByID(string? id) => Levels.Find(level => level.ID == id);

    public bool HaveLevel(LevelInfo level) => Levels.Contains(level);
}
