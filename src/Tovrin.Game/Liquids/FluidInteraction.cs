using Tovrin.Game.Levels.Creatures;
using Tovrin.Game.Liquids.Harm;
using Tovrin.Game.Liquids.Mixing;
using Tovrin.Game.Liquids.Products;
using Tovrin.Game.Liquids.Staging;

namespace Tovrin.Game.Liquids;

/// <summary>The liquids of the level being played: it finds those that mix, makes them react and lets them do harm.</summary>
public sealed partial class FluidInteraction : Component
{
    private const float FlaskLifeSeconds = 1000;

    public static readonly Signal<FluidEmitter, int> addLavaEmitter = new();
    public static readonly Signal<FluidEmitter, int> addWaterEmitter = new();
    public static readonly Signal<FluidEmitter, int> addAcidEmitter = new();
    public static readonly Signal<FluidEmitter, int> addOilEmitter = new();
    public static readonly Signal<FluidEmitter, int> addGasEmitter = new();

    /// <summary>An emitter that dissolves or is switched, and the particles that it has now.</summary>
    public static readonly Signal<FluidEmitter, int> changeEmitterCount = new();

    public static readonly Signal<FluidEmitter> OnDissolutionEmitter = new();
    public static readonly Signal<PoolPull> OnPullIndexes = new();
    public static readonly Signal oilFire = new();

    public Template? PlaneBack;
    public ScreenToTexture? screenToTexture;
    public List<Template> RocksTemplatesWater = [];
    public List<Template> RocksTemplatesAcid = [];
    public List<Template> VaporTemplate = [];
    public Template? GasEmitTemplate;
    public Template? FireEmitTemplate;
    public bool InitializeRocksPool = true;
    public bool InitializeFiresPool = true;

    /// <summary>The scans look at every so-manieth particle in a step.</summary>
    public int StepInCounter = 3;

    /// <summary>A reaction starts once more than this many particles of one side have mixed.</summary>
    public float percentToInteract = 1.5f;

    public float waitAfterInteract;
    public float waitBetweenIteraction = 0.01f;
    public int SkipFramesHelper = 2;

    private MixingScans? scans;
    private LiquidHarm? harm;

    public static FluidInteraction? instance { get => Live(ref field); private set; }
    public static FluidSolver? solverInstance { get => Live(ref field); private set; }

    // Liquids that wait, switched off, for their flask to be thrown.
    public static List<FluidEmitter> LavaFlask { get; private set; } = [];
    public static List<FluidEmitter> WaterFlask { get; private set; } = [];
    public static List<FluidEmitter> AcidFlask { get; private set; } = [];

    public List<FluidEmitter> Lava { get; } = [];
    public List<FluidEmitter> Water { get; } = [];
    public List<FluidEmitter> Acid { get; } = [];
    public List<FluidEmitter> Oil { get; } = [];

    internal ReactionProducts Products { get; private set; } = null!;
    internal OilFires Fires { get; private set; } = null!;

    public int UpStep() => ++StepInCounter;

    public int DownStep() => StepInCounter > 1 ? --StepInCounter : StepInCounter;

    public void ChangeEmitterOn(FluidEmitter emitter) => Switch(emitter, on: true);

    public void ChangeEmitterOff(FluidEmitter emitter) => Switch(emitter, on: false);

    /// <summary>
    /// One attempt to hurt a target, at most every half second; true when it reached a living creature's health.
    /// </summary>
    public bool IsDamage(Entity target, Health.DamageType damageType, float damage) =>
        harm?.IsDamage(target, damageType, damage) ?? false;

    protected override void OnStart() => IniStart();

    protected override void OnStep() => scans?.Step();

    protected override void OnFrame() => harm?.Frame();

    private static void Switch(FluidEmitter emitter, bool on)
    {
        emitter.SetAllLives(on ? FlaskLifeSeconds : 0);
        changeEmitterCount.Raise(emitter, on ? emitter.Slots.Count : 0);
        foreach (var effect in emitter.Entity.AllInChildren<ParticleEffect>(includeInactive: true))
            effect.Entity.SetActive(on);
    }
}
