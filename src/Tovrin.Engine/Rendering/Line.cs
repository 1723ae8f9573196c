using System.Runtime.InteropServices;

namespace Tovrin.Engine.Rendering;

/// <summary>A line through given points.</summary>
public sealed class Line : Ribbon
{
    public List<Vector2> Points { get; set; } = [];

    /// <summary>Whether the points are in the entity's own space rather than the world's.</summary>
    public bool Local { get; set; }

    protected override Matrix3x2 Placement => Local ? Entity.DrawMatrix : Matrix3x2.Identity;

    protected override void Draw(Painter painter) => DrawBand(painter, CollectionsMarshal.AsSpan(Points));
}
