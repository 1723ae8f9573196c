using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Flow;
using Tovrin.Game.CoreServices.Saving;
using Tovrin.Game.Levels.Play;
using Condition = Tovrin.Game.Levels.Play.WinLooseCondition.Condition;
using LevelType = Tovrin.Game.Levels.Catalogue.LevelData.LevelType;

namespace Tovrin.Game.Levels.Catalogue;

/// <summary>The catalogue of levels: which is current, which comes next, and which the player has won.</summary>
public sealed partial class LevelsController : CoreSingleton<LevelsController>, ICore, ISaveOwner
{
    private const float ShufflePause = 2;

    public static readonly Signal<LevelType> LevelCompleteEvent = new();
    public static readonly Signal LevelsCompleteUpdate = new();

    public required BuildSettingsData buildSettingsData;

    private Routine delayStartLevel;

    public int LogoScene => buildSettingsData.logoScene;
    public int CastleScene => buildSettingsData.castleScene;
    public int Gameplay => buildSettingsData.gameplay;
    public int ThanksForPlaying => buildSettingsData.thanksForPlaying;

    public LevelInfo? CurLevelInfo { get; private set; }
    public bool CurLevelIsGameplay => CurLevelInfo != null;
    public LevelType CurLevelType => CurLevelInfo?.LevelData.type ?? LevelType.NO_ONE;
    public bool CurLevelIsEvent => CurLevelType >= LevelType.EVENT_VALENTINES_DAY;
    public List<int[]>? LevelSolutions => CurLevelInfo?.LevelData.GetSolutionsList();

    private static ShuffleLevelPack? RunningShuffle => SceneLoader.Get.GetShuffleLevelPack();

    /// <summary>The type of the level played last in this run, which outlives the level; NO_ONE before the first.</summary>
    public LevelType LastLevelType { get; private set; }

    public void SetCurLevel(LevelInfo level)
    {
        delayStartLevel.Stop();
        CurLevelInfo = level;
        LastLevelType = level.LevelData.type;
    }

    public void ResetLevelInfo()
    {
        delayStartLevel.Stop();
        CurLevelInfo = null;
    }

    public bool IsContinuedLevel() => CurLevelInfo?.LevelData.prevLevel != null;

    /// <summary>The ordinal of the current level within its type, from 0.</summary>
    public int CurLevelIndex() =>
        LevelsInPackIsComplete(CurLevelType, true) + (RunningShuffle is { isCountable: true } pack ? pack.CurrentLevel : 0);

    public int LevelReward() => CurLevelInfo?.LevelData.GetReward() ?? -1;

    public WinLooseCondition.ConditionStruct[]? LevelWinConditions() => CurLevelInfo?.LevelData.winConditions;

    public WinLooseCondition.ConditionStruct[]? LevelLooseConditions() => CurLevelInfo?.LevelData.looseConditions;

    public bool IsLastLevel() => CurLevelIsGameplay && PacksOf(CurLevelType).All(pack => pack.IsComplete);

    public string? GetLevelNameWithOffset(int offset)
    {
        if (CurLevelInfo is not { } current || GetLevelPackInfo(current) is not { } pack)
            return null;
        return pack.Levels.ElementAtOrDefault(pack.Levels.IndexOf(current) + offset)?.ID;
    }

    /// <summary>
    /// Records the win of the current level, or of the whole shuffle pack that it ends, and its tick on the world map when
    /// the map started it; then saves.
    /// </summary>
    public void LevelComplete()
    {
        if (CurLevelInfo == null)
            return;
        foreach (var level in RunningShuffle?.Levels.Select(GetLevelInfo) ?? [CurLevelInfo])
            level?.MarkCompleted();
        if (SceneLoader.Get.MapLevel == CurLevelInfo)
            CurLevelInfo.LevelData.isCompleteByMap = true;
        LevelCompleteEvent.Raise(CurLevelType);
        LevelsCompleteUpdate.Raise();
        SaveLoad.Save();
    }

    /// <summary>Marks one level more than <paramref name="quantity"/>, from the first that is still to play.</summary>
    public void DebugSkipLevels(int quantity)
    {
        foreach (var level in GetIndependentLevelPackInfo(CurLevelType)?.LevelsToPlay.Take(quantity + 1) ?? [])
            level.MarkCompleted();
    }

    protected override void OnEnable() => WhileEnabled(EventsController.OnGameOver, LevelStageChange);

    private void LevelStageChange(Condition condition, EGameEvent outcome)
    {
        if (outcome != EGameEvent.Win)
            return;
        if (RunningShuffle?.CurrentLevelIsLast() ?? true)
        {
            LevelComplete();
            return;
        }
        delayStartLevel.Stop();
        delayStartLevel = Run(After(ShufflePause, SceneLoader.Get.LoadNextLevel, realTime: true));
    }
}
