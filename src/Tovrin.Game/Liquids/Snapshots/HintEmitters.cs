namespace Tovrin.Game.Liquids.Snapshots;

/// <summary>Records where the liquids lie and which of them dissolve, and can bring them back.</summary>
public sealed class HintEmitters : Component
{
    private const float RevivedSpeed = 2;
    private const float RevivedLifeSeconds = 1000;

    public static readonly Signal<FluidEmitter> OnRestoreEmitter = new();

    // For each kind a stack of steps, and in each step the particles of each emitter.
    private readonly Dictionary<LiquidKind, Stack<List<Vector2>[]>> positions =
        Enum.GetValues<LiquidKind>().ToDictionary(kind => kind, _ => new Stack<List<Vector2>[]>());

    // The kinds that began to dissolve in the last step; none before a step is opened.
    private HashSet<LiquidKind>? dissolved;

    /// <summary>Opens a step, and records the positions of all liquids in it.</summary>
    public void CaptureStep()
    {
        dissolved = [];
        foreach (var kind in World.FindAll<FluidEmitter>().GroupBy(LiquidKinds.Kind))
            positions[kind.Key].Push([.. kind.Select(LiquidKinds.Positions)]);
    }

    public void AddTrueWhenEmitterDissolution(FluidEmitter emitter) => dissolved?.Add(emitter.Kind());

    public void FreezeEmitters(bool isEnabled) => World.Find<FluidSolver>()?.Enabled = isEnabled;

    /// <summary>Revives the acid, water and lava that dissolved in the last step.</summary>
    public void ChangeEmittersOn()
    {
        if (FluidInteraction.instance is not { } engine)
            return;
        foreach (var emitters in new[] { engine.Acid, engine.Water, engine.Lava })
        {
            if (emitters is not [var first, ..] || dissolved?.Contains(first.Kind()) != true
                || !positions[first.Kind()].TryPeek(out var step))
                continue;
            foreach (var (emitter, places) in emitters.Zip(step).Where(pair => pair.First.Slots.Life(0) == 0))
            {
                (emitter.Entity.Position, emitter.Speed) = (places.Aggregate(Vector2.Add) / places.Count, RevivedSpeed);
                emitter.SetAllLives(RevivedLifeSeconds);
            }
        }
    }

    /// <summary>Puts the particles of one kind's emitters back, one a frame, and uses the step up.</summary>
    public IEnumerable<Wait> LoadPosEmitters(List<FluidEmitter> emitters)
    {
        if (emitters is not [var first, ..] || !positions[first.Kind()].TryPeek(out var step))
            yield break;

        var kind = first.Kind();
        foreach (var (emitter, places) in emitters.Zip(step))
        {
            foreach (var (slot, place) in places.Index())
            {
                emitter.Slots.Place(slot, place);
                Log.Info("Teleport!!!!!!!!!!!!!!!!!!");
                yield return Wait.Frame;
                if (kind is not (LiquidKind.Water or LiquidKind.Gas))
                    emitter.Slots.SetTag(slot, kind.PureTag());
            }
            OnRestoreEmitter.Raise(emitter);
        }
        positions[kind].TryPop(out _);
    }

    protected override void OnCreate() => WhileAlive(FluidInteraction.OnDissolutionEmitter, AddTrueWhenEmitterDissolution);
}
