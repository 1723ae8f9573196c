namespace Tovrin.Game.Levels.Scenery;

/// <summary>Lays irregular stone blocks along a wall, as one mesh cut from a sheet of stones.</summary>
public sealed class Masonry(Picture sheet, ChapterLook look, float thickness, int seed)
{
    private const float ShortestBlock = 0.62f;
    private const float LongestBlock = 1.3f;
    private const float MerlonWidth = 0.78f;
    private const float MerlonPitch = 1.36f;
    private const float GrowthChance = 0.16f;

    // A stone's picture is this much larger all round than the stone, for its outline.
    private const float StoneMargin = 0.06f;
    private const float MortarInset = 0.035f;

    // How far a stone may be stretched, as the logarithm of the ratio.
    private const float Stretch = 0.17f;

    private static readonly Vector2 ShadowOffset = new(0.08f, -0.12f);
    private static readonly Color Shadow = Color.White.WithAlpha(0.26f);

    // Not the game's chance: a wall looks the same on every visit.
    private readonly Random random = new(seed);

    private readonly Picture[] stones =
        [.. Enumerable.InfiniteSequence(1, 1).Select(i => sheet.Group($"stone-{i}")).TakeWhile(stone => stone != null)!];

    public Color Tint { get; init; } = Color.White;
    public Mesh Mesh { get; } = new();
    public List<(Picture Picture, Matrix3x2 Pose)> Growths { get; } = [];

    /// <summary>The rectangle that the stones and what grows on them cover, once all are laid.</summary>
    public Rect Bounds
    {
        get
        {
            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            foreach (var vertex in Mesh.Vertices)
                (min, max) = (Vector2.Min(min, vertex.Position), Vector2.Max(max, vertex.Position));
            foreach (var (picture, pose) in Growths)
            {
                var covered = picture.Bounds.Transformed(pose);
                (min, max) = (Vector2.Min(min, covered.Min), Vector2.Max(max, covered.Max));
            }
            return min.X <= max.X ? new Rect(min, max - min) : default;
        }
    }

    /// <summary>Lays what lies under the blocks: the shadow that the wall casts, and the dark of its joints.</summary>
    public void LayBed(WallSpan span)
    {
        var mortar = Rect.Around(PartOfSheet(sheet.Group("mortar")!).Center, default);
        var (bed, pose) = (new Rect(0, -thickness / 2, span.Length, thickness), Pose(span.From, span.Angle));
        float fall = Vector2.Dot(ShadowOffset, Maths.Direction(span.Angle + 90));
        Mesh.AddRect(bed with { Y = bed.Y + fall }, pose, Shadow, mortar);
        Mesh.AddRect(bed.Inflated(-MortarInset), pose, Color.White, mortar);
    }

    public void LayBlocks(WallSpan span)
    {
        // Blocks are turned no more than they must be, so that all stay lit from above.
        float tilt = Maths.DeltaAngle(0, 2 * (span.Lies ? span.Angle : span.Angle - 90)) / 2;
        bool lastWasGrown = false;
        for (float done = span.Covered; span.Length - done > 0.01f;)
        {
            float length = NextLength(span.Length - done);
            var pose = Pose(span.At(done + length / 2), tilt);
            var size = span.Lies ? new Vector2(length, thickness) : new Vector2(thickness, length);
            LayStone(size, pose);
            lastWasGrown = !lastWasGrown && random.NextSingle() < GrowthChance / (span.Lies ? 1 : 2) && Grow(size, pose);
            done += length;
        }
    }

    public void LayBattlements(WallSpan span)
    {
        int gaps = Math.Max(1, (int)MathF.Round((span.Length - MerlonWidth) / MerlonPitch));
        for (int i = 0; i <= gaps; i++)
        {
            var foot = span.At(MerlonWidth / 2 + (span.Length - MerlonWidth) * i / gaps);
            LayStone(new(MerlonWidth, thickness), Matrix3x2.CreateTranslation(foot.X, foot.Y + thickness));
        }
    }

    private static Matrix3x2 Pose(Vector2 at, float degrees) =>
        Matrix3x2.CreateRotation(float.DegreesToRadians(degrees)) * Matrix3x2.CreateTranslation(at);

    private float NextLength(float left) => left <= LongestBlock
        ? left
        : float.Lerp(ShortestBlock, MathF.Min(LongestBlock, left - ShortestBlock), random.NextSingle());

    private void LayStone(Vector2 size, Matrix3x2 pose)
    {
        var rect = Rect.Around(default, size).Inflated(StoneMargin);
        var stone = stones.MinBy(candidate => Distortion(rect.Size / candidate.Size) + Stretch * random.NextSingle())!;
        Mesh.AddRect(rect, pose, look.stone.Evaluate(random.NextSingle()) * Tint, PartOfSheet(stone));

        static float Distortion(Vector2 scale) => MathF.Abs(MathF.Log(scale.Y / scale.X));
    }

    private bool Grow(Vector2 block, Matrix3x2 pose)
    {
        if (look.growths.Length == 0)
            return false;
        float scale = float.Lerp(0.85f, 1.05f, random.NextSingle()) / Picture.PixelsPerUnit;
        var onTop = Matrix3x2.CreateScale(random.Next(2) == 0 ? scale : -scale, scale) with { M32 = block.Y / 2 };
        Growths.Add((look.growths[random.Next(look.growths.Length)], onTop * pose));
        return true;
    }

    private Rect PartOfSheet(Picture part) => new((part.Bounds.Min - sheet.Bounds.Min) / sheet.Size, part.Size / sheet.Size);
}
