using System.Runtime.InteropServices;

namespace Tovrin.Engine.Rendering;

/// <summary>The fading path that its entity leaves behind, starting at the entity.</summary>
public sealed class Trail : Ribbon
{
    private const float Spacing = 0.08f;

    private readonly List<Vector2> points = [];
    private readonly List<float> births = [];

    /// <summary>How long a spot of the path stays.</summary>
    public float Seconds { get; set; } = 0.25f;

    protected override Matrix3x2 Placement => Matrix3x2.Identity;

    /// <summary>Forgets the path, so that a jump leaves no streak.</summary>
    public void Clear()
    {
        points.Clear();
        births.Clear();
    }

    protected override void OnDisable() => Clear();

    protected override void OnLateFrame()
    {
        while (births.Count > 0 && Time.Now - births[^1] > Seconds)
        {
            points.RemoveAt(points.Count - 1);
            births.RemoveAt(births.Count - 1);
        }

        var here = Entity.DrawMatrix.Translation;
        if (points.Count > 1 && Vector2.Distance(points[0], points[1]) < Spacing)
        {
            (points[0], births[0]) = (here, Time.Now);
            return;
        }
        points.Insert(0, here);
        births.Insert(0, Time.Now);
    }

    protected override void Draw(Painter painter) => DrawBand(painter, CollectionsMarshal.AsSpan(points));
}
