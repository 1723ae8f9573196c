namespace Tovrin.Game.Levels.Decorations;

/// <summary>Bends a plant's parts in gusts that differ from place to place.</summary>
public sealed class TreesWinded : Component
{
    /// <summary>Left empty, it is everything below the first child.</summary>
    public List<Entity> windedBones = [];

    public float windSpeed = 0.6f;
    public float windStrength = 25;
    public float posOffsetStrength = 0.3f;

    private float[] defaultRotations = [];
    private Vector2[] defaultPositions = [];
    private float windProgress;

    protected override void OnCreate()
    {
        if (windedBones.Count == 0 && Entity.Children is [var first, ..])
            windedBones = first.Tree().FindAll(part => part != first);
        defaultRotations = [.. windedBones.Select(bone => bone.Rotation)];
        defaultPositions = [.. windedBones.Select(bone => bone.LocalPosition)];
    }

    protected override void OnFrame()
    {
        windProgress += Time.Delta * windSpeed;
        var noise = Gust(windProgress + Entity.Position.X, Entity.Z);
        for (var i = 0; i < windedBones.Count; i++)
        {
            windedBones[i].Rotation = defaultRotations[i] - noise * windStrength;
            windedBones[i].LocalPosition = defaultPositions[i] - new Vector2(0, noise * posOffsetStrength);
        }
    }

    // Two waves whose periods never line up pass for noise between 0 and 1.
    private static float Gust(float x, float y) =>
        0.5f + 0.32f * MathF.Sin(2.3f * x + y) + 0.18f * MathF.Sin(5.9f * x - 1.7f * y);
}
