using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Saving;
using Tovrin.Game.Economy.Treasure;
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Levels.Creatures;
using Tovrin.Game.Liquids.Staging;
using Tovrin.Game.Services.Analytics;
using Condition = Tovrin.Game.Levels.Play.WinLooseCondition.Condition;

namespace Tovrin.Game.Levels.Play;

/// <summary>Tells every part of a level whose turn it is: the player's, the mechanisms', the knight's or nobody's.</summary>
public sealed partial class GameplayController : Singleton<GameplayController>
{
    public EGameplayState gameplayState;

    /// <summary>The level's interface, shown at each start.</summary>
    public Entity? ui_object;

    /// <summary>The level was won without coins to gather, so the victory screen counts up by itself.</summary>
    public bool needToGetRewardByForce;

    /// <summary>While set, a game over does not change the phase.</summary>
    public bool conditionsLocked;

    public int hintUsed;

    /// <summary>The level was won by a skip.</summary>
    public bool goldenTangleUsed;

    public enum EGameplayState
    {
        NotInitialized,
        Development,
        PlayerInput,
        WaitConstructionMotionDone,
        WaitCharacterMotionDone,
        HeroMovement,
        WaithHeroCombat,
        GameOver,
        Menu,
    }

    public float CoinsReward { get; set; }

    public bool CoinsIsSucking => CoinsController.Get?.CoinsIsSucking ?? false;

    private static bool InCastle => Scene.Index == LevelsController.Get.CastleScene;

    /// <summary>Starts a level. The rig is kept from level to level, so all that a level changes is renewed here.</summary>
    public void Init()
    {
        if (Core.AlreadyDestroyed)
            return;
        if (ui_object is { ActiveSelf: false })
        {
            ui_object.SetActive(true);
            Log.Info($"{ui_object.Name}{ui_object.ActiveSelf}");
        }
        if (!InCastle)
            World.Find("Visual")?.Add<EdgeToBoxManager>();
        if (gameplayState != EGameplayState.Development)
            gameplayState = EGameplayState.PlayerInput;
        (needToGetRewardByForce, conditionsLocked, goldenTangleUsed, hintUsed) = (false, false, false, 0);
        if (LevelsController.Get.CurLevelInfo is { } level)
            WinLooseCondition.Get?.SetLevelData(level.LevelData);
        t_overTime = RescueSeconds;
    }

    public bool IsInputAllowed() => gameplayState is EGameplayState.PlayerInput or EGameplayState.Development;

    public void OnInputDone() => SetGamePhase(EGameplayState.WaitConstructionMotionDone);

    public void OnConstructionMotionDone() => SetGamePhase(EGameplayState.HeroMovement);

    public void OnKnightMotionDone()
    {
        if (gameplayState != EGameplayState.WaithHeroCombat)
            SetGamePhase(EGameplayState.PlayerInput);
    }

    public void OnKnightFinishDone()
    {
        Log.Info("Finish !!!! Player win the game");
        EventsController.OnCharacterReachFinish.Raise();
    }

    /// <summary>Changes the phase and tells the creatures.</summary>
    public void SetGamePhase(EGameplayState newState)
    {
        Log.Info($"<color=magenta>[GAMEPLAY] Phase state changet to {newState} </color>");
        SetGameState(newState);
        EventsController.OnGamePhaseChanged.Raise(newState);
    }

    /// <summary>Changes the phase without telling the creatures.</summary>
    public void SetGameState(EGameplayState state)
    {
        Log.Info($"<color=cyan>[GAMEPLAY] GAMESTATE state changet to {state} </color>");
        gameplayState = state;
        EventsController.OnGameStateChanged.Raise(state);
    }

    public void SetConditionsLocked(bool locked) => conditionsLocked = locked;

    protected override void OnCreate()
    {
        WhileAlive(EventsController.OnGameOver, OnGameOver);
        WhileAlive(Hero.PlayerTakeCoin, () => CoinsController.Get?.SuckCoins());
        if (InCastle)
            Init();
    }

    protected override void OnStart()
    {
        if (InCastle)
            return;
        AnalyticController.Get.globalGameState = EGlobalGameState.GAMEPLAY_IN_PROGRESS;
        SaveLoad.LevelStart();
    }

    private void OnGameOver(Condition condition, EGameEvent outcome)
    {
        if (conditionsLocked)
            Log.Info("<color=red>[CONDITIONS] Conditions are locked and game over cant be checked</color>");
        else if (outcome != EGameEvent.Restart)
            SetGameState(EGameplayState.GameOver);
    }
}
