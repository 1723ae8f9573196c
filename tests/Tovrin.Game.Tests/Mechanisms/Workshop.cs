/*
 * Prepares the scene for mechanism tests and turns a mechanism's own gesture into player input. A
 * test places a piece, calls Work, which maps the gesture from world to screen and drags along it,
 * and then reads Events, Lock or a position. The constructor must finish before any of this,
 * because OnScreen relies on Camera.Main.
 */
using Tovrin.Game.Levels.Creatures;
using Tovrin.Game.Mechanisms;
using Tovrin.Game.Tests.Levels.Creatures;

namespace Tovrin.Game.Tests.Mechanisms;

/// <summary>An arena with a camera and the input lock, in which the mechanisms' real pieces are worked.</summary>
public abstract class Workshop : Arena
{
    protected Workshop()
    {
        new Entity("Camera").Add<Camera>();
        Lock = new Entity("Lock").Add<ActionsController>();
        Phases.Init();
        // Both handlers append to one list, so tests can check the order of reports as well as
        // their number.
        InteractableObject.ImTurnOn.Add(_ => Events.Add("on"));
        InteractableObject.ObjectUsed.Add(_ => Events.Add("used"));
    }

    protected ActionsController Lock { get; }
    protected List<string> Events { get; } = [];

    /// <summary>
    /// The prepare callback gets the component from inside the placing call. The piece's entity
    /// must carry a T, since a missing one is passed on as null in spite of the return type.
    /// </summary>
    protected static T Place<T>(string piece, float x, float y, Action<T>? prepare = null) where T : Component =>
        Place($"Pieces/{piece}", x, y, made => prepare?.Invoke(made.Get<T>()!)).Get<T>()!;

    /// <summary>The solid part of a pin.</summary>
    protected static void Pin(Vector2 from, Vector2 to) =>
        new Entity("Pin") { Position = (from + to) / 2, Rotation = (to - from).Angle(), Tag = "Mechanism" }
            .Add(new BoxCollider { Size = new(Vector2.Distance(from, to), 0.28f) });

    protected static Vector2 OnScreen(float x, float y) => Camera.Main!.WorldToScreen(new(x, y));

    protected static void AssertNear(Vector2 expected, Vector2 actual, float margin = 0.01f) =>
        Assert.True(Vector2.Distance(expected, actual) <= margin, $"{actual} is not within {margin} of {expected}");

    protected Hero StandKnight(float x, float y)
    {
        var knight = Place("Creatures/Knight", x, y).Get<Hero>()!;
        Game.Wait(0.5f);
        return knight;
    }

    protected void Work(InteractableObject mechanism)
    {
        var (from, to, seconds) = mechanism.Gesture;
        Game.Drag(OnScreen(from.X, from.Y), OnScreen(to.X, to.Y), seconds);
    }

    /// <summary>The greatest value that a measure takes on any frame of a stretch of time.</summary>
    protected float Worst(float seconds, Func<float> measure)
    {
        // Starting from zero means that a measure which stays negative yields 0. Each frame is
        // advanced before it is measured, so the state at the moment of the call is not counted.
        var worst = 0f;
        for (var frame = 0; frame < seconds / HeadlessGame.FrameSeconds; frame++)
        {
            Game.Frames();
            worst = MathF.Max(worst, measure());
        }
        return worst;
    }
}
