using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Saving;
using LevelType = Tovrin.Game.Levels.Catalogue.LevelData.LevelType;

namespace Tovrin.Game.Levels.Catalogue;

// The packs, the questions about them, and their place in the save record.
public sealed partial class LevelsController
{
    /// <summary>Empty until the save record is read. The last pack holds saved levels that are no longer listed.</summary>
    public IReadOnlyList<LevelPackInfo> Packs { get; private set; } = [];

    public float MaxTimeForInit => 1000;

    private IEnumerable<LevelInfo> AllLevels => Packs.SelectMany(pack => pack.Levels);

    /// <summary>Has nothing to do: the packs are built when the save record is read.</summary>
    public void Init() { }

    /// <summary>Levels are only ever won, so those that the backup knows as won are added: a damaged entry costs nothing.</summary>
    public void ReadFrom(SaveInfoPS record)
    {
        LoadData(record.levC, record.lM);
        if (record.Earlier?.levC is { Length: > 0 } earlier)
            LevelProgress.Read(earlier, Packs, buildSettingsData, quiet: true);
    }

    public void WriteTo(SaveInfoPS record) => (record.levC, record.lM) = (SaveData(), GetOldData());

    public void LoadData(string[]? data, string[]? oldData)
    {
        Packs = [.. buildSettingsData.levelPacks.Select(LevelPackInfo.Build), new LevelPackInfo(LevelType.UNUSED, false)];
        if (data is { Length: > 0 })
            LevelProgress.Read(data, Packs, buildSettingsData);
        else
            LevelProgress.ReadOld(oldData ?? [], Packs);
        FinishInit();
    }

    public string[] SaveData() => LevelProgress.Write(Packs);

    public string[] GetOldData() => LevelProgress.WriteOld(type => LevelsInPackIsComplete(type, true));

    public int GetLevelsQuantity(LevelType type) => PacksOf(type).Sum(pack => pack.Quantity);

    /// <summary>How many levels of a type are won; -1 before the save record is read.</summary>
    public int LevelsInPackIsComplete(LevelType type, bool includeLevelsInShuffles) => Packs.Count == 0 ? -1 : PacksOf(type)
        .Where(pack => pack.IsIndependent)
        .Sum(pack => includeLevelsInShuffles ? pack.Complete : pack.Levels.Count(level => level.IsCompleted));

    public bool LevelPackIsComplete(LevelType type) => Packs.Count > 0 && PacksOf(type).All(pack => pack.IsComplete);

    public LevelInfo? NextLevel(LevelType type) =>
        PacksOf(type).FirstOrDefault(pack => !pack.IsComplete)?.GetFirstUncompletedLevel();

    public LevelInfo? NextLevelReverse(LevelType type) =>
        PacksOf(type).LastOrDefault(pack => !pack.IsComplete)?.GetLastUncompletedLevel();

    /// <summary>Rats levels open one by one as the standard levels are won; every other type is always open.</summary>
    public bool NextLevelIsAvail(LevelType type)
    {
        if (type != LevelType.RATS)
            return true;
        var config = GlobalConfigs.Get;
        var beyondFirst = LevelsInPackIsComplete(LevelType.STANDART, true) - config.firstRatsLevel;
        var allowed = 1 + (config.eachNextRatsLevel == 0 ? 0 : beyondFirst / config.eachNextRatsLevel);
        return beyondFirst >= 0 && GetLevelPackInfo(type) is { IsComplete: false } rats && rats.Complete < allowed;
    }

    /// <summary>A level of the catalogue by its id or by the name of its file.</summary>
    public LevelInfo? GetLevelInfo(string? id) => GetLevelByID(id) ?? AllLevels.FirstOrDefault(level => level.Name == id);

    public LevelInfo? GetLevelByID(string? id) => AllLevels.FirstOrDefault(level => level.ID == id);

    /// <summary>Like <see cref="GetLevelInfo"/>, but a file that the catalogue does not list yet can be played too.</summary>
    public LevelInfo? GetAnyLevel(string id) => GetLevelInfo(id)
        ?? (LevelTemplates.FindOfAnyType(id)?.Peek<LevelData>() is { } record ? new LevelInfo(id, id, record) : null);

    public LevelPackInfo? GetLevelPackInfo(LevelType type) => PacksOf(type).FirstOrDefault();

    public LevelPackInfo? GetLevelPackInfo(LevelInfo level) => Packs.FirstOrDefault(pack => pack.HaveLevel(level));

    public LevelPackInfo? GetIndependentLevelPackInfo(LevelType type) => PacksOf(type).FirstOrDefault(pack => pack.IsIndependent);

    public LevelInfo? GetLastLevel(LevelType type) => GetIndependentLevelPackInfo(type)?.Levels.LastOrDefault();

    private IEnumerable<LevelPackInfo> PacksOf(LevelType type) => Packs.Where(pack => pack.Type == type);
}
