using Tovrin.Game.CoreServices.Audio;
using Tovrin.Game.Levels.Play;
using Tovrin.Game.Mechanisms.Pins;

namespace Tovrin.Game.Mechanisms.Sliders;

/// <summary>A bar that each use sends to the other of two places on its own axis.</summary>
public sealed class EnvironmentSlider : InteractableObject, IReturnable, IPressHandler
{
    private const float PullMargin = 0.4f;

    public required Entity motionPart;

    /// <summary>How far it travels along its x.</summary>
    public float distance;

    /// <summary>Motions a second.</summary>
    public float speed = 2;

    /// <summary>How far the pointer has to move; 0 takes a tap.</summary>
    public float tolerance;

    public float releaseActionDelay;

    /// <summary>Points along its x at rest, and is turned to show the next motion.</summary>
    public Entity? arrow;

    public HintGlow? glow;
    public Track? track;
    public RandomPlaySound? moveSound;
    public RandomPlaySound? stopSound;

    private Vector2 startPoint;
    private Vector2 endPoint;
    private Routine moveCoroutine;
    private Routine startMotionCheckerCoroutine;
    private bool inMotion;
    private bool returnByBlock;
    private bool openState;

    public override Gesture Gesture => tolerance == 0
        ? Gesture.Tap(motionPart.Position)
        : Gesture.Drag(motionPart.Position, motionPart.Position + Entity.Right * (openState ? 1 : -1) * PullLength);

    private float PullLength => PullMargin + MathF.Abs(tolerance);

    public bool IsReturnByBlock() => returnByBlock;

    public bool IsInMotion() => inMotion;

    public bool OpenState() => true;

    public override void Highlight() => glow?.Show();

    public override bool TryToUse()
    {
        if (blocked || ActionsController.Get?.Lock() != true)
            return false;
        StartMotion(openDirection: true);
        return true;
    }

    /// <summary>Moves it without the input lock, for a lever or a plate.</summary>
    public void Move()
    {
        if (!inMotion && !returnByBlock)
            StartMotion(openDirection: true);
    }

    public void OnPress(PointerEvent pointer)
    {
        if (InputIsFree && !inMotion && !blocked && !startMotionCheckerCoroutine.IsRunning)
            startMotionCheckerCoroutine = Run(Pull.Watch(Entity, tolerance, () => openState, _ => TryToUse()));
    }

    public void OnRelease(PointerEvent pointer) { }

    /// <summary>A mechanism in its way only holds it up: it goes on to the same place.</summary>
    public void OnDoorColliderEnter(Collider myCollider, Hit hit)
    {
        if (returnByBlock)
            return;
        OnCantDoRight();
        returnByBlock = true;
        StartMotion(openDirection: false);
        Log.Info($"{myCollider.Entity.Name}");
    }

    protected override void OnCreate()
    {
        InitIntObject();
        (startPoint, endPoint) = (motionPart.Position, motionPart.ToWorld(new Vector2(distance, 0)));
        track?.Lay([startPoint, endPoint]);
        PointArrow();
        WhileAlive(ImTurnOn, _ => glow?.Hide());
    }

    private void PointArrow() => arrow?.LocalRotation = distance > 0 != openState ? 0 : 180;

    private void StartMotion(bool openDirection)
    {
        moveCoroutine.Stop();
        if (openDirection)
        {
            OnTurnOn();
            OnSavePositions();
            moveSound?.RandomPlay();
        }
        inMotion = true;
        var (from, target) = (motionPart.Position, openState ? startPoint : endPoint);
        moveCoroutine = Run(Tween(1 / speed, t => motionPart.Position = Vector2.Lerp(from, target, t)).Then(FinishMotion));
    }

    private void FinishMotion()
    {
        inMotion = false;
        stopSound?.RandomPlay();
        GameplayController.Get?.OnConstructionMotionDone();
        ActionsController.Get?.Unlock(releaseActionDelay);
        (returnByBlock, openState) = (false, !openState);
        PointArrow();
        OnObjectUsed();
    }
}
