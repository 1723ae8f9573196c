/*
 * Carries a laser from setup through its frames. Init runs when a hero appears, or on enabling if
 * there is one already; it registers the laser, collects targets and mirrors, and sets Started,
 * without which OnFrame does nothing. Each frame then updates the power, shoots and turns the
 * entity. A tap only changes CurrentAgle, and Aim eases the rotation after it.
 */
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Audio;
using Tovrin.Game.Levels;
using Tovrin.Game.Levels.Creatures;
using Tovrin.Game.Mechanisms.Ropes;

namespace Tovrin.Game.Mechanisms.Lasers;

/// <summary>Shoots a beam along its up axis and turns a step at each tap, heedless of the input lock.</summary>
public sealed partial class Laser : InteractableObject, IPressHandler
{
    private const int StepsInATurn = 8;
    private const float StepDegrees = 360f / StepsInATurn;
    private const float TapCooldown = 0.5f;
    private const float TapEasing = 3;
    private const float SweepEasing = 5;
    private const float ThinnestLine = 0.6f;
    private const int Exclamations = 126;

    /// <summary>Raised after every tap on a laser, also one that came too soon to turn it.</summary>
    public static readonly Signal OnLaserTouch = new();

    public LaserType Type;
    public bool StaticLaser;

    /// <summary>Whether it turns counter-clockwise.</summary>
    public bool LeftRotateOnclick = true;

    /// <summary>In degrees a second.</summary>
    public float AlwaysRotatedLaserSpeed = 10;

    public required Sprite LaserLine, RotateIcon;
    public RandomPlaySound? rotateSound;

    private ChainGlow? glow;
    private float delay;
    private float timer;
    private float StartRot;

    public enum LaserType { Laser, Prism, LaserAlwaysRotated }

    /// <summary>Its aim, in eighths of a turn counter-clockwise from straight up.</summary>
    public int CurrentAgle { get; private set; }

    public bool Started { get; private set; }

    private int Turning => LeftRotateOnclick ? 1 : -1;

    /// <summary>
    /// May run more than once for the same laser, so the registry is checked before adding and old
    /// links are cleared.
    /// </summary>
    public void Init()
    {
        InitIntObject();
        (Started, timer, delay, StartRot) = (true, 0, TapCooldown, Entity.Rotation);
        if (!LaserManager.Lasers.Contains(this))
            LaserManager.Lasers.Add(this);
        RotateIcon.Enabled = !StaticLaser;
        Entity.Layer = (int)LayerController.Layer.Floor;
        FindTargets();
        FindMirrors();
        Connected.Clear();
        UpdatePower();
        Shoot();
    }

    public void InitGlow(ChainGlow chainGlow) => glow = chainGlow;

    public override void Highlight()
    {
        Log.Info($"Shining{new string('!', Exclamations)}.{Entity.Name}");
        glow?.Higlighter(1);
    }

    public override bool TryToUse() => false;

    public void OnPress(PointerEvent pointer)
    {
        // Init also fills the delay, so taps in the first half second do not turn it.
        if (delay < 0)
        {
            rotateSound?.RandomPlay();
            delay = TapCooldown;
            // A clockwise step from 0 gives -1, which wraps to 7, or 315 degrees.
            CurrentAgle = Wrapped(CurrentAgle + Turning);
            OnObjectUsed();
        }
        OnTurnOn();
        glow?.Higlighter(0);
        OnLaserTouch.Raise();
    }

    protected override void OnCreate()
    {
        // Snaps the placed rotation to the nearest step: 100 degrees gives 2, and -90 gives -2 and
        // so 6.
        CurrentAgle = Wrapped((int)MathF.Round(Entity.Rotation / StepDegrees));
        RotateIcon.FlipX = LeftRotateOnclick;
        beam.SetPosition(0);
        // Any outcome but a restart stops it until the next Init.
        WhileAlive(EventsController.OnGameOver, (_, outcome) => Started &= outcome == EGameEvent.Restart);
    }

    protected override void OnEnable()
    {
        WhileEnabled(Hero.OnAppear, Init);
        if (Hero.instance != null)
            Init();
    }

    protected override void OnFrame()
    {
        if (!Started)
            return;
        timer += Time.Delta;
        delay -= Time.Delta;
        // Power is read from the links that earlier shots left, and the turn comes last, so the
        // beam shows it in the next frame.
        UpdatePower();
        Shoot();
        Aim();
    }

    protected override void OnDestroy()
    {
        LaserManager.Lasers.Remove(this);
        Disconnect();
    }

    private static int Wrapped(int step) => (int)Maths.Repeat(step, StepsInATurn);

    private void Aim()
    {
        if (Type == LaserType.LaserAlwaysRotated)
        {
            TurnTowards(StartRot + Turning * timer * AlwaysRotatedLaserSpeed, SweepEasing);
        }
        else if (!StaticLaser)
        {
            TurnTowards(StepDegrees * CurrentAgle, TapEasing);
            LaserLine.Entity.Scale = LaserLine.Entity.Scale with { X = Maths.Lerp(ThinnestLine, 1, MathF.Sin(timer)) };
        }
    }

    /// <summary>
    /// Goes the short way round, from 315 to 0 by +45 degrees, and the clamp keeps a long frame
    /// from overshooting. At easing 3, a frame of 0.02 seconds covers 6% of what is left.
    /// </summary>
    private void TurnTowards(float degrees, float easing) =>
        Entity.Rotation += Maths.DeltaAngle(Entity.Rotation, degrees) * Maths.Clamp01(Time.Delta * easing);
}
