/*
 * Holds the game's tunable values as one record, which the rest of the game reads through Get. The
 * first read calls Install, which loads the shipped YAML, lays any overrides over it, enforces the
 * rules and passes the log and console settings on to Log and Keys. Load only parses a file and
 * leaves the installed record alone. Check adds the rules that span several fields or need more
 * than a range.
 */
using Tovrin.Game.Castle.Skins;
using Tovrin.Game.CoreServices.Configuration;
using Tovrin.Game.Economy.Lives;
using Tovrin.Game.Economy.Wallet;
using Tovrin.Game.Services.Ads;
using Tovrin.Game.Services.Consent;

namespace Tovrin.Game.CoreServices;

/// <summary>The game's configuration. The shipped values and their meanings are in <c>GlobalConfigs.config.yaml</c>.</summary>
public sealed class GlobalConfigs : IAsset<GlobalConfigs>, IChecked
{
    private const string ResourcePath = "GlobalConfigs";

    private static GlobalConfigs? installed;

    public StoreInfo storeInfo = new();
    public ELogSettings logSettings = ELogSettings.Full;
    public EConsoleVisible consoleVisible = EConsoleVisible.EditorOnly;
    public bool uABuild;
    [Within(1, 1000)] public int targetFrameRate = 30;

    public Template? knightTemplate;
    public bool playerBusyMatter;
    public bool disableColliders;
    public LayerMask patrolLayerMask;
    public LayerMask crowGoodLayers;

    [Within(0, 100_000)] public float lavaDPS = 10;
    [Within(0, 100_000)] public float poisonDPS = 5;
    [Within(0, 100_000)] public float rockHitDamage = 40;
    public List<Liquids.Flasks.Flask> flasks = [];
    public bool flaskGameplayEnabled;
    public List<string> excludeScenes = ["Castle", "Level_Rats"];

    [Within(1, LifeController.MostLives)] public int StartLifesQuantity = 5;
    /// <summary>
    /// The initial 0 is below the allowed 1, so a valid value has to come from the configuration.
    /// </summary>
    [Within(1, LifeController.MostLives)] public int recoverableLifeLimit;
    /// <summary>
    /// Here too the initial 0 is out of range, as a recovery time must be above zero.
    /// </summary>
    [Within(0.01, 100_000)] public float minutesToRecoverLife;
    [Within(0, LifeController.MostLives)] public int lifesCountToShowADLifeRewardPanel;
    public HintsStruct hintSettings = new();
    public bool maxRewardIsX2;

    /// <summary>
    /// Compared with the number of completed standard levels when play starts: at 15, a player with
    /// 14 goes to the next level and one with 15 to the castle.
    /// </summary>
    [Within(0, 100_000)] public int castleAppearOffset = 15;
    [Within(0.01, 100_000)] public float minutesToAddCoin;
    [Within(0, ResourcesController.MostCoins)] public int coinsForTimeReward;
    [Within(0, ResourcesController.MostCoins)] public int princessLevelCompleteCoinReward;
    [Within(0, ResourcesController.MostCoins)] public int frogLevelCompelteCoinReward;

    /// <summary>What a resident can hold at each level of her floor; a floor is upgraded no further than the list goes.</summary>
    [Within(0, ResourcesController.MostCoins)] public List<int> floorCapacityByUpgrade = [];

    public List<SkinData> creaturesSkinData = [];
    [Within(0.01, 100_000)] public float hoursToChargeDailyReward;
    [Within(0, ResourcesController.MostCoins)] public int dailyReward;
    [Within(0, 100_000)] public float strangeChestCooldown;
    public ResourcesSettings resourcesSettings = new();
    public List<ResPack> startAdOffer = [];
    [Within(0, 100_000)] public int hoursForWarpReady;
    public int lvlDoubleRewardUnlock;
    public int lvlFasterRewardUnlock;
    public int lvlWarpUnlock;
    [Within(0, 100_000)] public int firstRatsLevel = 30;
    [Within(1, 100_000)] public int eachNextRatsLevel = 20;

    public int lvlKnightTutor;
    public int lvlFrogTutor;
    public int lvlPrincessTutor;
    public int lvlDoubleRewardTutor;
    public int lvlPrincess2Tutor;
    public int lvlHintTutor;

    public AdSettings adSettings = new();
    public AdChestSettings adChest = new();
    /// <summary>
    /// JSON kept as text; Check has PlacementCooldowns examine it, so a malformed value is reported
    /// when the configuration is installed.
    /// </summary>
    public string localRewardPlacemntsTimersJSON = "";

    /// <summary>
    /// This is just the configured switch. Code that wants to know whether analytics may run should
    /// ask AnalyticEnabled, which also needs the consent.
    /// </summary>
    public bool analyticEnabled = true;
    public bool eventAnalytics;
    public bool appAnalytics;
    public bool social;
    public bool attribution;
    public string attributionSDKKey = "";
    public string goolglePlayURL = "";
    public ServiceSettings services = new();

    public static string Extension => ".config.yaml";

    /// <summary>
    /// Install puts a new object in place, so a reference kept from an earlier read goes on showing
    /// the old values.
    /// </summary>
    public static GlobalConfigs Get => installed ?? Install(null);

    /// <summary>
    /// Worked out at each read, so a change of consent counts without a new Install.
    /// </summary>
    public bool AnalyticEnabled => analyticEnabled && GDPRController.GDPRIsAccepted;

    public static GlobalConfigs Load(ContentFile file) => file.ReadYaml().As<GlobalConfigs>();

    /// <summary>
    /// Makes a fresh copy of the shipped record, with a player's or a test's values laid over it, the one in force.
    /// </summary>
    internal static GlobalConfigs Install(ContentNode? overrides)
    {
        // A missing file stops the game's configuration here instead of letting it run on the
        // initial values above.
        var file = Resources.Find<GlobalConfigs>(ResourcePath)
            ?? throw new ContentException($"{Path.Join(Resources.Folder, ResourcePath)}{Extension}: no such file");
        // Loading anew drops the overrides of an earlier Install, so they do not pile up.
        installed = Load(file);
        if (overrides != null)
        {
            if (!overrides.IsMap)
                throw overrides.Error("expected keys with values");
            overrides.Fill(installed);
            // Overrides can blank the template. The error points at their own key if they have
            // one, otherwise at the overrides as a whole.
            if (installed.knightTemplate == null)
                throw (overrides["knightTemplate"] ?? overrides).Error("'knightTemplate' must name a template");
        }
        // Comes after the overlay, because the rules must hold for the merged values: an override
        // that only raises castleAppearOffset to 40 fails against a firstRatsLevel of 30.
        ContentCheck.Enforce(installed, ContentCheck.PlacesIn(file, overrides));
        Log.IsVerbose = installed.logSettings == ELogSettings.Full;
        // EditorOnly does not turn the developer keys on; that takes Always.
        Keys.DeveloperKeysEnabled = installed.consoleVisible == EConsoleVisible.Always;
        return installed;
    }

    /// <summary>The rules that tie values together, or that a value's type cannot say.</summary>
    public void Check(ContentCheck check)
    {
        check.Require(floorCapacityByUpgrade.Count > 0, nameof(floorCapacityByUpgrade),
            "'floorCapacityByUpgrade' must give the capacity of a floor's first level at least");

        // The rats' cellar is entered from the castle, which the player cannot reach before it appears.
        check.Require(firstRatsLevel >= castleAppearOffset, nameof(firstRatsLevel),
            $"'firstRatsLevel' must be at least castleAppearOffset, {castleAppearOffset}, not {firstRatsLevel}");

        // Problem returns null for acceptable text, and otherwise the end of a sentence that
        // begins with the key's name.
        if (PlacementCooldowns.Problem(localRewardPlacemntsTimersJSON) is { } problem)
            check.Fail(nameof(localRewardPlacemntsTimersJSON), $"'localRewardPlacemntsTimersJSON' {problem}");
    }
}
