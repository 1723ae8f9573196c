/*
 * Checks with weak references that objects of a past scene, and plans of templates no longer
 * needed, can be collected. A test plays a scene, keeps only a weak reference to what it placed,
 * moves on to the next scene or level, and then forces a collection. Whatever touches the object
 * strongly happens in helpers that are not inlined, because a reference left in the test's own
 * frame would keep it alive.
 */
using System.Runtime.CompilerServices;

namespace Tovrin.Engine.Tests.Scenes;

/// <summary>A scene gone by must go from memory too, whatever the engine's long-lived parts last did with it.</summary>
public sealed class SceneLeftTests
{
    private const string Camera = "{ name: Camera, Camera: { background: '002000' } }";
    private const string Disc = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="-50 -50 100 100"><circle r="49.5" fill="#fff"/></svg>
        """;

    [Theory]
    [InlineData("a door on a hinge, which the physics stepped", false)]
    [InlineData("a still wall, which a kept picture showed", false)]
    [InlineData("a still wall of a level, which a kept picture showed", true)]
    public void NothingOfTheLastSceneStaysAliveOnceTheNextIsBuilt(string what, bool byLevel)
    {
        using var game = TestStage.Empty(("disc.svg", Disc),
            ("Scenes/Old.yaml", $"children: [{Camera}]"), ("Scenes/New.yaml", $"children: [{Camera}]"));
        // The description also picks the object: without the word hinge in it, the wall is placed.
        var left = PlayAndLeave(game, what.Contains("hinge") ? Door : Wall, byLevel);
        Assert.True(Collected(left), $"{what} outlives its scene");
    }

    [Fact]
    public void ATemplateThatTwoLoadsHaveNotNeededIsLetGoOfAndReadAgainWhenNeeded()
    {
        using var game = TestStage.Empty(("Piece.yaml", "children: [{ name: Part }]"),
            ("Scenes/Old.yaml", $"children: [{Camera}]"), ("Scenes/New.yaml", $"children: [{Camera}]"),
            ("Scenes/Newer.yaml", $"children: [{Camera}]"));
        var piece = Resources.Load<Template>("Piece");
        Scene.Load("Old");
        game.Frames(2);
        var plan = PlanOf(piece);

        Scene.Load("New");
        game.Frames(2);
        // The plan was used after the load of Old, so New is the first load that passes without
        // needing it, and one is not enough to drop it.
        Assert.False(Collected(plan), "the plan that the last load needed is gone");
        Scene.Load("Newer");
        game.Frames(2);
        Assert.True(Collected(plan), "the plan that two loads did not need is still held");
        // The template itself stays usable: it has to build its plan anew for this.
        Assert.NotNull(piece.Instantiate().Find("Part"));
    }

    /// <summary>
    /// Kept out of line so that neither the instance nor the plan lingers in a local of the calling
    /// test.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference PlanOf(Template template)
    {
        template.Instantiate().Destroy();
        return new WeakReference(template.Plan);
    }

    private static bool Collected(WeakReference reference)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // What finalizers let go of in between can only be collected by a second pass.
        GC.Collect();
        return !reference.IsAlive;
    }

    // Apart, so that no local of the test's own frame holds the old scene.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference PlayAndLeave(HeadlessEngine game, Func<Entity> place, bool byLevel)
    {
        Scene.Load("Old");
        game.Frames();
        var played = place();
        var left = new WeakReference(played);
        for (var i = 0; i < 5; i++)
        {
            // Both are needed: the first steps the game and its physics, the second draws, which
            // is when a still picture is shown.
            game.Frames();
            TestStage.Frames(1).Dispose();
        }

        // A game builds its levels in a scene that stays, and settles each as it would a scene.
        if (byLevel)
        {
            played.DestroyNow();
            _ = new Entity("Next level");
            Application.SettleAfterLoad();
        }
        else
        {
            Scene.Load("New");
        }
        // Playing and drawing on gives the long-lived parts their chance to replace what they last
        // held.
        for (var i = 0; i < 5; i++)
        {
            game.Frames();
            TestStage.Frames(1).Dispose();
        }
        return left;
    }

    private static Entity Door()
    {
        var door = new Entity("Door") { Position = new(0, 1) };
        door.Add(new Body { Type = BodyType.Dynamic });
        door.Add(new BoxCollider { Size = new(1, 2) });
        // Goes on an entity that already has its dynamic body, so that the physics has a joint to
        // step.
        door.Add(new Hinge { Anchor = new(0, 1) });
        return door;
    }

    private static Entity Wall()
    {
        var wall = new Entity("Wall");
        wall.Add(new Sprite { Picture = Resources.Load<Picture>("disc"), Still = true });
        return wall;
    }
}
