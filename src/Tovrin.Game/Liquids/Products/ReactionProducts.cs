using Tovrin.Game.Levels.Loading;
using Tovrin.Game.Liquids.Mixing;

namespace Tovrin.Game.Liquids.Products;

/// <summary>The rocks, vapour and gas clouds that wait for a reaction, and where they appear.</summary>
internal sealed class ReactionProducts
{
    private const float RockDelay = 0.1f;
    private const float QuickPause = 0.01f;
    private const float SlowPause = 0.05f;
    private const float GasDelay = 0.5f;

    // A product appears on its sample particle when that is this near the middle of the two liquids.
    private const float SampleReach = 1;

    private static readonly Vector2 CloudParking = new(100, 100);

    private readonly FluidInteraction engine;
    private readonly FluidSolver solver;
    private readonly List<Entity> gazRTList = [];
    private readonly List<Vector2> sorted;
    private readonly Stack<Vector2[]> spareSamples;
    private readonly RoutinePool<Placing> placings;
    private readonly RoutinePool<Clouding> clouds;

    public ReactionProducts(FluidInteraction engine, FluidSolver solver)
    {
        (this.engine, this.solver) = (engine, solver);
        RocksWater = Pool(engine.RocksTemplatesWater, engine.Water, isRock: true);
        RocksAcid = Pool(engine.RocksTemplatesAcid, engine.Acid, isRock: true);
        VaporWater = Pool(engine.VaporTemplate, engine.Water, isRock: false);
        VaporAcid = Pool(engine.VaporTemplate, engine.Acid, isRock: false);

        // Made with the level, so that a reaction allocates nothing: each liquid reacts once and places two rows.
        List<FluidEmitter> reacting = [.. engine.Lava, .. engine.Water, .. engine.Acid];
        sorted = new(reacting.Select(emitter => emitter.Blueprint.Count).DefaultIfEmpty().Max());
        var longest = ((PollRockOrVapor[][])[.. RocksWater, .. RocksAcid, .. VaporWater, .. VaporAcid])
            .Select(row => row.Length).DefaultIfEmpty().Max();
        spareSamples = new(Enumerable.Range(0, 2 * reacting.Count).Select(_ => new Vector2[longest]));
        placings = new(2 * reacting.Count);
        clouds = new(engine.Water.Count + engine.Acid.Count);
        if (engine.GasEmitTemplate is { } cloud)
            gazRTList.AddRange(
                engine.Acid.Select(_ => cloud.Instantiate(LevelLoader.GarbageParent, CloudParking, e => e.SetActive(false))));
    }

    // One row for each emitter of the kind. A broken rock stays in its row.
    public PollRockOrVapor[][] RocksWater { get; }
    public PollRockOrVapor[][] RocksAcid { get; }
    public PollRockOrVapor[][] VaporWater { get; }
    public PollRockOrVapor[][] VaporAcid { get; }

    /// <summary>Places an emitter's row of rocks or vapour, half on the lava and half on the water or acid.</summary>
    /// <param name="contact">Where the two met.</param>
    public IEnumerable<Wait> SpawnRocks(FluidEmitter lava, FluidEmitter cold, bool isRock, Vector2 contact)
    {
        var items = cold.Kind() == LiquidKind.Water
            ? (isRock ? RocksWater : VaporWater)[engine.Water.IndexOf(cold)]
            : (isRock ? RocksAcid : VaporAcid)[engine.Acid.IndexOf(cold)];
        return placings.Take().Of(this, lava, cold, items, isRock, contact, Samples(lava, cold, items.Length));
    }

    public IEnumerable<Wait> CreatGasAtRealtime(FluidEmitter water, FluidEmitter acid, Vector2 contact) =>
        clouds.Take().Of(this, water, acid, contact);

    // Every so-manieth particle of the two liquids, from the lowest up: the lava's for the first half of the products.
    // Only these are kept, rather than both liquids' sorted positions for as long as the products take to appear.
    private Vector2[] Samples(FluidEmitter lava, FluidEmitter cold, int count)
    {
        var samples = spareSamples.TryPop(out var spare) && spare.Length >= count ? spare : new Vector2[count];
        var half = count / 2;
        for (var index = 0; index < count; index++)
        {
            var (liquid, rank) = index < half ? (lava, index) : (cold, index - half);
            if (index == 0 || index == half)
                SortPositions(liquid);
            samples[index] = sorted[2 * rank * (sorted.Count / count)];
        }
        return samples;
    }

    private void SortPositions(FluidEmitter emitter)
    {
        sorted.Clear();
        for (var slot = 0; slot < emitter.Slots.Count; slot++)
            sorted.Add(emitter.Slots.Position(slot));
        YSort.SortInPlace(sorted);
    }

    private static Vector2 MidPosition(FluidEmitter first, FluidEmitter second) =>
        (first.MeanPosition() + second.MeanPosition()) / 2;

    // The middle of two liquids may lie in a wall or in another room, where nothing must appear.
    private Vector2 InRoomOf(Vector2 contact, Vector2 place) => solver.IsWalledOff(contact, place) ? contact : place;

    private PollRockOrVapor[][] Pool(List<Template> templates, List<FluidEmitter> emitters, bool isRock) =>
        ProductPool.Build<PollRockOrVapor>(
            isRock ? "RocksPool" : "VaporPool", engine.InitializeRocksPool ? templates : [], emitters,
            settings => isRock ? settings.MaxRocksCount : settings.MaxVaporCount);

    /// <summary>Sets a row of rocks or vapour in place one by one, the first half quickly, after a delay for rocks.</summary>
    private sealed class Placing : KeptRoutine
    {
        private ReactionProducts products = null!;
        private FluidEmitter? lava, cold;
        private PollRockOrVapor[] items = [];
        private Vector2[] samples = [];
        private bool isRock;
        private Vector2 contact;

        // The next item to place, or -1 before the delay.
        private int index;

        public Placing Of(
            ReactionProducts products, FluidEmitter lava, FluidEmitter cold, PollRockOrVapor[] items, bool isRock,
            Vector2 contact, Vector2[] samples)
        {
            (this.products, this.lava, this.cold, this.items, this.isRock) = (products, lava, cold, items, isRock);
            (this.contact, this.samples, index) = (contact, samples, -1);
            return this;
        }

        protected override bool Step(out Wait wait)
        {
            if (index < 0)
            {
                (wait, index) = (Wait.Seconds(isRock ? RockDelay : 0), 0);
                return true;
            }
            if (index == items.Length)
            {
                products.spareSamples.Push(samples);
                (wait, samples) = (default, []);
                return false;
            }
            var (sample, middle) = (samples[index], MidPosition(lava!, cold!));
            if (Alive(items[index]))
                items[index].Convertation(
                    products.InRoomOf(contact, Vector2.Distance(sample, middle) < SampleReach ? sample : middle));
            wait = Wait.Seconds(isRock && index < items.Length / 2 ? QuickPause : SlowPause);
            index++;
            return true;
        }

        protected override void Clear() => (lava, cold, items) = (null, null, []);
    }

    /// <summary>Shows the acid's gas cloud between the two liquids, after a delay.</summary>
    private sealed class Clouding : KeptRoutine
    {
        private ReactionProducts products = null!;
        private FluidEmitter? water, acid;
        private Vector2 contact;
        private bool waited;

        public Clouding Of(ReactionProducts products, FluidEmitter water, FluidEmitter acid, Vector2 contact)
        {
            (this.products, this.water, this.acid, this.contact, waited) = (products, water, acid, contact, false);
            return this;
        }

        protected override bool Step(out Wait wait)
        {
            wait = Wait.Seconds(GasDelay);
            if (!waited)
                return waited = true;
            var row = products.engine.Acid.IndexOf(acid!);
            if (row >= 0 && row < products.gazRTList.Count && products.gazRTList[row] is { } cloud)
            {
                cloud.Position = products.InRoomOf(contact, MidPosition(acid!, water!));
                cloud.SetActive(true);
            }
            return false;
        }

        protected override void Clear() => (water, acid) = (null, null);
    }
}
