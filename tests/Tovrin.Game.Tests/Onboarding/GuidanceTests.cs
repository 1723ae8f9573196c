/*
 * Checks two kinds of guidance inside a loaded level: a lesson whose steps end when the right
 * mechanism is used, and a hint that moves the view to its mechanism. Pieces are instantiated
 * under the level's GarbageParent and worked through their own gestures, mapped to the screen by
 * the current camera.
 */
using Tovrin.Game.CoreServices.Tutorials;
using Tovrin.Game.Economy.Hints;
using Tovrin.Game.Levels.Cameras;
using Tovrin.Game.Levels.Loading;
using Tovrin.Game.Mechanisms;
using Tovrin.Game.Mechanisms.Ropes;
using Tovrin.Game.Tests.Levels;

namespace Tovrin.Game.Tests.Onboarding;

public sealed class GuidanceTests() : InLevel("TheChute")
{
    [Fact]
    public void ALaserAndARopeEachEndOneStep()
    {
        // The weight is created first, as an argument, so that the rope can be tied to it while it
        // is being made.
        var (laser, rope) = (Place("Laser", new(2, 3)), Place("Rope", new(-2, 4), load: Place("Weight", new(-2, 1))));
        var lesson = new TutorialController
        {
            steps = [new() { blocableObject = laser.Get<InteractableObject>() }, new() { cutEnyRope = true }],
        };
        List<int> ended = [];
        // Each handler records its own step number, so the list shows both the order and that one
        // gesture ends one step.
        foreach (var (number, step) in lesson.steps.Index())
            step.onStepEnd.Add(() => ended.Add(number));
        new Entity("Lesson", LevelLoader.GarbageParent).Add(lesson);
        Game.Wait(0.6f);

        Work(laser);
        Assert.Equal([0], ended);
        Work(rope);
        Assert.Equal([0, 1], ended);
    }

    [Fact]
    public void AHintBringsItsMechanismBackIntoADraggedView()
    {
        // A tall view that may be dragged lets the two drags below push the hinted handle past the
        // bottom edge, to a negative Y.
        var view = World.Find<CameraLevelSettings>()!;
        (view.size, view.allowDragMotion) = (new(10.7f, 80), true);
        for (var i = 0; i < 2; i++)
            Game.Drag(new(20, 1500), new(20, 500));
        var step = HintController.Get.NextStep!.iD;
        Assert.True(HandleOf(step).Y < 0);

        Game.Tap("HintButton");
        Game.Wait(1);
        Assert.InRange(HandleOf(step).Y, 700, 1200);
    }

    /// <summary>
    /// Sets the far end of a Chain if the piece has one; other pieces ignore the load.
    /// </summary>
    private static Entity Place(string piece, Vector2 at, Entity? load = null) =>
        Resources.Load<Template>("Pieces/" + piece)
            .Instantiate(LevelLoader.GarbageParent, at, made => made.Get<Chain>()?.B = load);

    private void Work(Entity mechanism)
    {
        var (from, to, seconds) = mechanism.Get<InteractableObject>()!.Gesture;
        Game.Drag(Camera.Main!.WorldToScreen(from), Camera.Main.WorldToScreen(to), seconds);
        Game.Wait(0.1f);
    }
}
