/*
 * A handle onto an emitter's slot that stores no particle state: its properties read the slot
 * anew, so a Kill or Purify through one copy shows in the others.
 */
namespace Tovrin.Game.Liquids.Mixing;

/// <summary>One particle of one emitter.</summary>
internal readonly record struct Drop(FluidEmitter Emitter, int Slot)
{
    public float Tag => Emitter.Slots.Tag(Slot);
    public bool IsPure => Tag == Emitter.Kind().PureTag();
    public bool IsAlive => Emitter.Slots.Life(Slot) != 0;
    public int SolverIndex => Emitter.Slots.SolverIndex(Slot);
    public Vector2 Position => Emitter.Slots.Position(Slot);

    public void Kill() => Emitter.Slots.SetLife(Slot, 0);

    public void Purify() => Emitter.Slots.SetTag(Slot, Emitter.Kind().PureTag());
}
