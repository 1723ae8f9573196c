using System.Runtime.InteropServices;

namespace Tovrin.Engine.Rendering;

/// <summary>Collects triangles so that many small things take one draw.</summary>
public sealed class Mesh
{
    private readonly List<Vertex> vertices = [];

    public static Rect WholePicture => new(0, 0, 1, 1);

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public void Clear() => vertices.Clear();

    public void AddTriangle(Vertex a, Vertex b, Vertex c) => vertices.AddRange(a, b, c);

    /// <summary>Adds four corners given in order around their edge.</summary>
    public void AddQuad(Vertex a, Vertex b, Vertex c, Vertex d) => vertices.AddRange(a, b, c, a, c, d);

    /// <summary>Adds a transformed rectangle that shows the part <paramref name="uv"/> of the mesh's picture.</summary>
    public void AddRect(Rect rect, in Matrix3x2 transform, Color color, Rect uv) => AddQuad(
        new(Vector2.Transform(rect.Min, transform), color, uv.Min),
        new(Vector2.Transform(new(rect.Right, rect.Bottom), transform), color, new(uv.Right, uv.Bottom)),
        new(Vector2.Transform(rect.Max, transform), color, uv.Max),
        new(Vector2.Transform(new(rect.Left, rect.Top), transform), color, new(uv.Left, uv.Top)));
}
