/*
 * Carries a pull from the locked input to the end of the slide. UseDoor takes the lock, and
 * StartDoorMotion flips isOpen and starts Slide, which ends in FinishMotion, where the lock is
 * given back. A hit on another mechanism flips isOpen again and replaces the running slide, so the
 * way back ends in the same FinishMotion. A pin that ends open and is not returnable is then
 * thrown out as a dynamic body.
 */
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Audio;
using Tovrin.Game.Levels.Loading;
using Tovrin.Game.Levels.Play;

namespace Tovrin.Game.Mechanisms.Pins;

// Sliding, being turned back, and flying out.
public sealed partial class EnvironmentDoor
{
    private const float SpinPerSidewaysKick = -0.5f;
    private const float SecondsInFlight = 5;
    private const float HeavySpeed = 1;

    public required Body motionParent;

    /// <summary>Slides a second.</summary>
    public float doorSpeed = 4;

    public float force;
    public float yForceLimit;
    public float releaseActionDelay;

    /// <summary>The solid colliders of the bar and the handle.</summary>
    public Collider[] collidersToDisable = [];

    public Template? sparksObject;
    public required RandomPlaySound turnOutSound;
    public required RandomPlaySound blockedSound;
    public RandomPlaySound? flyOutSound;

    /// <summary>Loops while a heavy pin slides, which takes longer than the sound of a pull.</summary>
    public RandomPlaySound? grindSound;

    private Routine motion;
    /// <summary>
    /// TryPull sets it just after UseDoor has started the slide, in time for OnDoorOut at the end.
    /// </summary>
    private Vector2 swipeVector;
    private bool isOpen;
    private bool isUsed;
    private bool inMotion;
    private bool returnByBlock;

    private bool IsHeavy => doorSpeed <= HeavySpeed;

    public bool IsReturnByBlock() => returnByBlock;

    public bool IsInMotion() => inMotion;

    public bool OpenState() => isOpen;

    public void OnDoorColliderEnter(Collider myCollider, Hit hit)
    {
        // The first hit turns the pin back; later ones are ignored until FinishMotion clears the
        // flag.
        if (returnByBlock)
            return;
        OnCantDoRight();
        turnOutSound.Stop();
        blockedSound.RandomPlay();
        returnByBlock = true;
        sparksObject?.Instantiate(LevelLoader.GarbageParent, hit.Point, sparks => sparks.Rotation = hit.Normal.Angle() - 90);
        StartDoorMotion(openDirection: false);
    }

    private void UseDoor()
    {
        if (isUsed)
            return;
        ActionsController.Get?.Lock();
        isUsed = true;
        turnOutSound.RandomPlay();
        Log.Info(" DOOR MOTION TRUE");
        StartDoorMotion(openDirection: true);
        if (!returnable)
            glow.Hide();
    }

    /// <summary>
    /// openDirection tells a pull from a turning back, not which way the pin goes: a returnable pin
    /// pulled while open slides to x 0 with openDirection true.
    /// </summary>
    private void StartDoorMotion(bool openDirection)
    {
        // A stopped slide does not reach its FinishMotion, so one pull unlocks the input once.
        motion.Stop();
        if (openDirection)
            OnTurnOn();
        isOpen = !isOpen;
        if (returnable)
            look.TurnArrow(isOpen);
        if (openDirection)
            OnSavePositions();
        inMotion = true;
        if (IsHeavy)
            grindSound?.PlayUnlessPlaying();
        motion = Run(Slide(isOpen ? layout.OpenX : 0));
        EnableCollisionIgnore(openDirection);
    }

    private IEnumerable<Wait> Slide(float toX)
    {
        var moving = motionParent.Entity;
        var fromX = moving.LocalPosition.X;
        // The time is fixed, not the pace: a doorSpeed of 4 gives 0.25 seconds, even for a short
        // way back after a block.
        yield return Wait.For(Tween(1 / doorSpeed, t => moving.LocalPosition = new Vector2(float.Lerp(fromX, toX, t), 0)));

        // One more physics step, so that a mechanism at the very end of the way is noticed too.
        yield return Wait.Step;
        yield return Wait.Frame;
        FinishMotion();
    }

    private void FinishMotion()
    {
        inMotion = false;
        if (IsHeavy)
            grindSound?.Stop();
        // Listeners find inMotion already false, while returnByBlock still tells whether the pin
        // was turned back.
        onFinish.Raise();
        GameplayController.Get?.OnConstructionMotionDone();
        returnByBlock = false;
        ActionsController.Get?.Unlock(releaseActionDelay);

        // A plain pin that was blocked ends with isOpen false, so it can be pulled again and does
        // not count as used; a returnable one counts after either outcome.
        isUsed = isOpen && !returnable;
        if (isUsed)
            OnDoorOut();
        if (isOpen || returnable)
            OnObjectUsed();
        EnableCollisionIgnore(false);
    }

    private void OnDoorOut()
    {
        var sideways = Math.Clamp(swipeVector.Y * force, -yForceLimit, yForceLimit);
        motionParent.Type = BodyType.Dynamic;
        motionParent.AddImpulse(sideways * Entity.Up - force * Entity.Right);
        // The spin is worked out in radians and set in degrees: a sideways kick of 2 gives -1
        // radian, about -57 degrees a second.
        motionParent.AngularVelocity = float.RadiansToDegrees(SpinPerSidewaysKick * sideways);
        Array.ForEach(collidersToDisable, solid => solid.Enabled = false);
        flyOutSound?.RandomPlay();
        look.FadeAway();
        OnTurnOff();
        if (!GlobalConfigs.Get.disableColliders)
            return;
        Entity.AllInChildren<Collider>().ForEach(collider => collider.Enabled = false);
        Run(After(SecondsInFlight, Entity.Destroy));
    }

    /// <summary>A moving pin passes through creatures and loose things, so that it drags none of them along.</summary>
    private void EnableCollisionIgnore(bool ignore)
    {
        if (GlobalConfigs.Get.disableColliders)
            Entity.AllInChildren<Collider>().ForEach(own => ObjectsLayers.Get?.Ignore(own, ignore));
    }
}
