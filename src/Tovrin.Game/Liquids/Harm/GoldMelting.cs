/*
 * Takes lava contacts one at a time through Touch, which tells coins from the chest by layer,
 * destroys what melts and raises GOLD_MELTED through Report. The set of colliders already melted
 * keeps repeated contacts from counting twice.
 */
using Tovrin.Game.CoreServices;
using Tovrin.Game.Economy.Treasure;
using Tovrin.Game.Levels.Cameras;
using Tovrin.Game.Levels.Play;
using Condition = Tovrin.Game.Levels.Play.WinLooseCondition.Condition;

namespace Tovrin.Game.Liquids.Harm;

/// <summary>Melts the coins and the closed chest that lava touches, and reports each to the level.</summary>
internal sealed class GoldMelting
{
    private const int CoinsBeforeTheCameraLooks = 5;
    private const float ChestReach = 0.5f;
    private const float LookSeconds = 2;

    private readonly HashSet<Collider> tempGoldTemp = [];
    private readonly Chest? chest = World.Find<Chest>();
    private readonly int goldLayer = Layers.Named("Gold");
    private readonly int pickableLayer = Layers.Named("Pickable");
    private int goldMelted;

    public void Touch(Collider collider, Vector2 point)
    {
        var target = collider.Entity;
        // Add stands last so that a collider is remembered only when it melts: a coin touched
        // while CoinsIsSucking is true can still melt on a later contact.
        if (target.Layer == goldLayer && GameplayController.Get is not { CoinsIsSucking: true } && tempGoldTemp.Add(collider))
        {
            target.Get<Coin>()?.DestroyCoin();
            // The count is compared before it grows: the first five coins give 0 to 4 and leave
            // the camera alone, the sixth gives 5 and moves it.
            Report(point, look: goldMelted++ >= CoinsBeforeTheCameraLooks);
        }
        else if (target.Layer == pickableLayer && Alive(chest) && !chest.opened
            && Vector2.Distance(target.Position, point) < ChestReach && tempGoldTemp.Add(collider))
        {
            chest.DestroyChestByLava();
            Report(point, look: true);
        }
    }

    private static void Report(Vector2 point, bool look)
    {
        if (look)
            CameraController.Get?.SetTemporaryTarget(point - Vector2.UnitY, LookSeconds);
        EventsController.OnCondition.Raise(Condition.GOLD_MELTED);
    }
}
