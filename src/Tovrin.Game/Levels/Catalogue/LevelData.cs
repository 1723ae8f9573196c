/*
 * Holds the settings of one level and checks them against its own mechanisms and the level files.
 * LevelInfo wraps a record and gives it its RecordName, under which isCompleteByMap keeps a flag
 * in Store. Check reports to ContentCheck any solution, shuffle pack or prevLevel that names
 * something missing.
 */
using Tovrin.Game.Levels.Play;
using Tovrin.Game.Levels.Solutions;
using Tovrin.Game.Mechanisms;
using Condition = Tovrin.Game.Levels.Play.WinLooseCondition.Condition;

namespace Tovrin.Game.Levels.Catalogue;

/// <summary>A level's record, at the root of its file: what wins and loses it, what it pays, and how it is solved.</summary>
public sealed class LevelData : Component, IChecked
{
    public LevelType type = LevelType.STANDART;
    public LevelsManager.EChapterName chapterName;
    public LevelsManager.EComplexity complexity;

    public WinLooseCondition.ConditionStruct[] winConditions = [];
    public WinLooseCondition.ConditionStruct[] looseConditions = [];

    public int minReward;
    public int maxReward;
    public int fixedReward;

    public Solution[] solutions = [];

    /// <summary>The tempting moves that must not win.</summary>
    public Solution? wrongOrder;

    public ShuffleLevelPack shufflePack = new();

    /// <summary>The file of the level that this one continues on the world map.</summary>
    public string? prevLevel;

    /// <summary>Passed over when the next level is chosen.</summary>
    public bool notCountable;

    /// <summary>
    /// LevelProgress writes these numbers into old-style saves and reads them back, so a changed
    /// value would credit progress to another type or to none.
    /// </summary>
    public enum LevelType
    {
        NO_ONE = 0,
        STANDART = 1,
        RATS = 2,
        FIGHT = 3,
        EVENT_VALENTINES_DAY = 4096,
        EVENT_HALOWEEN = 4097,
        UNUSED = 1048576,
        NEW_LEVEL = 1048577,
    }

    /// <summary>
    /// Must be set before isCompleteByMap is used, or the flag goes under a key that tells no level
    /// from another.
    /// </summary>
    public string RecordName { get; internal set; } = "";

    public bool isCompleteByMap
    {
        get => Store.GetInt(RecordName + "_complete") == 1;
        set => Store.SetInt(RecordName + "_complete", value ? 1 : 0);
    }

    public List<int[]> GetSolutionsList() =>
        [.. solutions.Where(solution => solution.CanBeHinted).Select(solution => solution.Path)];

    /// <summary>
    /// A fixedReward of 0 means that none is fixed. The reward is then drawn anew at each call, so
    /// a caller that needs it twice must keep the result.
    /// </summary>
    public int GetReward() => fixedReward != 0 ? fixedReward : Chance.Range(minReward, maxReward + 1);

    public void Check(ContentCheck check)
    {
        if (type != LevelType.RATS)
        {
            var losesByDeath = looseConditions.Any(entry => entry.condition == Condition.PLAYER_DIE);
            check.Require(losesByDeath, nameof(looseConditions), "the knight's death must lose the level: list PLAYER_DIE");
        }

        var ids = Entity.AllInChildren<InteractableObject>(includeInactive: true).Select(mechanism => mechanism.iD).ToList();
        // Exactly one match is needed: 0 means a missing mechanism and 2 an ambiguous one.
        // Inactive mechanisms count too, and wrongOrder may be null.
        foreach (var id in solutions.Append(wrongOrder).SelectMany(solution => solution?.Path ?? []).Distinct())
            check.Require(ids.Count(other => other == id) == 1, nameof(solutions), $"{id} must name one mechanism");
        foreach (var name in shufflePack.AllLevels.Append(prevLevel).OfType<string>())
            check.Require(LevelTemplates.FindOfAnyType(name) != null, nameof(shufflePack), $"there is no level {name}");
    }
}
