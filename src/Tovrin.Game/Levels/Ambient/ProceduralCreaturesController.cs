/*
 * Scans the level from above for perches, then spawns creatures and sends each to one of them.
 * OnStart runs Populate as a routine unless the controller is disabled; Populate calls SeekPerch
 * column by column to fill goodPoints, and then Spawn for the kinds that pass their tests. Spawn
 * uses up goodPoints and records each creature in its kind's crInstance, the list that
 * ScareCreaturesInPos goes through.
 */
using Tovrin.Game.CoreServices;
using Tovrin.Game.Levels.Catalogue;
using LevelType = Tovrin.Game.Levels.Catalogue.LevelData.LevelType;

namespace Tovrin.Game.Levels.Ambient;

/// <summary>Finds perches on top of its level and lets crows fly in to them. Each level has its own.</summary>
public sealed class ProceduralCreaturesController : Singleton<ProceduralCreaturesController>
{
    private const float StartDelay = 0.2f;
    private const float ScanTop = 15;
    private const float ScanDepth = 10;
    private const float ScanRadius = 0.3f;
    private const float SquareHitTolerance = 0.05f;
    private const int ColumnsPerFrame = 5;

    public List<ProceduralCreature> p_creatures = [];
    public int stepsCount = 40;
    public float fieldSize = 14;
    public float closestPointsThreshold = 0.3f;
    public bool disabled;

    private readonly List<GoodPoint> goodPoints = [];
    private Vector2? lastGoodPoint;

    /// <summary>The middle of the view's upper edge.</summary>
    public static Vector2 TopPoint =>
        Camera.Main is { } camera ? new(0, camera.Size + (camera.Entity.Parent?.Position.Y ?? 0)) : default;

    public static bool IsInLayerMask(int layer, LayerMask mask) => mask.Contains(layer);

    public void ScareCreaturesInPos(Vector2 position, float radius)
    {
        // Spawn adds to crInstance and nothing here takes creatures out, so entries may be dead:
        // hence the Alive test before Position is read.
        foreach (var creature in p_creatures.SelectMany(kind => kind.crInstance))
        {
            if (Alive(creature) && Vector2.Distance(creature.Position, position) <= radius)
                creature.Get<CrownAI>()?.OnScared(position);
        }
    }

    protected override void OnStart()
    {
        disabled |= LevelsController.Get.CurLevelType == LevelType.RATS;
        if (!disabled)
            Run(Populate());
    }

    private IEnumerable<Wait> Populate()
    {
        yield return Wait.Seconds(StartDelay);
        for (var column = 0; column < stepsCount; column++)
        {
            if (column % ColumnsPerFrame == 0)
                yield return Wait.EndOfFrame;
            // With the defaults the columns are 14 / 40 = 0.35 apart and run from -7 to 6.65.
            SeekPerch(-fieldSize / 2 + column * fieldSize / stepsCount);
        }
        yield return Wait.Frame;

        foreach (var kind in p_creatures)
        {
            // The offset must be exceeded: with 4, scene 4 is skipped and scene 5 qualifies.
            if (kind.chance < Chance.Value || kind.appearLevelOffsetIndex >= Scene.Index)
                continue;
            for (var left = Chance.Range(1, kind.maxCreaturesAtStart + 1); left > 0 && goodPoints.Count > 0; left--)
            {
                Spawn(kind);
                yield return Wait.Frame;
            }
        }
    }

    private void SeekPerch(float x)
    {
        var config = GlobalConfigs.Get;
        // The wide circle can touch a corner beside its column: a hit 0.2 to the side is refused,
        // as only 0.05 is allowed. The distance test looks at the last accepted perch alone, so it
        // relies on the columns being scanned in order.
        if (Query.Circle(new(x, ScanTop), ScanRadius, -Vector2.UnitY, ScanDepth, config.patrolLayerMask) is not { } hit
            || hit.Collider is CircleCollider or { IsTrigger: true }
            || !IsInLayerMask(hit.Entity.Layer, config.crowGoodLayers)
            || MathF.Abs(hit.Point.X - x) > SquareHitTolerance
            || (lastGoodPoint is { } last && Vector2.Distance(last, hit.Point) < closestPointsThreshold))
            return;

        goodPoints.Add(new(hit.Point, hit.Entity));
        lastGoodPoint = hit.Point;
    }

    private void Spawn(ProceduralCreature kind)
    {
        var perch = Chance.Pick(goodPoints);
        var creature = kind.creatureTemplate.Instantiate(Entity, TopPoint + new Vector2(Chance.Range(-fieldSize, fieldSize), 1));
        creature.Get<EnvCreature>()?.SetFinePosition(perch);
        // A perch is given out once; when none are left, Populate stops spawning.
        goodPoints.Remove(perch);
        kind.crInstance.Add(creature);
    }
}
