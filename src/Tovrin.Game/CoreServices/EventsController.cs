using Condition = Tovrin.Game.Levels.Play.WinLooseCondition.Condition;
using EGameplayState = Tovrin.Game.Levels.Play.GameplayController.EGameplayState;

namespace Tovrin.Game.CoreServices;

/// <summary>The game-wide hub of level events: whoever detects one raises it, and whoever cares listens.</summary>
public static class EventsController
{
    public static readonly Signal OnCharacterDie = new();
    public static readonly Signal OnCharacterReachFinish = new();
    public static readonly Signal OnLifeSpend = new();
    public static readonly Signal OnLifeAdd = new();
    public static readonly Signal OnAllLifeSpend = new();
    public static readonly Signal OnLevelRestart = new();

    /// <summary>The level is built and can be played.</summary>
    public static readonly Signal OnGameStart = new();

    public static readonly Signal<Condition, EGameEvent> OnGameOver = new();

    /// <summary>Something has happened that may count towards a win or a loss.</summary>
    public static readonly Signal<Condition> OnCondition = new();

    public static readonly Signal<EGameplayState> OnGameStateChanged = new();
    public static readonly Signal<EGameplayState> OnGamePhaseChanged = new();
    public static readonly Signal<GoToStoreReason> GoToStore = new();
}
