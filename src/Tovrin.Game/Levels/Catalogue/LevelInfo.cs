namespace Tovrin.Game.Levels.Catalogue;

/// <summary>A level's entry in the catalogue: its id, its file, its record and whether it has been won.</summary>
public sealed class LevelInfo
{
    private const int CompletedFlag = 1;

    public LevelInfo(string id, string name, LevelData? levelData)
    {
        (ID, Name, LevelData) = (id, name, levelData ?? new LevelData { notCountable = true });
        LevelData.RecordName = RecordKey(id);
    }

    public string ID { get; }

    /// <summary>The name of its file.</summary>
    public string Name { get; }

    /// <summary>Its record. A level whose file is gone has an empty one, and is passed over.</summary>
    public LevelData LevelData { get; }

    public int Flags { get; internal set; }
    public bool IsCompleted => (Flags & CompletedFlag) != 0;

    /// <summary>How many levels it counts as: all those of a countable shuffle pack that it opens, or else one.</summary>
    public int Weight => LevelData.shufflePack is { isCountable: true } pack ? Math.Max(1, pack.LevelsQuant()) : 1;

    /// <summary>The name of a level's record: "$d" and the part of its id after the last "$", without its "l"s.</summary>
    public static string RecordKey(string id) => "$d" + id[(id.LastIndexOf('$') + 1)..].Replace("l", "");

    public void MarkCompleted() => Flags |= CompletedFlag;

    public override string ToString() => ID == Name ? Name : $"{ID} {Name}";
}
