using nkast.Aether.Physics2D.Common.Decomposition;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Tovrin.Engine.Physics;

/// <summary>A filled outline, convex or not, that does not cross itself.</summary>
public sealed class PolygonCollider : Collider
{
    private Vector2[][] parts = [];

    /// <summary>The outline. It is split into convex parts at once, so that a pooled piece costs nothing when it comes out.</summary>
    public Vector2[] Points
    {
        get;
        set
        {
            Change(ref field, value);
            parts = value.Length < 3 ? [] : Split(value);
        }
    } = [];

    internal override void Trace(Matrix3x2 transform, List<Convex> pieces)
    {
        foreach (var part in parts)
            pieces.Add(new Convex(part, transform));
    }

    private static Vector2[][] Split(Vector2[] points)
    {
        var outline = new Vertices(points.Select(point => point.ToNative()));
        outline.ForceCounterClockWise();
        var convex = Triangulate.ConvexPartition(outline, TriangulationAlgorithm.Bayazit, discardAndFixInvalid: false);
        return [.. convex.Select(part => part.Select(point => point.ToVector()).ToArray())];
    }
}
