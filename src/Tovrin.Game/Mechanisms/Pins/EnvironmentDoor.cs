using Tovrin.Game.CoreServices;
using Tovrin.Game.Levels;
using Tovrin.Game.Levels.Creatures;
using Tovrin.Game.Levels.Loading;
using Tovrin.Game.Levels.Play;
using Condition = Tovrin.Game.Levels.Play.WinLooseCondition.Condition;

namespace Tovrin.Game.Mechanisms.Pins;

/// <summary>A pull pin: it slides out and flies away or, if it is returnable, slides between two places.</summary>
public sealed partial class EnvironmentDoor : InteractableObject, IReturnable, IPressHandler
{
    private const float PullLength = 0.4f;
    private const float SoleRadius = 0.2f;
    private const float SoleReach = 0.3f;

    /// <summary>Raised at the end of every motion.</summary>
    public readonly Signal onFinish = new();

    public bool returnable;

    /// <summary>Lets the knight pass through it.</summary>
    public bool ignorPlayerCollision;

    /// <summary>How far along the pin the pointer has to move; 0 takes a tap, and outward is negative.</summary>
    public float tolerance;

    /// <summary>Whether a new <see cref="barSize"/> lays the bar out again at once, as for the pins that the editor places.</summary>
    public bool runtimeUpdate;

    public required PinLayout layout;
    public required PinLook look;
    public required HintGlow glow;

    private Routine dragCheck;

    public override Gesture Gesture
    {
        get
        {
            var handle = motionParent.Entity.Position;
            return Gesture.Drag(handle, handle + Entity.Right * (isOpen ? 1 : -1) * (PullLength + MathF.Abs(tolerance)));
        }
    }

    /// <summary>The length of the bar.</summary>
    public float barSize
    {
        get => layout.BarSize;
        set
        {
            if (runtimeUpdate)
                layout.Stretch(value, returnable);
        }
    }

    public override void Highlight() => glow.Show();

    public override bool TryToUse()
    {
        if (blocked || !InputIsFree)
            return false;
        UseDoor();
        return true;
    }

    public void VoidTryToUse() => TryToUse();

    public override void Unblock()
    {
        base.Unblock();
        look.RefreshVisual(blocked);
    }

    public void OnPress(PointerEvent pointer) => OnClick();

    public void OnRelease(PointerEvent pointer) => OnPointerUp();

    public void OnClick()
    {
        if (InputIsFree && !inMotion && !blocked && !dragCheck.IsRunning)
            dragCheck = Run(Pull.Watch(Entity, tolerance, OpenState, TryPull));
    }

    public void OnPointerUp()
    {
        dragCheck.Stop();
        glow.Hide();
    }

    protected override void OnCreate()
    {
        layout.Apply(returnable);
        look.arrowObject.SetActive(returnable);
    }

    protected override void OnEnable()
    {
        WhileEnabled(ActionsController.ActionBusy, OffHighlight);
        WhileEnabled(ActionsController.ActionRelease, OnHighlight);
        WhileEnabled(Hero.OnAppear, LetKnightThrough);
        WhileEnabled(EventsController.OnGameOver, ClearTheView);
    }

    protected override void OnStart()
    {
        InitIntObject();
        look.RefreshVisual(blocked);
        if (!returnable)
            layout.rail.Entity.SetParent(LevelLoader.GarbageParent ?? Entity, keepWorldPose: true);
        if (GlobalConfigs.Get.disableColliders && ObjectsLayers.Get == null)
            new Entity("LayerObjects", LevelLoader.GarbageParent).Add<ObjectsLayers>();
    }

    // The victory screen closes in on the knight, and a pin left in place, as after a skip, would cross its figures;
    // the one he stands on stays, or he would float there.
    private void ClearTheView(Condition condition, EGameEvent outcome)
    {
        if (outcome == EGameEvent.Win && !CarriesTheKnight())
            look.FadeAway();
    }

    private bool CarriesTheKnight() =>
        Hero.instance is { } knight
        && Query.Circle(knight.Entity.Position + new Vector2(0, SoleRadius), SoleRadius, -Vector2.UnitY, SoleReach,
            ~LayerController.killableMask, triggers: false) is { } floor
        && floor.Entity.GetInParents<EnvironmentDoor>() == this;

    private bool TryPull(Vector2 moved)
    {
        if (!TryToUse())
            return false;
        swipeVector = moved;
        return true;
    }

    private void OffHighlight()
    {
        if (!inMotion && !dragCheck.IsRunning)
            glow.Hide();
    }

    private void OnHighlight()
    {
        if (!inMotion)
            glow.Hide();
    }

    private void LetKnightThrough()
    {
        if (!ignorPlayerCollision || Hero.instance is not { } knight)
            return;
        foreach (var own in knight.Entity.AllInChildren<Collider>())
            Array.ForEach(collidersToDisable, solid => solid.Ignore(own));
    }
}
