using Tovrin.Game.CoreServices;
using Tovrin.Game.Levels.Creatures;
using Tovrin.Game.Levels.Loading;
using Tovrin.Game.Levels.Play;
using Tovrin.Game.Levels.Scenery;
using Tovrin.Game.Mechanisms.Swipes;
using Tovrin.Game.Ui.Panels;
using Condition = Tovrin.Game.Levels.Play.WinLooseCondition.Condition;

namespace Tovrin.Game.Levels.Cameras;

/// <summary>The level's camera: it follows the knight, shakes on impacts and closes in when the level is over.</summary>
public sealed partial class CameraController : Singleton<CameraController>
{
    private const float GlanceTravelSeconds = 1;
    private const float LeastDrag = 2;
    private const float DragScale = 0.2f;

    // The share of the view that the HUD and a tip leave clear.
    private const float ClearShare = 0.5f;
    private const string RevealMessage = "GetPanel";

    public static readonly Signal LookAtTemporaryTarget = new();
    public static readonly Signal LookAtMainTarget = new();

    public required Camera cam;

    /// <summary>The camera's parent: the centre of the level's rectangle.</summary>
    public required Entity offsetTransform;

    /// <summary>A plain ground for recording trailers.</summary>
    public Entity? greenBack;

    public bool limitCemera = true;
    public bool camZoom;
    public bool blockZoom;

    private CameraLevelSettings settings = new();
    private Entity? camTarget;
    private Entity? secondTarget;
    private Vector2 startPosotion;
    private Vector2? panGoal;
    private bool isTemporaryTargetShown;
    private bool isActiveGetPanel;
    private float shakingTimer;
    private float shakingPower;

    public Entity? TemporaryTarget { get; private set; }

    private static bool IsFilming => GlobalConfigs.Get.uABuild;

    /// <summary>Takes on the framing of the level that has just been placed.</summary>
    public void Init()
    {
        if (World.Find<CameraLevelSettings>() is { } own)
        {
            settings = own;
            offsetTransform.Position = own.Entity.Position;
            if (own is { autoSetTarget: true, cameraTarget: { } target })
                SetTarget(target);
        }
        BackgroundMover.Get?.ClipWaiter();
    }

    public void SetZeroPosition()
    {
        Entity.LocalPosition = Vector2.Zero;
        startPosotion = Entity.Position;
    }

    public void SetTarget(Entity? target)
    {
        Log.Info($"Set target: {target?.Name ?? "null"}");
        (camTarget, secondTarget, settings.cameraTarget) = (target, null, null);
    }

    /// <summary>Follows the point halfway between two entities.</summary>
    public void SetTarget(Entity? target, Entity? second)
    {
        Log.Info($"Cam set target: {target?.Name}");
        (camTarget, secondTarget) = (target, second);
    }

    public void ClearTarget() => SetTarget(null);

    /// <summary>Glances at a point and returns to the knight, at most once in a level.</summary>
    public void SetTemporaryTarget(Vector2 point, float lookAtHimTime)
    {
        if (isTemporaryTargetShown)
            return;
        isTemporaryTargetShown = true;
        TemporaryTarget = new Entity("Camera_Temporary_Target") { Position = point };
        Run(Glance(lookAtHimTime));
    }

    public void ShakeCamera(float timer, float power)
    {
        if (!IsFilming)
            (shakingTimer, shakingPower) = (timer, power);
    }

    /// <summary>Lets a finger push the view, where the level allows it.</summary>
    public void Drag(Vector2 screenDelta)
    {
        if (!settings.allowDragMotion)
            return;
        Log.Info($"{screenDelta.Length():f2}");
        if (screenDelta.Length() <= LeastDrag)
            return;
        ClearTarget();
        panGoal = null;
        Entity.Position -= screenDelta * settings.touchInputSensitivity * Time.Delta * DragScale;
        Limit();
    }

    /// <summary>Where the player could drag the view to a point that he cannot see, glides there for him.</summary>
    public void BringIntoView(Vector2 point)
    {
        var away = Vector2.Abs(point - Entity.Position) / cam.Size;
        if (!settings.allowDragMotion || (away.X < Camera.Aspect && away.Y < ClearShare))
            return;
        ClearTarget();
        panGoal = point;
    }

    public bool CanOverrideCamera() => !camZoom;

    public void DisableZoom() => blockZoom = true;

    protected override void OnCreate()
    {
        startPosotion = Entity.Position;
        WhileAlive(SliceRect.onDrag, pointer => Drag(pointer.Delta));
    }

    protected override void OnEnable()
    {
        WhileEnabled(EventsController.OnGameOver, ZoomWhenOver);
        WhileEnabled(WinLooseCondition.PrepareToGameOver, ReturnFromDrag);
        WhileEnabled(LevelLoader.OnLoadLevel, ResetCamZoom);
        WhileEnabled(UI_Panel.Activate, message => isActiveGetPanel |= message == RevealMessage);
        WhileEnabled(UI_Panel.Deactivate, message => isActiveGetPanel &= message != RevealMessage);
        greenBack?.SetActive(IsFilming);
    }

    private void ZoomWhenOver(Condition condition, EGameEvent outcome)
    {
        ReturnFromDrag();
        if (!IsFilming && !blockZoom)
            Run(After(Wait.Until(() => !isActiveGetPanel), () => camZoom = true));
    }

    /// <summary>A view that the player has dragged away comes back for the ending.</summary>
    private void ReturnFromDrag()
    {
        if (settings.allowDragMotion && camTarget == null)
            SetTarget(Hero.instance?.Entity);
    }

    private void ResetCamZoom()
    {
        StopRoutines();
        DropTemporaryTarget();
        (camZoom, isTemporaryTargetShown, shakingTimer, panGoal) = (false, false, 0, null);
        cam.Size = WantedSize;
        Entity.Position = startPosotion;
        Limit();
    }

    private IEnumerable<Wait> Glance(float seconds)
    {
        LookAtTemporaryTarget.Raise();
        yield return Wait.Seconds(GlanceTravelSeconds);
        Log.Info("Look at temporary target");
        yield return Wait.Seconds(seconds);
        DropTemporaryTarget();
        if (Hero.instance is { } knight)
        {
            Log.Info("[CAM] Look at hero instance");
            if (knight.IsDead)
                SetTarget(knight.ghostTransform, knight.DefeatPartner);
            else
                SetTarget(knight.Entity, secondTarget);
        }
        LookAtMainTarget.Raise();
    }

    private void DropTemporaryTarget()
    {
        TemporaryTarget?.Destroy();
        TemporaryTarget = null;
    }
}
