/*
 * Checks every slot of one water emitter in each frame, and stains and thickens those whose tag
 * lies strictly between two bounds.
 */
namespace Tovrin.Game.Liquids.Mixing;

/// <summary>Turns water black and thick where it has taken up acid.</summary>
public sealed class FluidEmmiterTrigger : Component
{
    /// <summary>
    /// Pure water has tag 1 and pure acid 3, so the band lies around their midpoint, 2.
    /// </summary>
    private const float LeastTag = 1.7f;
    private const float MostTag = 2.3f;
    private const float Viscosity = 0.1f;

    public required FluidEmitter Water;

    protected override void OnFrame()
    {
        var slots = Water.Slots;
        for (var slot = 0; slot < slots.Count; slot++)
        {
            if (slots.Tag(slot) is not (> LeastTag and < MostTag))
                continue;
            slots.SetViscosity(slot, Viscosity);
            slots.Stain(slot);
            Water.Speed = 0;
            Log.Info("Acid in Water");
        }
    }
}
