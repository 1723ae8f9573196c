using Tovrin.Game.Castle.Floors;
using Tovrin.Game.CoreServices.Saving;
using Tovrin.Game.CoreServices.StartUp;
using Tovrin.Game.Economy.Holidays;
using Tovrin.Game.Services.Ads;
using Tovrin.Game.Services.Consent;

namespace Tovrin.Game.CoreServices;

/// <summary>The root of the core rig: reads the save, starts the managers, and then watches the back key.</summary>
public sealed class Core : Component
{
    private const float SecondsBetweenUnloads = 2;

    /// <summary>Raised with the start-up's progress as each stage is first passed.</summary>
    public static readonly Signal<float> InitializiationStatusChanged = new();

    public static readonly Signal EventChangeState = new();
    public static readonly Signal OnBackButton = new();

    private readonly StagedStartUp startUp = new(StartUpStages.All(), InitializiationStatusChanged.Raise);
    private float lastMemoryErrorTime;

    public static Core Get => CoreRig.Manager<Core>();

    /// <summary>Whether the game is shutting down.</summary>
    public static bool AlreadyDestroyed => CoreRig.IsTornDown;

    public static CoreState CurrentState
    {
        get;
        set
        {
            field = value;
            EventChangeState.Raise();
        }
    } = CoreState.NotInitialized;

    /// <summary>Whether the staged start-up has ended.</summary>
    public bool IsInited { get; private set; }

    /// <summary>The progress of the start-up as it was last announced.</summary>
    public float InitStatus { get; private set; }

    internal void InitializeGame()
    {
        if (CurrentState == CoreState.NotInitialized)
            CurrentState = CoreState.Pause;
    }

    protected override void OnCreate()
    {
        WhileAlive(InitializiationStatusChanged, status => InitStatus = status);
        SaveLoad.Init();
        Time.TargetFrameRate = GlobalConfigs.Get.targetFrameRate;
        Log.Info($"<color=yellow>Set target frame rate {Time.TargetFrameRate}</color>");
        WhileAlive(Application.LowMemory, LowMemory);
    }

    protected override void OnStart() => ConsentChoiseController.Get.Init();

    protected override void OnFrame()
    {
        if (!IsInited && startUp.Walk())
        {
            HolidayEventsController.Get.Init();
            IsInited = true;
        }
        if (IsInited)
            CastleUpgradeController.UpdateLogic(0);
        if (IsInited && Keys.WentDown(Key.Escape) && !AdController.Get.RewardIsPreparing)
            OnBackButton.Raise();
    }

    private void LowMemory()
    {
        if (Time.Now - lastMemoryErrorTime <= SecondsBetweenUnloads)
            return;
        lastMemoryErrorTime = Time.Now;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
