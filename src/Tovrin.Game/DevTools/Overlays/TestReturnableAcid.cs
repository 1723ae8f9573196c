namespace Tovrin.Game.DevTools.Overlays;

/// <summary>Puts the acid back where it was: S keeps every drop's place once, V sends the drops back there.</summary>
public sealed class TestReturnableAcid : Component
{
    private const int AcidLayer = 13;

    public bool isSavePosition;
    public List<FluidEmitter> AllEmitter = [];
    public FluidEmitter? Acid;
    public Vector3[] posIndicies = [];

    /// <summary>The solver's index of each kept drop, in the order of the emitter's slots.</summary>
    public List<int> particleToActor = [];

    public void SaveAcid()
    {
        if (Acid == null)
            return;
        var slots = Acid.Slots;
        posIndicies = new Vector3[slots.Count];
        particleToActor.Clear();
        for (var slot = 0; slot < slots.Count; slot++)
        {
            posIndicies[slot] = new(slots.Position(slot), 0);
            particleToActor.Add(slots.SolverIndex(slot));
        }
    }

    public void TeleportParticles()
    {
        if (Acid == null)
            return;
        var slots = Acid.Slots;
        for (var slot = 0; slot < Math.Min(posIndicies.Length, slots.Count); slot++)
            slots.Place(slot, new(posIndicies[slot].X, posIndicies[slot].Y));
    }

    protected override void OnStart()
    {
        AllEmitter = World.FindAll<FluidEmitter>();
        Acid = AllEmitter.FindLast(emitter => emitter.Entity.Layer == AcidLayer);
    }

    protected override void OnFrame()
    {
        if (Keys.WentDown(Key.S) && !isSavePosition)
        {
            isSavePosition = true;
            SaveAcid();
            Log.Info($"Save acid position");
        }
        if (Keys.WentDown(Key.V))
        {
            TeleportParticles();
            Log.Info($"Teleport Acid");
        }
    }
}
