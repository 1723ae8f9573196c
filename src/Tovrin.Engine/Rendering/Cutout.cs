using SkiaSharp;

namespace Tovrin.Engine.Rendering;

/// <summary>
/// A shape in an entity's space that stands in front of the drawables hidden by it, such as the frame of a door in front of
/// whoever comes out of the doorway: they are not drawn where it lies. Its outlines are filled by the even-odd rule, so an
/// outline inside another cuts a hole in it.
/// </summary>
public sealed class Cutout
{
    private readonly SKPath path;

    public Cutout(Entity owner, IEnumerable<IReadOnlyList<Vector2>> outlines)
    {
        Owner = owner;
        using var builder = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
        foreach (var outline in outlines)
        {
            builder.MoveTo(outline[0].X, outline[0].Y);
            for (int i = 1; i < outline.Count; i++)
                builder.LineTo(outline[i].X, outline[i].Y);
            builder.Close();
        }
        path = builder.Detach();
        var bounds = path.Bounds;
        Bounds = new Rect(bounds.Left, bounds.Top, bounds.Width, bounds.Height);
    }

    /// <summary>The entity in whose space it lies, and with which it moves.</summary>
    public Entity Owner { get; }

    /// <summary>The upright rectangle around it, in its owner's space.</summary>
    public Rect Bounds { get; }

    /// <summary>The upright part of the world that it may hide.</summary>
    public Rect Covers => Bounds.Transformed(Owner.DrawMatrix);

    internal SKPath Path => path;
}
