using Tovrin.Game.CoreServices;
using Tovrin.Game.Levels.Creatures;
using Tovrin.Game.Levels.Loading;
using Tovrin.Game.Levels.Paths;
using Tovrin.Game.Levels.Play;

namespace Tovrin.Game.Tests.Levels.Creatures;

/// <summary>A bare level with a phase machine, which a test fills with floors, a path and the real knight.</summary>
public abstract class Arena : IDisposable
{
    protected Arena()
    {
        Phases = new Entity("Rig").Add<GameplayController>();
        EventsController.OnCondition.Add(Reported.Add);
    }

    protected HeadlessGame Game { get; } = HeadlessGame.Empty();
    protected GameplayController Phases { get; }
    protected List<WinLooseCondition.Condition> Reported { get; } = [];
    protected bool IsPlayersTurn => Phases.IsInputAllowed();

    protected static Hero Knight => Hero.instance!;
    protected static string? Clip => Knight.Animator.GetEntry()?.Clip.Name;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static Entity Place(string template, float x, float y, Action<Entity>? prepare = null) =>
        Resources.Load<Template>(template).Instantiate(at: new(x, y), prepare: prepare);

    protected static Entity Floor(params Vector2[] surface) =>
        new Entity("Floor").Add(new EdgeCollider { Points = surface }).Entity;

    protected static Entity Block(float x, float y, string layer = "Floor") =>
        new Entity("Block") { Position = new(x, y), Layer = Layers.Named(layer) }
            .Add(new BoxCollider { Size = new(0.5f, 3) }).Entity;

    /// <summary>Lays a path over these places on the floor, and lets the knight in at the first.</summary>
    protected void Enter(Vector2[] way, bool finish = false)
    {
        Place("Pieces/Door", way[0].X, way[0].Y);
        Vector2[] points = [.. way.Select(place => place + new Vector2(0, 0.5f))];
        new Entity("Path").Add(new KnightPath { points = points, finish = finish });
        LevelLoader.OnLoadLevel.Raise();
        Game.WaitUntil(() => IsPlayersTurn);
    }

    /// <summary>Tells the knight that a mechanism has moved, and waits until he has done all that he can.</summary>
    protected void LetHimWalk()
    {
        Phases.OnConstructionMotionDone();
        Game.WaitUntil(() => IsPlayersTurn, 20);
        Game.Wait(0.4f);
    }
}
