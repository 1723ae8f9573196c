namespace Tovrin.Game.Mechanisms.Traps;

/// <summary>One straight stretch of a saw's track.</summary>
public sealed class SawPath
{
    /// <summary>End A, as an offset from where the saw starts.</summary>
    public Vector2 pathPoint;

    /// <summary>The way to end B, in degrees counter-clockwise from straight up.</summary>
    public float pathRotation;

    public float pathDistance;
    public Signal onA = new(), onB = new();

    public Vector2 GetA(Vector2 origin) => origin + pathPoint;

    public Vector2 GetB(Vector2 origin) => GetA(origin) + Vector2.UnitY.Rotated(pathRotation) * pathDistance;
}
