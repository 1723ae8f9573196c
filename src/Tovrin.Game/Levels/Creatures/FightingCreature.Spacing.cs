namespace Tovrin.Game.Levels.Creatures;

// Two who fight stand apart, so that each reads beside the other. One who has come too near, by a fall or a push, shuffles
// back, facing his foe, as far as the room behind him allows. He keeps to his strikes meanwhile, so that who wins a fight
// does not hang on who has the room.
public partial class FightingCreature
{
    // The room between the two bodies at which both read side by side.
    private const float ElbowGap = 0.5f;
    private const float ShuffleSpeed = 1.6f;
    private const float HeadHeight = 0.9f;
    private const float HipHeight = 0.6f;
    private const float FootingDepth = 0.6f;

    // One who cannot get clear in this time, on rubble or on a slope, fights from where he stands.
    private const float LongestShuffle = 1;

    // How far from the one he has felled a victor stands clear of the body, which lies wider than it stood.
    private const float ClearOfTheFallen = 2;

    private static readonly LayerMask Footing = LayerMask.Named("Default", "IntoTexture", "Floor", "Rock");
    private static readonly LayerMask Hindrances = Footing | LayerController.killableMask;

    private float t_shuffled;
    private float t_steppingBack;
    private int stepBackSide;

    private float HalfWidth => m_capsuleCollider.Size.X / 2 * MathF.Abs(Entity.Scale.X);

    /// <summary>How much nearer than the elbow gap the two bodies stand, side by side; 0 when they stand apart.</summary>
    /// <remarks>One who stands higher or lower keeps near enough to strike, if that is nearer.</remarks>
    private float Crowding(FightingCreature foe)
    {
        var way = foe.Entity.Position - Entity.Position;
        var (across, rise) = (MathF.Abs(way.X), MathF.Abs(way.Y));
        if (rise > HeadHeight && across < StackWidth)
            return 0;
        var inReach = MathF.Sqrt(MathF.Max(0, (StrikeReach * StrikeReach) - (rise * rise)));
        return MathF.Max(0, MathF.Min(HalfWidth + foe.HalfWidth + ElbowGap, inReach) - across);
    }

    /// <summary>Shuffles away from the foe for this frame, if they stand too near and it has the room.</summary>
    private void GiveGround(FightingCreature foe, Vector2 way)
    {
        var crowding = Crowding(foe);
        var back = way.X > 0 ? -1 : 1;
        if (crowding <= 0 || !isGrounded || t_shuffled > LongestShuffle || !HasRoom(back, crowding))
            return;
        sidestep = back * ShuffleSpeed;
        t_shuffled += Time.Delta;
    }

    private bool HasRoom(int back, float distance)
    {
        var (feet, clearance) = (Entity.Position, HalfWidth + distance);
        foreach (var height in (ReadOnlySpan<float>)[HipHeight, HeadHeight + HipHeight])
        {
            if (Query.Ray(feet + new Vector2(0, height), new(back, 0), clearance, Hindrances, triggers: false) != null)
                return false;
        }
        var landing = feet + new Vector2(back * distance, HipHeight);
        return Query.Ray(landing, -Vector2.UnitY, HipHeight + FootingDepth, Footing, triggers: false) != null;
    }

    private void StepBackFrom(FightingCreature fallen)
    {
        var way = fallen.Entity.Position - Entity.Position;
        var missing = ClearOfTheFallen - MathF.Abs(way.X);
        if (missing > 0 && MathF.Abs(way.Y) < HeadHeight)
            (stepBackSide, t_steppingBack) = (way.X > 0 ? -1 : 1, missing / ShuffleSpeed);
    }

    private void StepBack()
    {
        if (t_steppingBack <= 0)
            return;
        t_steppingBack -= Time.Delta;
        if (isGrounded && HasRoom(stepBackSide, ShuffleSpeed * Time.Delta))
            sidestep = stepBackSide * ShuffleSpeed;
    }

    // One with more foes to face goes on at once, or a step back would leave him late for the next.
    private bool IsAnyFoeStanding()
    {
        foreach (var other in creatures)
        {
            if (Opposes(other) && !other.IsDead)
                return true;
        }
        return false;
    }
}
