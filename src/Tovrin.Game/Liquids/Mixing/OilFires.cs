/*
 * Keeps one Slick of fire pieces and flags for each oil emitter in engine.Oil at construction, so
 * that list must be filled first; asking about any other emitter throws. Ignite starts work that
 * runs side by side: Spreading places the pieces, Burning holds IsBurning up for the oil's set
 * time and emits the blaze, and the Dissolver waits out that same time before it drains the oil.
 * Both routines work on the same Slick.
 */
using Tovrin.Game.Liquids.Placeholders;
using Tovrin.Game.Liquids.Products;

namespace Tovrin.Game.Liquids.Mixing;

/// <summary>Sets oil alight: flames spread over it, it burns whole for a while, and then it drains.</summary>
internal sealed class OilFires
{
    private const float SecondsBetweenFlames = 0.01f;
    private const int ParticlesPerTongue = 120;

    private readonly FluidInteraction engine;
    private readonly Dissolver dissolver;
    private readonly Dictionary<FluidEmitter, Slick> slicks = [];

    // Oil is lit once by lava or flame, and again if both come.
    private readonly RoutinePool<Spreading> spreadings;
    private readonly RoutinePool<Burning> burnings;

    public OilFires(FluidInteraction engine, Dissolver dissolver)
    {
        (this.engine, this.dissolver) = (engine, dissolver);
        (spreadings, burnings) = (new(2 * engine.Oil.Count), new(2 * engine.Oil.Count));
        var template = engine.InitializeFiresPool ? engine.FireEmitTemplate : null;
        var pieces = ProductPool.Build<Oil>(
            "RocksPoolFire", template == null ? [] : [template], engine.Oil, oil => oil.MaxFireCount);
        foreach (var (row, emitter) in engine.Oil.Index())
        {
            slicks[emitter] = new Slick(pieces[row]);
            // Spreading makes each piece a child of the oil as it lights it, so the room is made
            // here, before any fire.
            emitter.Entity.MakeRoomForChildren(pieces[row].Length);
        }
    }

    public bool IsLit(FluidEmitter oil) => slicks[oil].IsLit;

    /// <summary>Whether the oil burns what it touches.</summary>
    public bool IsBurning(FluidEmitter oil) => slicks[oil].IsBurning;

    /// <summary>Lights oil that touches a flame, once, even if lava has lit it before.</summary>
    public void TouchFire(FluidEmitter oil)
    {
        if (slicks[oil].HasTouchedFire)
            return;
        slicks[oil].HasTouchedFire = true;
        Ignite(oil);
    }

    public void Ignite(FluidEmitter oil)
    {
        var (slick, seconds) = (slicks[oil], oil.Get<EmittersInteraction>()!.OilTimeToLifeOff);
        slick.IsLit = true;
        engine.Run(spreadings.Take().Of(oil, slick));
        engine.Run(burnings.Take().Of(oil, slick, seconds));
        // The burn time serves as the first wait and, divided by the slots, as the pause: 10
        // seconds and 200 slots give a wait of 10 seconds, then a round about every 0.05 seconds.
        dissolver.Dissolve(oil, seconds, seconds / oil.Slots.Count);
        dissolver.DissolveNeighbour(oil, seconds);
    }

    public void MoveFireWithOil()
    {
        foreach (var (oil, slick) in slicks)
        {
            for (var piece = 0; slick.IsLit && piece < slick.Pieces.Length; piece++)
                slick.Pieces[piece].Entity.Position = oil.Slots.Position(oil.Slots.Count / slick.Pieces.Length * piece);
        }
    }

    /// <summary>Lights the fire pieces one by one along the oil.</summary>
    private sealed class Spreading : KeptRoutine
    {
        private FluidEmitter? oil;
        private Slick? slick;
        private int slot, stride;

        public Spreading Of(FluidEmitter oil, Slick slick)
        {
            (this.oil, this.slick, slot) = (oil, slick, -1);
            return this;
        }

        protected override bool Step(out Wait wait)
        {
            wait = Wait.Seconds(SecondsBetweenFlames);
            var (oil, slick) = (this.oil!, this.slick!);
            // A slot of -1 marks the first step, which announces the fire and lights nothing. The
            // stride spaces the pieces along the slots: 200 slots and 30 pieces give 6. The inner
            // Max avoids division by zero when there are no pieces, and the outer one keeps the
            // slot moving when pieces outnumber slots.
            if (slot < 0)
            {
                FluidInteraction.oilFire.Raise();
                (stride, slot) = (Math.Max(1, oil.Slots.Count / Math.Max(1, slick.Pieces.Length)), 0);
                return slot < oil.Slots.Count;
            }
            // The count is kept in the Slick, not in the routine, so a second lighting goes on
            // with the pieces still unused, or ends here if there are none.
            if (slick.PiecesInUse == slick.Pieces.Length)
                return false;
            var piece = slick.Pieces[slick.PiecesInUse++];
            piece.Entity.SetParent(oil.Entity, keepWorldPose: true);
            piece.Convertation(oil.Slots.Position(slot));
            slot += stride;
            return slot < oil.Slots.Count;
        }

        protected override void Clear() => (oil, slick) = (null, null);
    }

    /// <summary>Keeps the oil burning for a while, with a blaze over it each step.</summary>
    private sealed class Burning : KeptRoutine
    {
        private FluidEmitter? oil;
        private Slick? slick;
        private ParticleEffect? blaze;
        private float left;
        private bool started;

        public Burning Of(FluidEmitter oil, Slick slick, float seconds)
        {
            (this.oil, this.slick, left, started) = (oil, slick, seconds, false);
            return this;
        }

        protected override bool Step(out Wait wait)
        {
            wait = Wait.Step;
            var (oil, slick) = (this.oil!, this.slick!);
            if (!started)
            {
                // The fire pieces stay where they were lit; the blaze shows where the oil has flowed since.
                (slick.IsBurning, started) = (true, true);
                // Looked up once for the whole burn. Without a child named Blaze the timing still
                // runs and only the emission is skipped.
                blaze = oil.Entity.Find("Blaze")?.Get<ParticleEffect>();
            }
            else
            {
                left -= Time.Step;
            }
            // A burn time of zero or less ends in the first step, before any blaze is emitted.
            if (left <= 0)
            {
                slick.IsBurning = false;
                return false;
            }
            // One tongue for each 120 living particles or part of that: 250 alive give three, at
            // counts of 250, 130 and 10. With none alive the loop is skipped, so no slot is drawn
            // from an empty range.
            for (var tongues = oil.Slots.LiveCount; tongues > 0; tongues -= ParticlesPerTongue)
                blaze?.Emit(1, oil.Slots.Position(Chance.Range(0, oil.Slots.LiveCount)));
            return true;
        }

        protected override void Clear() => (oil, slick, blaze) = (null, null, null);
    }

    private sealed class Slick(Oil[] pieces)
    {
        public readonly Oil[] Pieces = pieces;
        public int PiecesInUse;
        /// <summary>
        /// IsLit and HasTouchedFire stay set once raised; IsBurning drops when a Burning routine
        /// runs out of time.
        /// </summary>
        public bool IsLit, IsBurning, HasTouchedFire;
    }
}
