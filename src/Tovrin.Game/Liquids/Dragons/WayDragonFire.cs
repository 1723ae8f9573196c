namespace Tovrin.Game.Liquids.Dragons;

/// <summary>A chain of points along which a dragon's fire runs.</summary>
public sealed class WayDragonFire : Component
{
    public List<PointDragonFire> wayFire = [];
}
