using Tovrin.Game.CoreServices.Configuration;
using Tovrin.Game.Services.Consent;

namespace Tovrin.Game.CoreServices;

/// <summary>The game's configuration. The shipped values and their meanings are in <c>GlobalConfigs.config.yaml</c>.</summary>
public sealed class GlobalConfigs : IAsset<GlobalConfigs>
{
    private const string ResourcePath = "GlobalConfigs";

    private static GlobalConfigs? installed;

    public StoreInfo storeInfo = new();
    public ELogSettings logSettings = ELogSettings.Full;
    public EConsoleVisible consoleVisible = EConsoleVisible.EditorOnly;
    public bool uABuild;
    public int targetFrameRate = 30;

    public Template? knightTemplate;
    public bool playerBusyMatter;
    public bool disableColliders;
    public LayerMask patrolLayerMask;
    public LayerMask crowGoodLayers;

    public float lavaDPS = 10;
    public float poisonDPS = 5;
    public float rockHitDamage = 40;
    public List<Liquids.Flasks.Flask> flasks = [];
    public bool flaskGameplayEnabled;
    public List<string> excludeScenes = ["Castle", "Level_Rats"];

    public int StartLifesQuantity = 5;
    public int recoverableLifeLimit;
    public float minutesToRecoverLife;
    public int lifesCountToShowADLifeRewardPanel;
    public HintsStruct hintSettings = new();
    public bool maxRewardIsX2;

    public int castleAppearOffset = 15;
    public float minutesToAddCoin;
    public int coinsForTimeReward;
    public int princessLevelCompleteCoinReward;
    public int frogLevelCompelteCoinReward;
    public List<int> floorCapacityByUpgrade = [];
    public List<SkinData> creaturesSkinData = [];
    public float hoursToChargeDailyReward;
    public int dailyReward;
    public float strangeChestCooldown;
    public ResourcesSettings resourcesSettings = new();
    public List<ResPack> startAdOffer = [];
    public int hoursForWarpReady;
    public int lvlDoubleRewardUnlock;
    public int lvlFasterRewardUnlock;
    public int lvlWarpUnlock;
    public int firstRatsLevel = 30;
    public int eachNextRatsLevel = 20;

    public int lvlKnightTutor;
    public int lvlFrogTutor;
    public int lvlPrincessTutor;
    public int lvlDoubleRewardTutor;
    public int lvlPrincess2Tutor;
    public int lvlHintTutor;

    public AdSettings adSettings = new();
    public string localRewardPlacemntsTimersJSON = "";

    public bool analyticEnabled = true;
    public bool eventAnalytics;
    public bool appAnalytics;
    public bool social;
    public bool attribution;
    public string attributionSDKKey = "";
    public string goolglePlayURL = "";
    public ServiceSettings services = new();

    public static string Extension => ".config.yaml";

    public static GlobalConfigs Get => installed ?? Install(null);

    public bool AnalyticEnabled => analyticEnabled && GDPRController.GDPRIsAccepted;

    public static GlobalConfigs Load(ContentFile file) => file.ReadYaml().As<GlobalConfigs>();

    /// <summary>
    /// Makes a fresh copy of the shipped record, with a player's or a test's values laid over it, the one in force.
    /// </summary>
    internal static GlobalConfigs Install(ContentNode? overrides)
    {
        installed = Load(Resources.Find<GlobalConfigs>(ResourcePath)
            ?? throw new ContentException($"{Path.Join(Resources.Folder, ResourcePath)}{Extension}: no such file"));
        overrides?.Fill(installed);
        Log.IsVerbose = installed.logSettings == ELogSettings.Full;
        Keys.DeveloperKeysEnabled = installed.consoleVisible == EConsoleVisible.Always;
        return installed;
    }
}
