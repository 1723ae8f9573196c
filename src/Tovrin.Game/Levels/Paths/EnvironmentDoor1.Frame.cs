namespace Tovrin.Game.Levels.Paths;

public sealed partial class EnvironmentDoor1
{
    private const int ArchSteps = 12;

    /// <summary>Half the width of the stone frame and of the opening in it, and the height at which both arches spring.</summary>
    public float frameHalfWidth, openingHalfWidth, springing;

    /// <summary>How far the open leaf stands into the opening from its hinge, at the opening's left edge.</summary>
    public float openLeafWidth;

    private Cutout? frame;

    /// <summary>The frame and the open leaf, which stand in front of whoever comes out of the doorway; none if not given.</summary>
    public Cutout? Frame => frameHalfWidth <= 0 ? null
        : frame ??= new(Entity, [Arch(frameHalfWidth), Arch(openingHalfWidth), Leaf()]);

    private Vector2[] Arch(float halfWidth)
    {
        var points = new Vector2[ArchSteps + 3];
        points[0] = new(-halfWidth, 0);
        for (var step = 0; step <= ArchSteps; step++)
        {
            var angle = MathF.PI * (1 - step / (float)ArchSteps);
            points[step + 1] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * halfWidth + new Vector2(0, springing);
        }
        points[^1] = new(halfWidth, 0);
        return points;
    }

    private Vector2[] Leaf()
    {
        var (hinge, edge, top) = (-openingHalfWidth, -openingHalfWidth + openLeafWidth, springing + openingHalfWidth);
        return [new(hinge, 0), new(hinge, top), new(edge, top), new(edge, 0)];
    }
}
