using Tovrin.Game.Liquids.Products;
using Tovrin.Game.Mechanisms;

namespace Tovrin.Game.Liquids.Snapshots;

/// <summary>Records the rocks and vapour that each step takes from the pools, and can park them again.</summary>
public sealed class HintRocksAndVapors : Component, IStepIndex
{
    private readonly List<List<PoolPull>> steps = [];

    public void AddStepIndex() => steps.Add([]);

    public void AddRocksOrWaporIndexes(PoolPull pull) => steps.LastOrDefault()?.Add(pull);

    /// <summary>Parks the first pull from each pool in the last step: rocks one a frame, vapour at once.</summary>
    public IEnumerable<Wait> TurnOffRocksAndVapor()
    {
        if (FluidInteraction.instance?.Products is not { } products)
            yield break;

        foreach (var rock in Pulled(products.RocksAcid, products.RocksWater, isRocks: true))
        {
            rock.ConvertationOff();
            yield return Wait.Frame;
        }
        foreach (var puff in Pulled(products.VaporAcid, products.VaporWater, isRocks: false))
            puff.ConvertationOff();
    }

    protected override void OnCreate()
    {
        WhileAlive(FluidInteraction.OnPullIndexes, AddRocksOrWaporIndexes);
        WhileAlive(InteractableObject.ImSavePosEmitters, AddStepIndex);
    }

    private IEnumerable<PollRockOrVapor> Pulled(PollRockOrVapor[][] acid, PollRockOrVapor[][] water, bool isRocks) =>
        Pulled(acid, LiquidKind.Acid, isRocks).Concat(Pulled(water, LiquidKind.Water, isRocks));

    private IEnumerable<PollRockOrVapor> Pulled(PollRockOrVapor[][] pool, LiquidKind kind, bool isRocks) =>
        (steps.LastOrDefault() ?? [])
            .Where(pull => pull.IsRocks == isRocks && pull.Emitter.Kind() == kind).Take(1)
            .SelectMany(pull => pool[pull.Row][pull.Start..pull.End]).Where(Alive);
}
