namespace Tovrin.Game.Liquids.Mixing;

/// <summary>What happens when two kinds have mixed. Each emitter reacts once.</summary>
internal sealed class LiquidReactions(FluidInteraction engine, Dissolver dissolver)
{
    private const float KindlingLavaSeconds = 0.2f;

    // Room for every liquid of the level, made with it.
    private readonly HashSet<FluidEmitter> reacted =
        new(engine.Lava.Count + engine.Water.Count + engine.Acid.Count + engine.Oil.Count);

    /// <summary>Lava meets water or acid: both boil away and leave rocks.</summary>
    public void Quench(Drop lava, Drop cold)
    {
        foreach (var emitter in (ReadOnlySpan<FluidEmitter>)[lava.Emitter, cold.Emitter])
        {
            if (!React(emitter, engine.waitAfterInteract))
                continue;
            Log.Info(emitter == lava.Emitter ? "Lava in WaterOrAcid" : "WaterOrAcid in Lava");
            engine.Run(engine.Products.SpawnRocks(lava.Emitter, cold.Emitter, isRock: false, lava.Position));
            engine.Run(engine.Products.SpawnRocks(lava.Emitter, cold.Emitter, isRock: true, lava.Position));
        }
    }

    /// <summary>Water or acid is lost in oil, which stays; acid and water are both lost, and leave a cloud.</summary>
    public void Spoil(Drop first, Drop second)
    {
        Log.Info("Water or acid in water in oil");
        if (React(first.Emitter, engine.waitAfterInteract) && second.Emitter.Kind() == LiquidKind.Water)
        {
            dissolver.Dissolve(second.Emitter, engine.waitAfterInteract, engine.waitBetweenIteraction);
            engine.Run(engine.Products.CreatGasAtRealtime(second.Emitter, first.Emitter, second.Position));
        }
        if (second.Emitter.Kind() == LiquidKind.Oil)
            second.Purify();
    }

    /// <summary>Lava lights oil and is spent.</summary>
    public void Kindle(FluidEmitter oil, FluidEmitter lava)
    {
        engine.Fires.Ignite(oil);
        React(lava, KindlingLavaSeconds);
        Log.Info("Oil With Lava");
    }

    private bool React(FluidEmitter emitter, float firstWait)
    {
        if (!reacted.Add(emitter))
            return false;
        dissolver.Dissolve(emitter, firstWait, engine.waitBetweenIteraction);
        dissolver.DissolveNeighbour(emitter, firstWait);
        return true;
    }
}
