/*
 * Moves a deck between the pose it was created in and the far end of its way. ElevatorStart flips
 * positionState and sets up the trip; OnFrame then waits out the delay, advances the progress and
 * places the deck until Arrive ends the trip or TurnBack reverses it. Since positionState names
 * the destination from the start of a trip, IsOutbound holds the sense of travel throughout.
 */
namespace Tovrin.Game.Mechanisms.Carriers;

/// <summary>A lift: a deck that carries creatures between two places, and turns back from what is in its way.</summary>
public sealed partial class Elevator : InteractableObject
{
    private const float TripSecondsAtSpeedOne = 10;

    /// <summary>From the start to the end of its way.</summary>
    public Vector2 pathPosition;

    /// <summary>
    /// An absolute angle, unlike pathPosition, which is an offset.
    /// </summary>
    public float endRotation;

    /// <summary>A trip takes ten seconds divided by this.</summary>
    public float elevatorSpeed = 3;

    public float t_motionDelay = 0.1f;
    public Sprite? rail;
    public Entity? tip;

    private Vector2 startPosition;
    private float startRotation;
    private float t_currentDelay;
    /// <summary>
    /// The finished share of the present trip, from 0 to 1, counted from the end it is leaving,
    /// whichever that is.
    /// </summary>
    private float transationProgress;
    private Direction direction;
    private bool moveBack;

    public enum EElevState { Start, Transition, End }

    public enum Direction { UNDEFINED, UP, DOWN }

    /// <summary>Where it rests or is heading.</summary>
    public EElevState positionState { get; private set; }

    public bool isInTransition { get; private set; }

    private bool IsOutbound => positionState == EElevState.End;

    public override void Highlight() => Higlighter(1);

    public void Higlighter(float endAlpha)
    {
        tip?.Rotation = 90 - Entity.Rotation;
        tip?.SetActive(endAlpha > 0);
    }

    public override bool TryToUse()
    {
        if (blocked || !InputIsFree)
            return false;
        ElevatorStart();
        return true;
    }

    /// <summary>Starts a trip to the other end, also in the middle of one.</summary>
    public void ElevatorStart()
    {
        Higlighter(0);
        positionState = IsOutbound ? EElevState.Start : EElevState.End;
        // IsOutbound already means the new destination here, so this compares the deck's height
        // with that of its goal. A level way counts as UP.
        direction = Entity.Position.Y > startPosition.Y + (IsOutbound ? pathPosition.Y : 0) ? Direction.DOWN : Direction.UP;
        Log.Info("Elevator start");
        // Keeps the deck in place on a reversal: 0.3 of the way out becomes 0.7 of the way back,
        // which OnFrame turns into a share of 0.3 again.
        transationProgress = isInTransition ? 1 - transationProgress : 0;
        (isInTransition, t_currentDelay) = (true, t_motionDelay);
        Clank();
        // A forced return is not a new use, and the motion effects still run from the trip it
        // interrupts.
        if (moveBack)
            return;
        OnObjectUsed();
        motionEffects?.MoweFX_Start();
    }

    protected override void OnCreate()
    {
        InitIntObject();
        (startPosition, startRotation, spriteRest) = (Entity.Position, Entity.Rotation, ElevatorSprite.LocalPosition);
        if (rail == null)
            return;
        // Moved out from under the deck, or the rail would travel with it.
        rail.Entity.SetParent(Entity.Parent);
        (rail.Entity.Position, rail.Entity.Rotation) = (startPosition + pathPosition / 2, pathPosition.Angle() + 90);
        // Divided by the scale to match the path as seen: a length of 6 at scale 2 needs a size of
        // 3.
        rail.Size = rail.Size with { Y = pathPosition.Length() / rail.Entity.Scale.Y };
    }

    protected override void OnFrame()
    {
        if (!isInTransition)
            return;
        if (t_currentDelay > 0)
        {
            t_currentDelay -= Time.Delta;
            return;
        }
        // At speed 3 a second adds 0.3, so a trip takes about 3.3 seconds after the delay.
        transationProgress = MathF.Min(1, transationProgress + Time.Delta * elevatorSpeed / TripSecondsAtSpeedOne);
        var share = IsOutbound ? transationProgress : 1 - transationProgress;
        Entity.Position = startPosition + pathPosition * share;
        Entity.Rotation = startRotation + Maths.DeltaAngle(startRotation, endRotation) * share;
        if (transationProgress >= 1)
            Arrive();
        else if (MeetsObstacle() || PassengerWouldBeCrushed())
            TurnBack();
    }

    private void TurnBack()
    {
        // Has to be set before ElevatorStart reads it; Arrive clears it.
        moveBack = true;
        ElevatorStart();
    }

    private void Arrive()
    {
        (isInTransition, moveBack) = (false, false);
        Clank();
        motionEffects?.MoweFX_Stop();
        C_twitchPlatfort.Stop();
        C_twitchPlatfort = Run(Twitch());
    }
}
