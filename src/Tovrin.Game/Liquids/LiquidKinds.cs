namespace Tovrin.Game.Liquids;

/// <summary>Tells liquids apart: emitters by their layer, particles by their tag.</summary>
public static class LiquidKinds
{
    /// <summary>Colliders on this layer light oil and set off gas.</summary>
    public const int FireLayer = 24;

    public static LiquidKind Kind(this FluidEmitter emitter) => (LiquidKind)emitter.Entity.Layer;

    /// <summary>The tag of a particle that has touched no other kind.</summary>
    public static float PureTag(this LiquidKind kind) => kind switch
    {
        LiquidKind.Water => 1,
        LiquidKind.Acid => 3,
        LiquidKind.Oil => 5,
        LiquidKind.Lava => 9,
        _ => 0,
    };

    /// <summary>Where all the slots are, the dead ones too.</summary>
    public static List<Vector2> Positions(this FluidEmitter emitter) =>
        [.. Enumerable.Range(0, emitter.Slots.Count).Select(emitter.Slots.Position)];

    public static Vector2 MeanPosition(this FluidEmitter emitter)
    {
        var sum = Vector2.Zero;
        for (var slot = 0; slot < emitter.Slots.Count; slot++)
            sum += emitter.Slots.Position(slot);
        return sum / emitter.Slots.Count;
    }
}
