using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Flow;
using Tovrin.Game.Economy.Hints;
using Tovrin.Game.Economy.Wallet;
using Tovrin.Game.Levels.Cameras;
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Liquids;
using LevelType = Tovrin.Game.Levels.Catalogue.LevelData.LevelType;

namespace Tovrin.Game.Levels.Loading;

/// <summary>Builds a level in the gameplay scene with the rig of its type, and takes it away again.</summary>
public sealed class LevelLoader : Singleton<LevelLoader>
{
    private const string RigFolder = "AssetResources/GameRigs/";

    /// <summary>Raised once a level is built and its rig is ready.</summary>
    public static readonly Signal OnLoadLevel = new();

    public GameRigAddress[] gameRigAddresses = [];
    public required Entity cameraOffset;

    private Level? currentLevel;
    private GameRig? currentRig;

    public static bool LevelLoaded { get; private set; }

    /// <summary>The level in place, if any.</summary>
    public static Level? Current => Get?.currentLevel is { } level && Alive(level) ? level : null;

    /// <summary>The parent for whatever is spawned in play; none while no level is placed.</summary>
    public static Entity? GarbageParent => Current?.garbageParent;

    public void CreateLevel(LevelInfo info)
    {
        LevelLoaded = false;
        if (LevelTemplates.Find(info.Name, info.LevelData.type) is { } template)
        {
            // Known before the level's first callbacks, which may already spawn things.
            template.Instantiate(at: Vector2.Zero, prepare: root => currentLevel = root.Get<Level>());
        }
        else
        {
            Log.Error($"Cannot found level {info.Name}!");
        }
        InitLevel(info, currentLevel);
        Application.SettleAfterLoad();
    }

    public void InitLevel(LevelInfo info, Level? level)
    {
        currentLevel = level;
        if (RigFor(info.LevelData.type) is not { } rig)
        {
            Log.Error($"There is no game rig for {info.LevelData.type} levels");
            return;
        }
        CameraController.Get?.Init();
        ResourcesController.Get.ClearBlocks();
        HintController.Get.Init();
        FluidInteraction.Init();
        rig.Init();
        EventsController.OnGameStart.Raise();
        OnLoadLevel.Raise();
        LevelLoaded = true;
    }

    public void ClearLevel()
    {
        FluidInteraction.Remove();
        currentLevel?.Entity.DestroyNow();
        currentLevel = null;
        LevelLoaded = false;
    }

    protected override void OnDestroy() => ClearLevel();

    // A scene opened by name, with no level asked for, starts the player's next one rather than stand empty.
    protected override void OnStart() => Run(After(Wait.Frame, () =>
    {
        if (currentLevel == null && !SceneLoader.Get.IsBusy)
            SceneLoader.Get.LoadNextLevel();
    }));

    private GameRig? RigFor(LevelType type)
    {
        if (Alive(currentRig) && currentRig.levelType == type && type != LevelType.RATS)
            return currentRig;
        currentRig?.Entity.DestroyNow();
        if (Array.Find(gameRigAddresses, entry => entry.type == type) is not { } entry)
            return currentRig = null;

        cameraOffset.Position = cameraOffset.Position with { Y = entry.cameraOffset };
        CameraController.Get?.SetZeroPosition();
        return currentRig = Resources.Load<Template>(RigFolder + entry.address).Instantiate<GameRig>(at: Vector2.Zero);
    }

    public sealed class GameRigAddress
    {
        public required LevelType type;
        public required string address;
        public float cameraOffset;
    }
}
