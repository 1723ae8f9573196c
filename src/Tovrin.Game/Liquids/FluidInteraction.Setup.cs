/*
 * Init builds the engine when the level has placeholders, and IniAwake does the work in a fixed
 * order. The placeholders first become emitters of a new solver, Register then sorts these by
 * kind, and last come the helpers that mix, burn and harm, with the collision signal tied to the
 * harm. IniStart switches off the flask emitters until they are thrown. Remove destroys the engine
 * and clears the static instance.
 */
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Levels.Loading;
using Tovrin.Game.Liquids.Harm;
using Tovrin.Game.Liquids.Mixing;
using Tovrin.Game.Liquids.Placeholders;
using Tovrin.Game.Liquids.Products;
using Tovrin.Game.Liquids.Quality;

namespace Tovrin.Game.Liquids;

// Building a level's liquids from its placeholders, and taking them down again.
public sealed partial class FluidInteraction
{
    private const string TemplatePath = "AssetResources/MixingController";

    /// <summary>Brings the liquids of a freshly built level to life, if it has any.</summary>
    public static void Init()
    {
        // A living engine is kept, so a repeated call changes nothing. Without placeholders none
        // is made, which is why users of the instance must allow for null.
        if (Alive(instance) || World.Find<EmitFromTemplate>() == null)
            return;
        instance = Resources.Load<Template>(TemplatePath).Instantiate<FluidInteraction>();
        instance.IniAwake();
    }

    public static new void Remove()
    {
        instance?.Entity.DestroyNow();
        instance = null;
    }

    private void IniAwake()
    {
        var placeholders = World.FindAll<EmitFromTemplate>();
        var solver = CreateSolver(placeholders);
        Optimaizor.FindOrCreate().IniOptimizer();

        (LavaFlask, WaterFlask, AcidFlask) = ([], [], []);
        // The flask lists were renewed just above, so emitters of an earlier level cannot be
        // thrown in this one.
        foreach (var emitter in solver.Emitters)
            Register(emitter);

        // A template that is already set wins; otherwise the first acid placeholder supplies its
        // own, and the field stays null if there is none.
        GasEmitTemplate ??= placeholders.OfType<EmitFromTemplateAcid>().FirstOrDefault()?.Gaz;
        FireEmitTemplate ??= World.Find<EmittersInteractionOil>()?.Fire;
        // The order matters, as helpers receive those built before them: the dissolver goes to the
        // fires and the reactions, and the fires go to the harm.
        var dissolver = new Dissolver(this, solver);
        Products = new ReactionProducts(this, solver);
        Fires = new OilFires(this, dissolver);
        scans = new MixingScans(this, new LiquidReactions(this, dissolver));
        harm = new LiquidHarm(solver, Fires);
        WhileEnabled(solver.OnCollision, harm.Solver_OnCollision);

        if (screenToTexture != null && PlaneBack != null)
            Run(screenToTexture.CreateTextures(PlaneBack));
    }

    private void IniStart()
    {
        // In the castle scene the flask emitters stay as they are.
        if (Scene.Index == LevelsController.Get.CastleScene)
            return;
        foreach (var emitter in LavaFlask.Concat(WaterFlask).Concat(AcidFlask))
            ChangeEmitterOff(emitter);
    }

    private static FluidSolver CreateSolver(List<EmitFromTemplate> placeholders)
    {
        // Clears emitters and a solver already in the scene, so that they do not run beside the
        // new ones.
        World.FindAll<FluidEmitter>().ForEach(emitter => emitter.Entity.Destroy());
        World.Find<FluidSolver>()?.Remove();

        // Reads the first placeholder, so the list must not be empty; Init has checked that one
        // exists.
        var solver = solverInstance = placeholders[0].FluidSolv.Instantiate<FluidSolver>(LevelLoader.GarbageParent);
        placeholders.ForEach(placeholder => placeholder.Ini());
        var renderer = World.Find<FluidRenderer>();
        // Gathered after Ini has run, so that renderers which come with the new emitters are found
        // too.
        renderer?.ParticleRenderers = World.FindAll<ParticleRenderer>();
        Log.Info($"Zhizhi dobavleni--- {renderer != null}");
        return solver;
    }

    private void Register(FluidEmitter emitter)
    {
        // Oil has no flask list, and an unknown kind gives three nulls, so the steps below then do
        // nothing.
        var (kindList, added, flasks) = emitter.Kind() switch
        {
            LiquidKind.Lava => (Lava, addLavaEmitter, LavaFlask),
            LiquidKind.Water => (Water, addWaterEmitter, WaterFlask),
            LiquidKind.Acid => (Acid, addAcidEmitter, AcidFlask),
            LiquidKind.Oil => (Oil, addOilEmitter, null),
            _ => default((List<FluidEmitter>?, Signal<FluidEmitter, int>?, List<FluidEmitter>?)),
        };
        kindList?.Add(emitter);
        // Raised after the emitter joins its list, so listeners already find it there.
        added?.Raise(emitter, emitter.Slots.Count);
        if (emitter.Get<EmittersInteraction>() is { isFlask: true })
            flasks?.Add(emitter);
    }
}
