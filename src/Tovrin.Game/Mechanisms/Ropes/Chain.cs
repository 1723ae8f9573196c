using Tovrin.Game.Levels.Loading;

namespace Tovrin.Game.Mechanisms.Ropes;

/// <summary>A rope or chain of hinged links that hangs from <see cref="A"/> and holds <see cref="B"/> until it is cut.</summary>
public sealed partial class Chain : InteractableObject
{
    private const float HeldDrag = 100;
    private const float SwipeReach = 0.6f;

    /// <summary>The links in their order from A to B.</summary>
    public readonly List<LinkInfo> links = [];

    public Entity? A;
    public Entity? B;

    /// <summary>Where it is tied, in the space of each end.</summary>
    public Vector2 offsetA, offsetB;

    /// <summary>Hundredths of a unit that are paid out at that end each frame; a negative speed pulls in.</summary>
    public float coilASpeed, coilBSpeed;

    public RigidBody2DSettings rbSettings = new();
    public bool enableBreakCheck = true;
    public float updateBreakTick = 0.5f;

    /// <summary>Keeps B from swinging for as long as it is held.</summary>
    public bool dragControll;

    private (float Linear, float Angular)? ownDrags;
    private float lastBreakTickTime;
    private ChainGlow? glow;

    public Chain() => chainController = new ChainController(this);

    public ChainController chainController { get; }

    public IEnumerable<Link> connectedLinks => links.Select(info => info.link);

    /// <summary>Halfway between the first and the last link.</summary>
    public Vector2 Middle => links is [var first, ..] ? (first.obj.Position + links[^1].obj.Position) / 2 : Entity.Position;

    /// <summary>How long it is when taut, with the part of a link that is being reeled at either end.</summary>
    public float Length => (links.Sum(link => link.width + anchorOffset) - anchorOffset) * scaleFactorX
        + new ChainEnd(this, isA: true).Slack + new ChainEnd(this, isA: false).Slack;

    public override Gesture Gesture => links.Count > 0 && links[links.Count / 2].obj is var link
        ? Gesture.Swipe(link.Position - link.Up * SwipeReach, link.Position + link.Up * SwipeReach)
        : base.Gesture;

    public override void Highlight() => glow?.Higlighter(1);

    public void InitGlow(ChainGlow chainGlow) => glow = chainGlow;

    /// <summary>Damps what it holds, if it is told to.</summary>
    public void InitChain()
    {
        if (!dragControll || B?.Get<Body>() is not { } load)
            return;
        ownDrags ??= (load.Drag, load.AngularDrag);
        Log.Info($"Chain {Entity.Name} = {ownDrags.Value.Linear} --- {ownDrags.Value.Angular}");
        (load.Drag, load.AngularDrag) = (HeldDrag, HeldDrag);
    }

    public void snapOffA() =>
        links.Find(link => link.hingle1_IsActiveAndConnectedTo(A?.Get<Body>()))?.hingleJoint_1.Enabled = false;

    public void snapOffB() =>
        links.Find(link => link.hingle2_IsExistActiveAndConnectedTo(B?.Get<Body>()))?.hingleJoint_2?.Enabled = false;

    protected override void OnCreate()
    {
        InitIntObject();
        Entity.Layer = Link.RopeLayer;
        if (World.Find<CutMouse>() == null)
            new Entity("Rope Cutter", LevelLoader.GarbageParent).Add<CutMouse>();
        chainManager = World.Find<ChainManager>() ?? new Entity("RopeManager", LevelLoader.GarbageParent).Add<ChainManager>();
        chainManager.AddChain(this);
        rebuildRope();
        InitChain();
    }

    protected override void OnFrame()
    {
        // Reeling counts frames, and those go on while the game is paused.
        if (!IsCut && Time.Delta > 0)
        {
            coilACheck();
            coilBCheck();
        }
        if (enableBreakCheck && Time.Now - lastBreakTickTime > updateBreakTick)
            BreakWorstJoint();
    }

    private void coilACheck() => new ChainEnd(this, isA: true).Reel(coilASpeed);

    private void coilBCheck() => new ChainEnd(this, isA: false).Reel(coilBSpeed);

    private void BreakWorstJoint()
    {
        lastBreakTickTime = Time.Now;
        if (links.MaxBy(link => link.SquaredGap) is { } worst && worst.SquaredGap > rbSettings.breakDistance)
            worst.hingleJoint_1.Enabled = false;
    }

    private void RestoreDrags()
    {
        if (ownDrags is { } drags && B?.Get<Body>() is { } load)
            (load.Drag, load.AngularDrag) = drags;
    }
}
