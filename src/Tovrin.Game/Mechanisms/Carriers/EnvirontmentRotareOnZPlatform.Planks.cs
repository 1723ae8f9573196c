/*
 * Chooses the riders of the wheel's planks and watches for what blocks them. SeatRiders boards
 * them as a turn starts and ReleaseRiders lets them go, using the stored pairs so that each leaves
 * the plank it boarded. In between, OnStep looks for obstacles at intervals and calls TurnBack at
 * the first one found.
 */
using Tovrin.Game.Economy.Treasure;
using Tovrin.Game.Levels;
using Tovrin.Game.Levels.Creatures;
using Tovrin.Game.Levels.Loading;

namespace Tovrin.Game.Mechanisms.Carriers;

// A box around each plank finds both what it carries and what it runs into.
public sealed partial class EnvirontmentRotareOnZPlatform
{
    public Vector2 overlapSize = Vector2.One;

    /// <summary>What a plank can carry.</summary>
    public LayerMask overlapMask;

    /// <summary>What blocks a turn.</summary>
    public LayerMask obstaclesMask;

    public Collider[] ignoreColliders = [];

    /// <summary>The seconds between two tests for obstacles; 0 makes none.</summary>
    public float checkObstacleTime;

    private readonly List<(Entity Body, Entity Plank)> riders = [];
    private readonly List<Collider> inTheWay = [];
    private float untilObstacleTest;

    /// <summary>
    /// Empty, so that the base does not board whatever touches the wheel; SeatRiders makes the
    /// choice instead.
    /// </summary>
    protected override void OnContactBegin(Contact contact) { }

    protected override void OnContactEnd(Contact contact) { }

    protected override void OnStep()
    {
        // The countdown runs only while isMoving is set, so a wheel on its way back is not tested
        // and cannot be reversed again.
        if (!isMoving || checkObstacleTime <= 0 || (untilObstacleTest -= Time.Step) > 0)
            return;
        untilObstacleTest = checkObstacleTime;
        if (FirstObstacle() is not { } obstacle)
            return;
        Log.Info($"MOVE TRIGGER {obstacle.Entity.Name}  OBSTACLED - ");
        TurnBack();
    }

    // Tested while the wheel turns, into a list that it keeps.
    private Collider? FirstObstacle()
    {
        foreach (var plank in clearPlatformTransform)
        {
            Query.OverlapBox(inTheWay, plank.Position, overlapSize, 0, obstaclesMask, triggers: false);
            foreach (var collider in inTheWay)
            {
                if (IsObstacle(collider))
                    return collider;
            }
        }
        return null;
    }

    /// <summary>
    /// Anything on the Default layer is refused, even a creature or a chest.
    /// </summary>
    private static bool CanRide(Collider collider) => !collider.Entity.IsOn(LayerController.Layer.Default)
        && (collider.Get<MovableCreature>() != null || collider.Get<Chest>() != null);

    private bool IsObstacle(Collider collider)
    {
        foreach (var ignored in ignoreColliders)
        {
            // Compared by entity, so naming one collider exempts all those on the same entity.
            // Riders get no exemption here; obstaclesMask decides whether they are found at all.
            if (ignored.Entity == collider.Entity)
                return false;
        }
        return true;
    }

    private List<Collider> Around(Entity plank, LayerMask layers) =>
        Query.OverlapBox(plank.Position, overlapSize, 0, layers, triggers: false);

    private void SeatRiders()
    {
        // A blocked turn leaves its riders seated after the return, so they must be let go before
        // the planks are searched again.
        ReleaseRiders();
        foreach (var plank in clearPlatformTransform)
        {
            // One rider at most for each plank: the first match found.
            if (Around(plank, overlapMask).Find(CanRide)?.Entity is not { } body)
            {
                Log.Info($"MOVE PLATFORMEM {plank.Name} OVERLAP - NULL ");
                continue;
            }
            Log.Info($"MOVE PLATFORMEM {body.Name}  OVERLAPED - ");
            Rider.Board(body, plank);
            riders.Add((body, plank));
        }
    }

    private void ReleaseRiders()
    {
        riders.ForEach(rider => Rider.Leave(rider.Body, rider.Plank, LevelLoader.GarbageParent));
        riders.Clear();
    }
}
