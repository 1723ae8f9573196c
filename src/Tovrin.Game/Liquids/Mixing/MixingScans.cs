/*
 * A scan gathers the impure particles of the four liquids into reused lists, then compares the
 * lists pair by pair under a ScanRule. Matching pairs lose particles at once, except oil with
 * lava, and go to a gate whose answer decides whether LiquidReactions starts the full reaction.
 * Particles die or turn pure while the lists are still in use, so the loops test them again
 * instead of relying on the lists.
 */
namespace Tovrin.Game.Liquids.Mixing;

/// <summary>Looks through a share of the particles in each step for pairs that have mixed, and starts their reactions.</summary>
internal sealed class MixingScans(FluidInteraction engine, LiquidReactions reactions)
{
    private readonly ReactionGate lavaGate = new(), waterGate = new(), gasGate = new();
    private readonly List<Drop> lava = [], water = [], acid = [], oil = [];
    private int skipFrames;

    public void Step()
    {
        if (skipFrames >= engine.StepInCounter)
        {
            engine.Fires.MoveFireWithOil();
            return;
        }

        skipFrames++;
        FindImpure(engine.Lava, lava);
        FindImpure(engine.Water, water);
        FindImpure(engine.Acid, acid);
        FindImpure(engine.Oil, oil);

        WaterOrAcidWithLava(water, ScanRule.WaterWithLava);
        WaterOrAcidWithLava(acid, ScanRule.AcidWithLava);
        AcidWithWaterOrOilAndWaterWithOil(water, oil, ScanRule.WaterWithOil);
        AcidWithWaterOrOilAndWaterWithOil(acid, oil, ScanRule.AcidWithOil);
        AcidWithWaterOrOilAndWaterWithOil(acid, water, ScanRule.AcidWithWater);
        OilOrGasInteraction();

        if (skipFrames >= engine.StepInCounter - 1)
            skipFrames = 0;
    }

    // Pure particles take part in nothing, and nearly all are pure: sifting them out first keeps the pairs few.
    private void FindImpure(List<FluidEmitter> emitters, List<Drop> found)
    {
        found.Clear();

        // Room for every particle of the kind, made on the level's first step rather than as a reaction spreads.
        var room = 0;
        foreach (var emitter in emitters)
            room += emitter.Slots.Count;
        found.EnsureCapacity(room);

        foreach (var emitter in emitters)
        {
            // With StepInCounter at 3 and skipFrames at 1 this visits slots 1, 4, 7 and so on. An
            // emitter that is not live adds nothing.
            for (var slot = skipFrames; emitter.IsLive && slot < emitter.Slots.Count; slot += engine.StepInCounter)
            {
                if (new Drop(emitter, slot) is { IsPure: false } drop)
                    found.Add(drop);
            }
        }
    }

    private void WaterOrAcidWithLava(List<Drop> quenchers, ScanRule rule)
    {
        foreach (var hot in lava)
        {
            foreach (var cold in quenchers)
            {
                // Either particle may have died in an earlier pair of this scan. Without the life
                // tests one lava particle could be spent on several cold ones.
                if (!hot.IsAlive || !cold.IsAlive || !rule.Holds(cold, hot))
                    continue;
                hot.Kill();
                cold.Kill();
                if (lavaGate.Is10Percent(cold, hot, engine.percentToInteract))
                    reactions.Quench(hot, cold);
            }
        }
    }

    private void AcidWithWaterOrOilAndWaterWithOil(List<Drop> firsts, List<Drop> seconds, ScanRule rule)
    {
        foreach (var first in firsts)
        {
            foreach (var second in seconds)
            {
                // Spoil can purify oil during this loop, so purity is read again here; oil made
                // pure matches nothing more in this scan.
                if (!first.IsAlive || second.IsPure || !rule.Holds(first, second))
                    continue;
                first.Kill();
                // The first particle is lost in each match, the second only if it is water: acid
                // and water both die, but oil keeps its particle.
                if (second.Emitter.Kind() == LiquidKind.Water)
                    second.Kill();
                if (waterGate.Is10Percent(first, second, engine.percentToInteract))
                    reactions.Spoil(first, second);
            }
        }
    }

    private void OilOrGasInteraction()
    {
        foreach (var fuel in oil)
        {
            foreach (var hot in lava)
            {
                // Kindle sets IsLit at once, so the remaining pairs of that oil stop before the
                // gate.
                if (!fuel.IsPure && !engine.Fires.IsLit(fuel.Emitter) && ScanRule.OilWithLava.Holds(fuel, hot)
                    && gasGate.Is10Percent(fuel, hot, engine.percentToInteract))
                    reactions.Kindle(fuel.Emitter, hot.Emitter);
            }
        }
    }
}
