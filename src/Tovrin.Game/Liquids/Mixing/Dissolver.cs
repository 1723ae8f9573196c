namespace Tovrin.Game.Liquids.Mixing;

/// <summary>Drains a liquid that has reacted, particle by particle, and with it a like liquid that it touches.</summary>
internal sealed class Dissolver(FluidInteraction engine, FluidSolver solver)
{
    // Between the particles' surfaces: their centres never come this close in resting liquid.
    private const float NeighbourGap = 0.1f;

    public void Dissolve(FluidEmitter emitter, float firstWait, float pause)
    {
        emitter.Speed = 0;
        engine.Run(ChangeEmitterLifeTimeOff(emitter, firstWait, pause));
    }

    public void DissolveNeighbour(FluidEmitter emitter, float firstWait) => engine.Run(DissolvingNeighbour(emitter, firstWait));

    private IEnumerable<Wait> DissolvingNeighbour(FluidEmitter emitter, float firstWait)
    {
        yield return Wait.Seconds(firstWait);
        if (Neighbour(emitter) is not { } next)
            yield break;
        Dissolve(next, engine.waitAfterInteract, engine.waitBetweenIteraction);
        Log.Info("+++++++++++++++++++++++");
    }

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

    private static IEnumerable<Wait> ChangeEmitterLifeTimeOff(FluidEmitter emitter, float firstWait, float pause)
    {
        FluidInteraction.OnDissolutionEmitter.Raise(emitter);
        yield return Wait.Seconds(firstWait);

        if (emitter.Kind() == LiquidKind.Oil)
            emitter.Entity.AllInChildren<ParticleEffect>().ForEach(flame => flame.Rate = 0);

        // The solver refills slot 0 with the last living particle, so each round takes one.
        for (var left = emitter.Slots.Count; left > 0; left--)
        {
            if (emitter.Slots.Life(0) != 0)
            {
                emitter.Slots.SetLife(0, 0);
                FluidInteraction.changeEmitterCount.Raise(emitter, left);
            }
            yield return Wait.Seconds(pause);
        }

        emitter.SetAllLives(0);
        FluidInteraction.changeEmitterCount.Raise(emitter, 0);
    }
}
