namespace Tovrin.Game.Levels.Catalogue;

/// <summary>A run of levels played as one, the middle of it in a random order. It names them by their files.</summary>
public sealed class ShuffleLevelPack
{
    public string[] startOrderedLevels = [];
    public string[] levelsForShuffle = [];
    public string[] endOrderedLevels = [];

    /// <summary>Whether the run counts as all its levels or as one.</summary>
    public bool isCountable;

    private int served;

    /// <summary>The order of play that <see cref="Init"/> drew.</summary>
    public IReadOnlyList<string> Levels { get; private set; } = [];

    /// <summary>The index of the level being played.</summary>
    public int CurrentLevel => served - 1;

    public IEnumerable<string> AllLevels => [.. startOrderedLevels, .. levelsForShuffle, .. endOrderedLevels];

    public int LevelsQuant() => startOrderedLevels.Length + levelsForShuffle.Length + endOrderedLevels.Length;

    public void Init()
    {
        List<string> left = [.. levelsForShuffle];
        var shuffled = new string[left.Count];
        for (var place = shuffled.Length - 1; place >= 0; place--)
        {
            var drawn = Chance.Range(0, left.Count);
            shuffled[place] = left[drawn];
            left.RemoveAt(drawn);
        }
        Levels = [.. startOrderedLevels, .. shuffled, .. endOrderedLevels];
        served = 0;
    }

    public LevelInfo? GetNextLevel() => LevelsController.Get.GetLevelInfo(Levels.ElementAtOrDefault(served++));

    public bool CurrentLevelIsLast() => served >= LevelsQuant();
}
