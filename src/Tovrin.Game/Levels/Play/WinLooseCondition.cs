using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Flow;
using Tovrin.Game.Economy.Lives;
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Levels.Loading;

namespace Tovrin.Game.Levels.Play;

/// <summary>Counts what the level reports against its win and loss lists, and declares the outcome.</summary>
public sealed class WinLooseCondition : Singleton<WinLooseCondition>
{
    /// <summary>A win has begun; a loss within the win delay can still undo it.</summary>
    public static readonly Signal PrepareToGameOver = new();

    public float winDelay;

    private ConditionStruct[] winConditions = [];
    private ConditionStruct[] looseConditions = [];
    private float? levelWinDelay;
    private Routine winning;

    public enum Condition
    {
        PLAYER_DIE,
        GOLD_MELTED,
        PLAYER_GET_GOLD,
        ALL_LATCHES_LEFT,
        ENEMY_DIES,
        PRINCESS_SAVED,
        PRINCESS_DIED,
        POINT_REACHED,
        PLAYER_STUCK,
        BY_SKIP,
    }

    public bool EndState { get; private set; }

    /// <summary>What ended the level, or <see cref="Condition.BY_SKIP"/> once a skip was asked for.</summary>
    public Condition curCondition { get; private set; }

    // The level runs on while the curtain falls, but nothing that happens behind it counts.
    private static bool IsBeingLeft => LevelLoader.LevelLoaded && SceneLoader.Get.IsBusy;

    public void Init()
    {
        if (Core.AlreadyDestroyed)
            return;
        winning.Stop();
        (EndState, curCondition, levelWinDelay) = (false, default, null);
        if (LevelsController.Get.CurLevelInfo is { } level)
            SetLevelData(level.LevelData);
    }

    public void SetLevelData(LevelData level)
    {
        (winConditions, looseConditions) = (level.winConditions, level.looseConditions);
        foreach (var entry in winConditions.Concat(looseConditions))
            entry.curQuantity = 0;
    }

    public IReadOnlyList<ConditionStruct> GetWinConditions() => winConditions;

    /// <summary>Replaces <see cref="winDelay"/> for the rest of this level.</summary>
    public void SetWinDelay(float seconds) => levelWinDelay = seconds;

    public void CheckCondition(Condition condition)
    {
        if (EndState)
            return;
        if (Count(winConditions, condition) || condition == Condition.BY_SKIP)
        {
            if (!winning.IsRunning)
                winning = Run(Win(condition));
        }
        else if (!IsBeingLeft && Count(looseConditions, condition))
        {
            EndState = true;
            EventsController.OnGameOver.Raise(condition, EGameEvent.Loose);
            LifeController.Get.PayForAttempt();
            curCondition = condition;
        }
    }

    public void WinBySkip()
    {
        curCondition = Condition.BY_SKIP;
        GameplayController.Get?.goldenTangleUsed = true;
        EventsController.OnCondition.Raise(Condition.BY_SKIP);
    }

    public void DebugSkipMore(int quant)
    {
        LevelsController.Get.DebugSkipLevels(quant - 1);
        WinBySkip();
    }

    protected override void OnEnable()
    {
        WhileEnabled(EventsController.OnCondition, CheckCondition);

        // Some hazards end the level themselves, and it must not end a second time.
        WhileEnabled(EventsController.OnGameOver, (_, _) => EndState = true);
    }

    private static bool Count(ConditionStruct[] list, Condition condition) =>
        Array.Find(list, entry => entry.condition == condition) is { } counted && ++counted.curQuantity >= counted.quantity;

    private IEnumerable<Wait> Win(Condition condition)
    {
        Log.Info("Win");
        PrepareToGameOver.Raise();
        yield return Wait.Seconds(levelWinDelay ?? winDelay);
        if (EndState || IsBeingLeft)
            yield break;
        EndState = true;
        EventsController.OnGameOver.Raise(condition, EGameEvent.Win);
        curCondition = condition;
    }

    /// <summary>An entry of a win or loss list: a record, or just the condition where one report is enough.</summary>
    public sealed class ConditionStruct : IContentValue<ConditionStruct>
    {
        public Condition condition;
        public int quantity = 1;
        public int curQuantity;

        /// <summary>A goal text for the HUD in place of its own wording.</summary>
        public string overrideString = "";

        public static ConditionStruct Read(ContentNode node)
        {
            var entry = new ConditionStruct();
            if (node.IsText)
                entry.condition = node.As<Condition>();
            else
                node.Fill(entry);
            return entry;
        }
    }
}
