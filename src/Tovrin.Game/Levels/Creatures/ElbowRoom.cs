namespace Tovrin.Game.Levels.Creatures;

/// <summary>Shifts a figure, which is wider than its body, clear of walls, pins and neighbours. The body is left alone.</summary>
public sealed class ElbowRoom : Component
{
    private const float FarthestShift = 1.1f;
    private const float ShiftSpeed = 5;
    private const float SteepestSlope = 0.7f;
    private const float FloorDepth = 0.5f;

    // A walker gives way this far before it must, so that it seems to slow down rather than to run on the spot.
    private const float Cushion = 0.3f;

    private static readonly LayerMask Walls = LayerMask.Named("Default", "IntoTexture", "Floor");
    private static readonly LayerMask WallsAndNeighbours = Walls | LayerController.killableMask;

    public required MovableCreature creature;
    public required Skeleton figure;

    /// <summary>How far the figure reaches behind and ahead of its feet, before scaling.</summary>
    public required Vector2 reach;

    /// <summary>The heights at which it feels for walls.</summary>
    public float[] heights = [0.6f, 1.2f];

    public WidePose[] widePoses = [];

    /// <summary>What goes along with the figure, such as the health bar.</summary>
    public Entity[] companions = [];

    private float shift;

    protected override void OnStep()
    {
        if (creature is { IsDead: true, health.deathType: Health.EDeathType.Ragdoll })
            return;

        var (behind, ahead) = Reach();
        var (left, right) = figure.FlipX ? (ahead, behind) : (behind, ahead);
        var (leftWall, rightWall) = (DistanceToWall(-1, left), DistanceToWall(1, right));
        var (least, most) = (left - leftWall, rightWall - right);

        // One who stands stays where he is when a pin goes, since he would otherwise glide over the floor.
        var isMoving = creature.GetMotionDirrection() != default || !creature.isGrounded;
        var wanted = isMoving ? Softened(least) - Softened(-most) : shift;
        wanted = least <= most ? Math.Clamp(wanted, least, most) : Math.Clamp((rightWall - leftWall) / 2, most, least);
        wanted = Math.Clamp(wanted, -FarthestShift, FarthestShift);

        var next = Maths.MoveTowards(shift, wanted, ShiftSpeed * Time.Step);
        if (next == shift || (MathF.Abs(next) > MathF.Abs(shift) && creature.isGrounded && !HasFloorAt(next)))
            return;
        var move = new Vector2(next - shift, 0);
        shift = next;
        figure.Entity.LocalPosition += move;
        foreach (var companion in companions)
            companion.LocalPosition += move;
    }

    private static float Softened(float overlap) =>
        overlap >= Cushion ? overlap : overlap <= -Cushion ? 0 : (overlap + Cushion) * (overlap + Cushion) / (4 * Cushion);

    private (float Behind, float Ahead) Reach()
    {
        var (clip, extent) = (figure.Tracks.Current(0)?.Clip, reach);
        foreach (var pose in widePoses)
        {
            if (Array.IndexOf(pose.clips, clip) >= 0)
                extent = pose.reach;
        }
        return (extent.X * figure.Entity.Scale.X, extent.Y * figure.Entity.Scale.X);
    }

    private float DistanceToWall(int side, float extent)
    {
        var (nearest, solid) = (extent + FarthestShift, creature.IsDead ? Walls : WallsAndNeighbours);
        foreach (var height in heights)
        {
            var origin = Entity.Position + new Vector2(0, height);
            if (Query.Ray(origin, new(side, 0), nearest, solid, triggers: false) is { Normal.Y: < SteepestSlope } wall)
                nearest = wall.Distance;
        }
        return nearest;
    }

    private bool HasFloorAt(float x) =>
        Query.Ray(Entity.Position + new Vector2(x, heights[0]), -Vector2.UnitY, heights[0] + FloorDepth, triggers: false) != null;

    /// <summary>Clips in which the figure takes more room than usual.</summary>
    public sealed class WidePose
    {
        public required SkeletonClip[] clips;
        public required Vector2 reach;
    }
}
