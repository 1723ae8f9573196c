/*
 * Turns named layers into masks and tests layer numbers against them. The two shared masks are
 * built once, when the class is initialised, and both IsKillable and LavaInteractable end in
 * CheckCondition.
 */
namespace Tovrin.Game.Levels;

/// <summary>Names the physics layers and says which of them hazards and lava act on.</summary>
public static class LayerController
{
    public static readonly LayerMask killableMask = GetLayerMask(Layer.Player, Layer.Princess, Layer.Enemy, Layer.MinigameRat);

    /// <summary>
    /// Enemy and MinigameRat are left out, so layer 21 passes IsKillable but not LavaInteractable.
    /// </summary>
    public static readonly LayerMask lavaInteractableMask =
        GetLayerMask(Layer.Water, Layer.Water_01, Layer.Gold, Layer.Player, Layer.Acid, Layer.Oil, Layer.Princess);

    /// <summary>
    /// The values are cast straight to the layer number that an entity carries, so renumbering one
    /// changes what IsOn and the masks match.
    /// </summary>
    public enum Layer
    {
        Default = 0,
        TransparentFX = 1,
        IgnoreRaycasts = 2,
        Water = 4,
        UI = 5,
        Buttons = 8,
        Lava = 9,
        Water_01 = 10,
        Gold = 11,
        Player = 12,
        Acid = 13,
        Oil = 14,
        Floor = 15,
        Princess = 16,
        Rock = 18,
        Gas = 19,
        Enemy = 21,
        MinigameRat = 26,
    }

    public static bool IsKillable(int layer) => CheckCondition(layer, killableMask);

    public static bool IsKillable(Layer layer) => IsKillable((int)layer);

    public static bool LavaInteractable(int layer) => CheckCondition(layer, lavaInteractableMask);

    public static bool CheckCondition(int layer, LayerMask mask) => mask.Contains(layer);

    public static LayerMask GetLayerForMask(Layer layer) => GetLayerMask(layer);

    public static LayerMask GetLayerMask(params IEnumerable<Layer> layers) => LayerMask.Of(layers.Select(layer => (int)layer));

    public static bool IsOn(this Entity entity, Layer layer) => entity.Layer == (int)layer;
}
