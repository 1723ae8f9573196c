namespace Tovrin.Game.Liquids.Drops.Collisions;

/// <summary>A water drop bubbles while what it met last is the floor.</summary>
public sealed class CollWaterWithDefault : Component
{
    public required Entity Water;

    public void CollideOilWithLava(Entity drop, Entity other)
    {
        if (drop.Layer != Water.Layer || drop.Get<WaterVfx>() is not { } bubbles)
            return;
        if (other.Layer == Layers.Named("Floor"))
            bubbles.Convertation();
        else
            bubbles.StopConvertation();
    }
}
