/*
 * Plays out the catch that ends the level: StartGrab launches Grab as a routine, which waits in
 * turn for CloseOn and Lift, swaps the knight for his bones and raises game over. The life is paid
 * between the two moves, and from then on holdsConditions marks that this grab has the conditions
 * locked. StopGrab can break the routine off at a wait, when the component is disabled, the game
 * is over or a win comes before the lock.
 */
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Audio;
using Tovrin.Game.Economy.Lives;
using Tovrin.Game.Levels.Cameras;
using Tovrin.Game.Levels.Creatures;
using Tovrin.Game.Levels.Play;
using Condition = Tovrin.Game.Levels.Play.WinLooseCondition.Condition;

namespace Tovrin.Game.Mechanisms.Darkness;

// The hand closes, takes a life, lifts the knight out of sight and lets his bones fall.
public sealed partial class DarknessController
{
    private const float GripSeconds = 0.3f;
    private const float GripTwist = 15;
    private const float HoldSeconds = 0.05f;
    private const float LiftSeconds = 1.2f;
    private const float GripLift = 17;
    private const float HandLift = 7;
    private const float LiftShake = 0.2f;
    private const float CrunchSeconds = 0.5f;
    private const float BonesSeconds = 2.2f;
    private const float RestOfTheLevel = 2500;

    private static readonly Vector2 CloudsFromSkull = new(0, 8);

    public required Entity bones, skull, cloudsObject;
    public required Animator handAnimator;
    public required PlaySound grabSound, killSound, bonesSound;

    private Routine catchRoutine;
    private bool holdsConditions;

    protected override void OnDisable() => StopGrab();

    private void StartGrab()
    {
        if (!catchRoutine.IsRunning && Hero.instance is { } knight)
            catchRoutine = Run(Grab(knight));
    }

    /// <summary>
    /// A stopped routine does not reach its own release, so the lock is given back here.
    /// </summary>
    private void StopGrab()
    {
        catchRoutine.Stop();
        if (holdsConditions)
            HoldConditions(false);
    }

    private void HoldConditions(bool hold)
    {
        holdsConditions = hold;
        GameplayController.Get?.SetConditionsLocked(hold);
    }

    private IEnumerable<Wait> Grab(Hero knight)
    {
        yield return Wait.For(CloseOn(knight.Entity));
        LifeController.Get.PayForAttempt();
        HoldConditions(true);
        // Lift keeps the knight's world pose when it hangs him on the hand, so the hand must be on
        // him first.
        hand_ik.Position = knight.Entity.Position;
        yield return Wait.Seconds(HoldSeconds);
        yield return Wait.For(Lift(knight));

        knight.Entity.SetActive(false);
        bones.Position = knight.Entity.Position;
        bones.SetActive(true);
        CameraController.Get?.ShakeCamera(CrunchSeconds, 1);
        yield return Wait.Seconds(BonesSeconds);

        bonesSound.PlaySoundNimber(0);
        HoldConditions(false);
        CameraController.Get?.SetTemporaryTarget(skull.Position, RestOfTheLevel);
        var clouds = cloudsObject.Position;
        // Nothing waits for this slide, so game over is raised while the clouds still move.
        Run(Tween(1, t => cloudsObject.Position = Vector2.Lerp(clouds, skull.Position + CloudsFromSkull, t)));
        EventsController.OnGameOver.Raise(Condition.PLAYER_DIE, EGameEvent.Loose);
    }

    private IEnumerable<Wait> CloseOn(Entity knight)
    {
        var (from, turn) = (hand_ik.Position, hand_ik.Rotation);
        // The target is read anew at each step, so the hand follows a knight who still moves.
        return Tween(GripSeconds, t =>
        {
            (hand_ik.Position, hand_ik.Rotation) = (Vector2.Lerp(from, knight.Position, t), turn + GripTwist * t);
            handAnimator.SetTrigger("catch");
        });
    }

    // The hand hangs upside down, so the grip's own down is the world's up.
    private IEnumerable<Wait> Lift(Hero knight)
    {
        (knight.m_rigidbody.Type, knight.m_rigidbody.Enabled) = (BodyType.Kinematic, false);
        (knight.isGrounded, knight.m_capsuleCollider.Enabled) = (false, false);
        knight.Entity.SetParent(hand_ik, keepWorldPose: true);
        killSound.PlaySoundNimber(0);
        // Both starts are taken after he hangs on the hand; halfway, the grip is 8.5 down in its
        // parent's space and handParent 3.5 up in the world.
        var (grip, hand) = (hand_ik.LocalPosition, handParent.Position);
        return Tween(LiftSeconds, t =>
        {
            hand_ik.LocalPosition = grip - Vector2.UnitY * GripLift * t;
            handParent.Position = hand + Vector2.UnitY * HandLift * t;
            CameraController.Get?.ShakeCamera(Time.Delta, LiftShake);
        });
    }
}
