using System.Runtime.InteropServices;

namespace Tovrin.Engine.Physics;

/// <summary>A collider's convex pieces under one transform, worked out again only when that or the collider changes.</summary>
internal sealed class Outline(Collider collider)
{
    // Nearly every collider is one piece, and room for it is made with the collider rather than when it first comes out.
    private readonly List<Convex> pieces = new(1);
    private Matrix3x2 transform;
    private int revision = -1;

    public ReadOnlySpan<Convex> Pieces => CollectionsMarshal.AsSpan(pieces);
    public Bounds Bounds { get; private set; }

    public Outline Under(Matrix3x2 matrix)
    {
        if (revision == collider.Revision && matrix == transform)
            return this;
        (transform, revision) = (matrix, collider.Revision);
        pieces.Clear();
        collider.Trace(Matrix3x2.CreateTranslation(collider.Offset) * matrix, pieces);
        Bounds = Bounds.Empty;
        foreach (ref readonly var piece in Pieces)
            Bounds = Bounds.With(piece.Bounds);
        return this;
    }
}
