/*
 * Pairs the castle's walkers with floor zones and turns a press into a tap or a destination.
 * InitFloorEntities rebuilds the pairs from CastleController; OnFrame then reads the pointer
 * through InputClick, which asks Picked for the colliders under it. A hit on a pawn calls its Tap,
 * while a hit on a zone just writes movePosition, which the walker acts on in its own behaviour.
 */
using Tovrin.Game.Castle.Residents;
using Tovrin.Game.CoreServices;
using Tovrin.Game.Mechanisms;

namespace Tovrin.Game.Castle.Movement;

/// <summary>Turns a touch in the castle into a tap on a resident, or into a point on a floor for its resident to walk to.</summary>
public sealed class CastleMovementManager : Singleton<CastleMovementManager>
{
    public Camera? mainCamera;
    public LayerMask layerMask;

    /// <summary>One zone a floor, from the knight's up.</summary>
    public List<Collider> floorZones = [];

    public readonly List<FloorEntity> floorEntities = [];
    public readonly List<TapLogicPawn> tapLogicPawns = [];
    public readonly List<Collider> ignoreList = [];

    public void InitFloorEntities()
    {
        tapLogicPawns.Clear();
        floorEntities.Clear();
        ignoreList.Clear();
        if (CastleController.Get is not { } castle || floorZones.Count == 0)
            return;

        var residents = castle.allActivePrincesses;
        ignoreList.AddRange(residents.Select(resident => resident.m_capsuleCollider));
        // With as many zones as residents they pair by position, and the knight then takes zone 0
        // over from the first resident, who can still be tapped because that pawn stays listed.
        if (floorZones.Count == residents.Count)
        {
            for (var k = 0; k < residents.Count; k++)
                Link(floorZones[k], residents[k]);
            if (castle.knight is { } knight)
            {
                floorEntities[0] = new(knight, floorZones[0], knight.Entity);
                AddPawn(knight);
            }
            return;
        }

        if (castle.knight is { } host)
            Link(floorZones[0], host);
        var zone = 1;
        foreach (var resident in residents)
        {
            // A frog can be tapped but gets no floor and uses up no zone: with four zones, the
            // residents princess, frog, princess take zone 1, none and zone 2. Other residents
            // beyond the last zone get neither a floor nor a pawn entry.
            if (resident.princessType == Princess.EPrincessType.Frog)
                AddPawn(resident);
            else if (zone < floorZones.Count)
                Link(floorZones[zone++], resident);
        }
    }

    protected override void OnCreate() => mainCamera ??= World.Find<Camera>();

    protected override void OnStart() => InitFloorEntities();

    protected override void OnFrame() => InputClick();

    // The interface takes its own touches: a button over a floor does not send anyone walking.
    private void InputClick()
    {
        if (!Pointer.WentDown || PointerRouter.IsOverUi || mainCamera == null)
            return;
        var point = mainCamera.ScreenToWorld(Pointer.Position);
        foreach (var hit in Picked(point))
        {
            var tapped = false;
            foreach (var pawn in tapLogicPawns.Where(pawn => Alive(pawn) && hit.Entity.IsWithin(pawn.Entity)))
            {
                pawn.Tap(point.X, point.Y);
                tapped = true;
            }
            // A tapped pawn ends the search, so the floor behind it is not also taken as a
            // destination.
            if (tapped || hit.Entity.Tag == nameof(TagController.Tag.CastlePick))
                return;
            foreach (var floor in floorEntities.Where(floor => floor.floorZone == hit))
                floor.movableCreature.movePosition = point;
        }
    }

    // Whoever stands on a floor is picked before the floor behind them.
    private IEnumerable<Collider> Picked(Vector2 point) => Query.Point(point, layerMask)
        .OrderBy(collider => floorZones.Contains(collider) ? 1 : 0);

    private void Link(Collider zone, CastleWalker walker)
    {
        floorEntities.Add(new(walker, zone, walker.Entity));
        AddPawn(walker);
    }

    private void AddPawn(CastleWalker walker)
    {
        // A walker without a TapLogicPawn can still have a floor, but no tap reaches it.
        if (walker.Get<TapLogicPawn>() is { } pawn)
            tapLogicPawns.Add(pawn);
    }
}
