using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Services.Analytics;

namespace Tovrin.Game.CoreServices.Flow;

/// <summary>Moves the player between scenes and levels, always behind a curtain.</summary>
public sealed partial class SceneLoader : CoreSingleton<SceneLoader>
{
    private const float CurtainSeconds = 0.67f;
    private const float CastleDelay = 0.2f;
    private const float CastleDelayAfterLevel = 1.5f;

    public const string MapScene = "WorldMap";

    /// <summary>The editor's play test: it has no place in the catalogue, so a restart loads its scene again.</summary>
    public const string EditorTestScene = "EditorEmpty";

    public static readonly Signal SceneStartSwitch = new();

    /// <summary>Raised when the new scene is active.</summary>
    public static readonly Signal SceneSwitched = new();

    public static readonly Signal ReadyToSwitch = new();

    /// <summary>The plain curtain, of the logo and the end scene.</summary>
    public required Template shadowObject;

    /// <summary>The curtain of level starts.</summary>
    public required Template shadowObject_next;

    public required Template shadowObject_castle;

    private SceneLoad? switching;
    private Routine delayedSwitch;

    public SceneType CurSceneType => Scene.Index switch
    {
        var index when index == Levels.LogoScene => SceneType.LOGO,
        var index when index == Levels.CastleScene => SceneType.CASTLE,
        var index when index == Levels.ThanksForPlaying => SceneType.THANKS_FOR_WATCHING,
        var index when index == Levels.Gameplay => SceneType.GAMEPLAY,
        _ => SceneType.NO_ONE,
    };

    /// <summary>Whether a scene switch or a level start is under way.</summary>
    public bool IsBusy => switching != null || delayedSwitch.IsRunning || levelStart.IsRunning;

    private static LevelsController Levels => LevelsController.Get;

    public void LoadCastle() => GoToCastle(shadowObject_castle, CastleDelay);

    public void LoadCastleWithoutDelay() => GoToCastle(shadowObject_castle, 0);

    public void LoadCastleWithoutAD() => GoToCastle(shadowObject_next, CastleDelayAfterLevel);

    public void LoadLogo() => PrepareLevel(0, shadowObject);

    public void LoadEndOfTheGame() => PrepareLevel(Levels.ThanksForPlaying, shadowObject);

    /// <returns>The switch, which is not running when another has been accepted before.</returns>
    public Routine LoadSceneByName(string name) => Switch(name, shadowObject_next);

    /// <summary>Goes to the first scene without a curtain, as after a data reset.</summary>
    public void LoadLogoScene()
    {
        StopRoutines();
        switching = null;
        World.FindAll<UI_LoaderCanvas>().ForEach(curtain => curtain.Entity.Destroy());
        (shuffleLevelPack, MapLevel) = (null, null);
        Levels.ResetLevelInfo();
        Scene.Load(0);
    }

    public void SwitchLevel() => ReadyToSwitch.Raise();

    private void GoToCastle(Template curtain, float delay)
    {
        shuffleLevelPack = null;
        AnalyticController.Get.globalGameState = EGlobalGameState.CASTLE;
        if (delay > 0)
            delayedSwitch = Run(After(delay, () => PrepareLevel(Levels.CastleScene, curtain), realTime: true));
        else
            PrepareLevel(Levels.CastleScene, curtain);
    }

    private void PrepareLevel(int index, Template curtain)
    {
        if (switching != null)
            return;
        var scenes = ProjectSettings.Current.Scenes;
        if (index >= scenes.Count)
            Log.Error($"Could not find the scene with index {index}");
        if (index != Levels.Gameplay)
            Levels.ResetLevelInfo();
        if (index == Levels.ThanksForPlaying)
        {
            Log.Info("<color=blue> THE PLAYER HAS FINISHED THE GAME </color>");
            AnalyticController.Get.WinWholeGame();
        }
        Switch(scenes.ElementAtOrDefault(index) ?? scenes[0], curtain, nextLevelIsGameplay: index == Levels.Gameplay);
    }

    private Routine Switch(string scene, Template curtain, bool nextLevelIsGameplay = false)
    {
        if (switching != null)
            return default;

        // Whatever leaves play for another scene ends the map's level: one started later is the campaign's.
        if (!nextLevelIsGameplay)
            MapLevel = null;
        var load = switching = Scene.Load(scene);
        load.IsHeld = true;
        load.Completed.Add(CompleteActivation);
        CreateCurtain(curtain, nextLevelIsGameplay);
        SceneStartSwitch.Raise();
        return Run(After(CurtainSeconds, () => load.IsHeld = false, realTime: true));
    }

    private void CompleteActivation()
    {
        switching = null;
        SceneSwitched.Raise();
    }

    private static UI_LoaderCanvas CreateCurtain(Template template, bool nextLevelIsGameplay)
    {
        var curtain = template.Instantiate<UI_LoaderCanvas>();
        curtain.BinderInit(nextLevelIsGameplay);
        return curtain;
    }
}
