namespace Tovrin.Game.Mechanisms.Lasers;

/// <summary>The lasers and prisms that have been switched on in this level.</summary>
public static class LaserManager
{
    public static readonly List<Laser> Lasers = [];
}
