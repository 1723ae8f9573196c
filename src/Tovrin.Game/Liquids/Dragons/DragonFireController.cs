using Tovrin.Game.Levels;
using Tovrin.Game.Levels.Loading;

namespace Tovrin.Game.Liquids.Dragons;

/// <summary>A dragon's breath: now and then flames flare along its ways, as far as they have ever lain open.</summary>
public sealed class DragonFireController : Component
{
    private static readonly Vector2 Parking = new(100, 100);

    public required Template fire;
    public float timeToBurn = 10;
    public float timeBetweenBoom = 0.15f;

    private readonly List<PointDragonFire> pointsToBurn = [];
    private readonly HashSet<PointDragonFire> tempHelp = [];
    private List<WayDragonFire> wayDragonFires = [];
    private List<ParticleEffect> particleFire = [];
    private float timer;

    public float SecondsToBurst => timeToBurn - timer;

    /// <summary>The points that the fire reaches, in their burning order.</summary>
    public List<PointDragonFire> sortedList { get; private set; } = [];

    protected override void OnCreate()
    {
        wayDragonFires = Entity.AllInChildren<WayDragonFire>();
        var pool = new Entity("DragonFirePool", LevelLoader.GarbageParent);
        var points = wayDragonFires.SelectMany(way => way.wayFire).Distinct();
        particleFire = [.. points.Select(_ => fire.Instantiate<ParticleEffect>(pool, Parking))];
        particleFire.ForEach(flame => flame.Stop());
    }

    protected override void OnStep()
    {
        tempHelp.Clear();
        foreach (var way in wayDragonFires)
            Follow(way.wayFire);
        if (sortedList.Count < pointsToBurn.Count)
            SortByWeight();
    }

    // In place and stable, so that points of one weight burn in the order in which the fire reached them.
    private void SortByWeight()
    {
        sortedList.Clear();
        foreach (var point in pointsToBurn)
        {
            var at = sortedList.Count;
            while (at > 0 && sortedList[at - 1].weight > point.weight)
                at--;
            sortedList.Insert(at, point);
        }
    }

    protected override void OnFrame()
    {
        if ((timer += Time.Delta) <= timeToBurn)
            return;
        timer = 0;
        Run(Burst());
    }

    // Only blockers are looked for, so that a creature which stands before one does not let the fire past it.
    private static bool IsBlocked(PointDragonFire from, PointDragonFire to) => Query.Line(
        from.Entity.Position, to.Entity.Position, LayerController.GetLayerForMask(LayerController.Layer.Buttons)) != null;

    private void Follow(List<PointDragonFire> chain)
    {
        for (var i = 0; i < chain.Count - 1; i++)
        {
            if (tempHelp.Contains(chain[i]) || IsBlocked(chain[i], chain[i + 1]))
            {
                tempHelp.UnionWith(chain.Skip(i));
                return;
            }
            Reach(chain[i]);
            Reach(chain[i + 1]);
        }
    }

    private void Reach(PointDragonFire point)
    {
        if (!pointsToBurn.Contains(point) && !tempHelp.Contains(point))
            pointsToBurn.Add(point);
    }

    private IEnumerable<Wait> Burst()
    {
        for (var i = 0; i < sortedList.Count; i++)
        {
            var flame = particleFire[i];
            flame.Entity.Position = sortedList[i].Entity.Position;
            if (!flame.IsPlaying)
                flame.Play();
            yield return Wait.Seconds(timeBetweenBoom);
        }
    }
}
