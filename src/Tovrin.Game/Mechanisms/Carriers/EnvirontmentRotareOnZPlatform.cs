/*
 * Turns a wheel by a set angle for each Action, and back again if it is blocked. Action seats the
 * riders, notes the starting angle and runs TurnTo; TurnBack replaces that routine with one that
 * returns to the noted angle. isMoving is set only during a forward turn and its closing pause,
 * which keeps the return free of obstacle tests. An endless wheel starts its next turn from the
 * end of TurnTo, after a return as well.
 */
using Tovrin.Game.Levels.Play;

namespace Tovrin.Game.Mechanisms.Carriers;

/// <summary>A wheel that turns by a fixed angle with whatever stands on its planks, and turns back when it is blocked.</summary>
public sealed partial class EnvirontmentRotareOnZPlatform : EnvMoveRotateKill
{
    private const float DegreesPerSpeed = 10;
    private const string SpokePrefix = "Palki0";

    public RotateOrNotPlatformItself m_RotateOrNotPlatformItself;
    public PlatformBehavior m_PlatformBehavior;

    /// <summary>The angle of one turn, clockwise.</summary>
    public float rotationDeegres = 90;

    /// <summary>The pause after each turn.</summary>
    public float delayOnPointPath;

    public Sprite? rotationImage;
    public WheelLayout? layout;
    public MotionEffects? motionEffects;

    /// <summary>The planks.</summary>
    public Entity[] clearPlatformTransform = [];

    private List<(Entity Piece, float Rotation)> allPlatformInChild = [];
    private float turnedFrom;
    private bool isMoving;

    public enum RotateOrNotPlatformItself { FreezeRotationForPlatform, RotatePlatform }

    public enum PlatformBehavior { OnStartRotateAndNotStopped, OnPlayerClickRotate, OtherEventToStart }

    public override void Action()
    {
        if (m_Routine.IsRunning)
            return;
        motionEffects?.MoweFX_Start();
        SeatRiders();
        (turnedFrom, isMoving) = (Entity.Rotation, true);
        m_Routine = Run(TurnTo(turnedFrom - rotationDeegres, "OnceRotatePlatform"));
        AnnounceUse();
    }

    public override bool CheckActionBegin() => m_PlatformBehavior == PlatformBehavior.OnPlayerClickRotate && !m_Routine.IsRunning;

    /// <summary>
    /// Action announces the use itself; the base version would do so a second time.
    /// </summary>
    protected override void ActOnPress() => Action();

    protected override void OnCreate()
    {
        base.OnCreate();
        clearPlatformTransform = layout?.Build() ?? clearPlatformTransform;
        rotationImage?.FlipX = rotationDeegres < 0;
        untilObstacleTest = checkObstacleTime;
        // Children whose names start with the prefix turn with the wheel; the angles of the others
        // are noted so that TurnTo can hold them.
        allPlatformInChild = [.. Entity.Children.Where(child => !child.Name.StartsWith(SpokePrefix, StringComparison.Ordinal))
            .Select(piece => (piece, piece.Rotation))];
        // Comes last because it may start a turn at once, which needs the planks and the noted
        // angles.
        GoOnIfEndless();
    }

    private void GoOnIfEndless()
    {
        if (m_PlatformBehavior == PlatformBehavior.OnStartRotateAndNotStopped)
            Action();
    }

    private void TurnBack()
    {
        m_Routine.Stop();
        motionEffects?.MoweFX_Stop();
        // Cleared before the return starts, so that TurnTo does not release the riders at its end.
        isMoving = false;
        m_Routine = Run(TurnTo(turnedFrom, "ReturnRotatePlatform"));
    }

    private IEnumerable<Wait> TurnTo(float target, string label)
    {
        // The loop compares this copy, not the entity's own angle, with the target. MoveTowards
        // ends exactly on the target, so the strict comparison is met.
        var angle = Entity.Rotation;
        while (angle != target)
        {
            Log.Info($"MOVE TRIGGER {label}");
            Entity.Rotation = angle = Maths.MoveTowards(angle, target, speed * DegreesPerSpeed * Time.Delta);
            // Turning the wheel turns its children too, so their angles are put back after every
            // step.
            if (m_RotateOrNotPlatformItself == RotateOrNotPlatformItself.FreezeRotationForPlatform)
                allPlatformInChild.ForEach(held => held.Piece.Rotation = held.Rotation);
            yield return Wait.Frame;
        }
        yield return Wait.Seconds(delayOnPointPath);
        if (isMoving)
            ReleaseRiders();
        (isMoving, m_Routine) = (false, default);
        motionEffects?.MoweFX_Stop();
        GameplayController.Get?.OnConstructionMotionDone();
        // This still runs inside the routine, and Action refuses while m_Routine is running; hence
        // the field is cleared first.
        GoOnIfEndless();
    }
}
