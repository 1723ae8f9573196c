namespace Tovrin.Game.Liquids.Mixing;

/// <summary>Drains a liquid that has reacted, particle by particle, and with it a like liquid that it touches.</summary>
internal sealed class Dissolver
{
    // Between the particles' surfaces: their centres never come this close in resting liquid.
    private const float NeighbourGap = 0.1f;

    private readonly FluidInteraction engine;
    private readonly FluidSolver solver;

    // A liquid drains once when it reacts and may drain again as a neighbour; it looks for a neighbour once.
    private readonly RoutinePool<Draining> drainings;
    private readonly RoutinePool<Spreading> spreadings;

    public Dissolver(FluidInteraction engine, FluidSolver solver)
    {
        (this.engine, this.solver) = (engine, solver);
        drainings = new(2 * solver.Emitters.Count);
        spreadings = new(solver.Emitters.Count);
    }

    public void Dissolve(FluidEmitter emitter, float firstWait, float pause)
    {
        emitter.Speed = 0;
        engine.Run(drainings.Take().Of(emitter, firstWait, pause));
    }

    public void DissolveNeighbour(FluidEmitter emitter, float firstWait) =>
        engine.Run(spreadings.Take().Of(this, emitter, firstWait));

    // The first other liquid of the same kind that touches this one.
    private FluidEmitter? Neighbour(FluidEmitter emitter)
    {
        for (var i = 0; i < solver.Emitters.Count; i++)
        {
            var other = solver.Emitters[i];
            if (other != emitter && other.Kind() == emitter.Kind() && solver.Touch(emitter, other, NeighbourGap))
                return other;
        }
        return null;
    }

    /// <summary>After a wait, drains a like liquid that touches this one.</summary>
    private sealed class Spreading : KeptRoutine
    {
        private Dissolver dissolver = null!;
        private FluidEmitter? emitter;
        private float firstWait;
        private bool waited;

        public Spreading Of(Dissolver dissolver, FluidEmitter emitter, float firstWait)
        {
            (this.dissolver, this.emitter, this.firstWait, waited) = (dissolver, emitter, firstWait, false);
            return this;
        }

        protected override bool Step(out Wait wait)
        {
            wait = Wait.Seconds(firstWait);
            if (waited)
            {
                if (dissolver.Neighbour(emitter!) is { } next)
                {
                    dissolver.Dissolve(next, dissolver.engine.waitAfterInteract, dissolver.engine.waitBetweenIteraction);
                    Log.Info("+++++++++++++++++++++++");
                }
                return false;
            }
            waited = true;
            return true;
        }

        protected override void Clear() => emitter = null;
    }

    /// <summary>Takes a liquid's particles one by one, a pause apart, after a first wait.</summary>
    private sealed class Draining : KeptRoutine
    {
        private FluidEmitter? emitter;
        private float firstWait, pause;
        private bool waited;

        // How many rounds are left, or -1 until the first wait is over.
        private int left;

        public Draining Of(FluidEmitter emitter, float firstWait, float pause)
        {
            (this.emitter, this.firstWait, this.pause, waited, left) = (emitter, firstWait, pause, false, -1);
            return this;
        }

        protected override bool Step(out Wait wait)
        {
            var emitter = this.emitter!;
            wait = Wait.Seconds(pause);
            if (!waited)
            {
                FluidInteraction.OnDissolutionEmitter.Raise(emitter);
                (wait, waited) = (Wait.Seconds(firstWait), true);
                return true;
            }
            if (left < 0)
            {
                if (emitter.Kind() == LiquidKind.Oil)
                    emitter.Entity.AllInChildren<ParticleEffect>().ForEach(flame => flame.Rate = 0);
                left = emitter.Slots.Count;
            }

            // The solver refills slot 0 with the last living particle, so each round takes one.
            if (left > 0)
            {
                if (emitter.Slots.Life(0) != 0)
                {
                    emitter.Slots.SetLife(0, 0);
                    FluidInteraction.changeEmitterCount.Raise(emitter, left);
                }
                left--;
                return true;
            }
            emitter.SetAllLives(0);
            FluidInteraction.changeEmitterCount.Raise(emitter, 0);
            return false;
        }

        protected override void Clear() => emitter = null;
    }
}
