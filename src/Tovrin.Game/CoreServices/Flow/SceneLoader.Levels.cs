using System.Globalization;
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Levels.Loading;
using LevelType = Tovrin.Game.Levels.Catalogue.LevelData.LevelType;

namespace Tovrin.Game.CoreServices.Flow;

// Choosing, starting and restarting levels.
public sealed partial class SceneLoader
{
    private Routine levelStart;
    private ShuffleLevelPack? shuffleLevelPack;

    public bool InShuffle => shuffleLevelPack != null;
    public bool IsLastShuffleLevel => shuffleLevelPack?.CurrentLevelIsLast() ?? false;

    /// <summary>The level that the world map started, while it is played: its win is ticked on the map, and Next leads back there.</summary>
    public LevelInfo? MapLevel { get; private set; }

    /// <summary>The running shuffle pack, if there is one.</summary>
    public ShuffleLevelPack? GetShuffleLevelPack() => shuffleLevelPack;

    /// <summary>Starts play: with the next level or, for a player who has come far enough, in the castle.</summary>
    public void LoadFirstLevelFromLogo()
    {
        if (Levels.LevelsInPackIsComplete(LevelType.STANDART, true) < GlobalConfigs.Get.castleAppearOffset)
            LoadNextLevel(LevelType.STANDART);
        else
            LoadCastle();
    }

    /// <summary>Goes on from the level just played: to the next one, or back to the map that started it.</summary>
    public void LoadNextLevel()
    {
        if (MapLevel == null)
        {
            LoadNextLevel(Levels.CurLevelType);
        }
        else if (!IsBusy)
        {
            Levels.ResetLevelInfo();
            LoadSceneByName(MapScene);
        }
    }

    public void LoadNextLevel(LevelType type)
    {
        if (IsBusy)
            return;
        if (type == LevelType.NO_ONE)
            type = LevelType.STANDART;

        // The levels of a pack are not numbered in the order of play, so the last has no successor by id.
        var followsCurrent = !InShuffle && type == Levels.CurLevelType;
        if (StartNextOfPack())
            return;
        var level = followsCurrent ? Successor(type) : Levels.NextLevel(type);
        if (level?.LevelData.shufflePack is { } pack && pack.LevelsQuant() > 0)
            SetAndStartShuffleLevel(pack);
        else if ((level ?? (CurSceneType == SceneType.CASTLE ? Levels.GetLastLevel(type) : null)) is { } chosen)
            LoadGameplayLevel(chosen);
        else
            LoadCastle();
    }

    /// <summary>Starts a level, unless another start or a scene switch is under way.</summary>
    public void LoadGameplayLevel(LevelInfo level)
    {
        if (IsBusy)
            return;

        // A win marks the running pack, so a jump to a level outside it has to end it.
        if (shuffleLevelPack?.Levels.Select(Levels.GetLevelInfo).Contains(level) == false)
            shuffleLevelPack = null;
        if (level != MapLevel)
            MapLevel = null;
        levelStart = Run(StartLevel(level));
    }

    /// <summary>Starts a level of a place on the world map, to which the player comes back after it.</summary>
    public void LoadMapLevel(LevelInfo level)
    {
        if (IsBusy)
            return;
        LoadGameplayLevel(level);
        MapLevel = level;
    }

    public void DebugLoadLevelWithOffset(int offset)
    {
        if (Levels.GetLevelInfo(Levels.GetLevelNameWithOffset(offset)) is { } level)
            LoadGameplayLevel(level);
    }

    public void SetAndStartShuffleLevel(ShuffleLevelPack pack)
    {
        if (IsBusy)
            return;
        shuffleLevelPack = pack;
        pack.Init();
        if (!StartNextOfPack())
            LoadCastle();
    }

    /// <summary>Starts the current level again, or the running pack from its first level.</summary>
    public void ReloadScene()
    {
        if (shuffleLevelPack is { } pack)
        {
            SetAndStartShuffleLevel(pack);
        }
        else if (!IsBusy && Levels.CurLevelInfo is { } level)
        {
            LoadGameplayLevel(level);
            EventsController.OnLevelRestart.Raise();
        }
        else if (!IsBusy && Scene.Name == EditorTestScene)
        {
            // A level tried in the editor has no place in the catalogue: its test starts over with its scene.
            LoadSceneByName(Scene.Name);
        }
    }

    public void ReloadSceneWithAD()
    {
        if (Levels.CurLevelType != LevelType.RATS)
            ReloadScene();
    }

    private static LevelInfo? Successor(LevelType type) =>
        int.TryParse(Levels.CurLevelInfo?.ID, CultureInfo.InvariantCulture, out var id)
            ? Levels.GetLevelByID($"{id + 1:D5}")
            : Levels.NextLevel(type);

    /// <summary>Starts the running pack's next level, or ends a pack that has none left.</summary>
    private bool StartNextOfPack()
    {
        if (shuffleLevelPack?.GetNextLevel() is { } level)
            LoadGameplayLevel(level);
        else
            shuffleLevelPack = null;
        return InShuffle;
    }

    private IEnumerable<Wait> StartLevel(LevelInfo level)
    {
        UI_LoaderCanvas? curtain = null;
        if (CurSceneType == SceneType.GAMEPLAY)
        {
            curtain = CreateCurtain(shadowObject_next, nextLevelIsGameplay: true);
            yield return Wait.RealSeconds(CurtainSeconds);
            LevelLoader.Get?.ClearLevel();
        }
        else
        {
            PrepareLevel(Levels.Gameplay, shadowObject_next);
        }
        while (switching != null)
            yield return Wait.Frame;

        if (LevelLoader.Get is { } loader)
        {
            Levels.SetCurLevel(level);
            loader.CreateLevel(level);
        }
        else
        {
            // A switch to another scene has overtaken this start, so the level that the curtain waits for never comes.
            curtain?.Entity.Destroy();
        }
    }
}
