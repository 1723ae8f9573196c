/*
 * Checks the life of entities and scenes: waking, pooling, lookup by path, faults, loading,
 * reparenting and drawing between steps. Most tests hang Witness components on a small tree; these
 * write their callbacks to the shared diary, and Expect compares and empties it after each stage.
 * The order of calls therefore matters, since every Expect sees only what happened since the diary
 * was last cleared.
 */
namespace Tovrin.Engine.Tests.Scenes;

public sealed class EntityTests : IDisposable
{
    private readonly HeadlessEngine game = TestStage.Empty(("Scenes/Next.yaml", "children: [{ name: Arrival }]"));
    private readonly List<string> diary = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void ATreeWakesWhenActivatedAndDiesAtTheEndOfTheFrame()
    {
        var (a, b) = SleepingPair();
        Expect("");
        Assert.Null(World.Find<Witness>());

        // Runs inside a's create and enable callbacks: b must already be found in the world,
        // although its own create has not been called when a's is.
        a.react = _ => Assert.Contains(b, World.FindAll<Witness>());
        a.Entity.SetActive(true);
        a.react = null;
        // The whole tree is created, parent first, before anything in it is enabled.
        Expect("a.create b.create a.enable b.enable");
        game.Frames(2);
        Expect("a.focus a.start b.focus b.start");

        a.Entity.Destroy();
        Expect("");
        // Destroy takes the tree out of reach at once, children included, but its callbacks wait
        // for the end of the frame.
        Assert.False(Alive(b) || World.Find("b") != null);
        game.Frames();
        Expect("a.disable b.disable a.destroy b.destroy");
        Assert.Equal(0, World.EntityCount);
    }

    [Fact]
    public void ACallbackMayDeactivateItsOwnEntity()
    {
        var (a, _) = SleepingPair();
        a.react = _ => a.Entity.SetActive(false);
        a.Entity.SetActive(true);
        game.Frames();
        // Switching itself off in create cuts the waking short: a is never enabled and b not even
        // created.
        Expect("a.create");

        a.react = null;
        a.Entity.SetActive(true);
        // Waking resumes where it stopped, so a is not created a second time.
        Expect("b.create a.enable b.enable");
    }

    [Fact]
    public void APooledTreeComesAndGoesWithoutAllocating()
    {
        var lit = new Entity("lit");
        new Entity("flame", lit).Add(new Relay());
        var pooled = new Entity("pooled");
        // Leaving or entering the pool switches the lit tree from inside this relay's callbacks,
        // so one activation runs within another.
        new Entity("part", pooled).Add(new Relay { next = lit });
        void Cycle()
        {
            pooled.SetActive(false);
            Assert.False(lit.IsActive);
            pooled.SetActive(true);
            GameLoop.RunFrame(Time.Step);
        }

        Cycle();
        Assert.Equal(0, HeadlessEngine.BytesPerRun(50, Cycle));
        Assert.True(lit.Children[0].Get<Relay>()!.IsLive);
    }

    [Fact]
    public void APathFindsItsEntityWithoutAllocating()
    {
        var root = new Entity("root");
        var hand = new Entity("Hand", new Entity("Arm", root));
        Entity? found = null;
        // Empty parts of a path are skipped, so the doubled and the trailing slash do no harm.
        Assert.Equal(0, HeadlessEngine.BytesPerRun(10, () => found = root.Find("Arm//Hand/")));
        Assert.Same(hand, found);
        Assert.Null(root.Find("Arm/Foot"));
    }

    [Fact]
    public void AFaultEndsOnlyItsOwnCallback()
    {
        Application.Options = Application.Options with { StopOnFault = false };
        var (a, _) = SleepingPair();
        a.react = _ => throw new InvalidOperationException();
        a.Entity.SetActive(true);
        Expect("a.create b.create a.enable b.enable");
        // One error for a's create and one for its enable; b's callbacks still ran, and a was
        // enabled despite its failed create.
        Assert.Equal(2, game.Errors.Count);
    }

    [Fact]
    public void AHeldLoadWaitsAndKeptEntitiesLastUntilTheQuit()
    {
        var (a, b) = SleepingPair();
        // Overwrites the same key in each callback, so after the quit it names the last one that
        // could still reach the store.
        b.react = callback => Store.SetString("last words", callback);
        a.Entity.SetActive(true);
        b.Entity.KeepAcrossScenes();
        var load = Scene.Load("Next");
        load.IsHeld = true;
        load.Completed.Add(() => diary.Add(World.Find("Arrival")!.Name));
        game.Frames(3);
        // A held load stops at this share, with the old scene still in place, until it is
        // released.
        Assert.Equal(0.9f, load.Progress);

        diary.Clear();
        load.IsHeld = false;
        game.Frames();
        // The old scene is gone and the new one built before Completed is raised; b, though a
        // child of a, has no entry because it was kept.
        Expect("a.disable a.destroy Arrival");
        game.Relaunch();
        Expect("b.pause b.disable b.destroy");
        Assert.Equal("destroy", Store.GetString("last words"));
    }

    // The collector may keep what survives where it was, so the test asks only that the load collected the young
    // generations once for each step to the oldest: in the load's own frame, or for the first scene once it is shown.
    [Fact]
    public void ALoadCollectsTheYoungGenerationsBeforeTheSceneBegins()
    {
        var settled = 0;
        Application.Settled.Add(() => settled++);
        Scene.Load("Next");
        game.Frames();
        Assert.Equal(0, settled);
        // Collections of the oldest generation count here too, so a step by step settling adds at
        // least two.
        var before = GC.CollectionCount(1);
        game.Frames();
        Assert.True(GC.CollectionCount(1) - before >= GC.MaxGeneration, "the first scene is not settled once shown");
        Assert.Equal(1, settled);

        before = GC.CollectionCount(1);
        Scene.Load("Next");
        game.Frames();
        Assert.NotNull(World.Find("Arrival"));
        Assert.True(GC.CollectionCount(1) - before >= GC.MaxGeneration, "a later scene is not settled as it is built");
        Assert.Equal(2, settled);
    }

    [Fact]
    public void ReparentingUnderAMirroredParentKeepsTheWorldPose()
    {
        var parent = new Entity("parent") { Position = new(3, 1), Rotation = 30, Scale = new(-2, 2) };
        var child = new Entity("child") { Position = new(-1, 4), Rotation = 75 };
        // A point away from the child's origin also shows a lost rotation, scale or mirroring,
        // which comparing positions would miss.
        var tip = child.ToWorld(Vector2.One);
        child.SetParent(parent, keepWorldPose: true);
        Assert.True(Vector2.Distance(tip, child.ToWorld(Vector2.One)) < 1e-4f);
    }

    [Fact]
    public void WhatMovesInStepsIsDrawnAtAnEvenPace()
    {
        var mover = new Entity("mover").Add(new Witness(diary));
        var rider = new Entity("rider", mover.Entity);
        mover.Run(Move());
        game.Frames(3);
        // The mover goes one unit a second but only in steps, so each frame must show one frame's
        // share of it, also on a child that never moves by itself.
        for (var frame = 0; frame < 12; frame++)
        {
            var before = rider.DrawMatrix.Translation.X;
            game.Frames();
            Assert.Equal(HeadlessEngine.FrameSeconds, rider.DrawMatrix.Translation.X - before, 1e-4f);
        }

        IEnumerable<Wait> Move()
        {
            for (; ; mover.Entity.Position += Vector2.UnitX * Time.Delta)
                yield return Wait.Step;
        }
    }

    [Fact]
    public void OnlyTheFirstOfAKindThatKeepsItselfOutlivesTheScene()
    {
        var first = new Entity("first").Add(new Lasting());
        var second = new Entity("second").Add(new Lasting());
        game.Frames();
        Assert.False(Alive(second));
        Scene.Load("Next");
        game.Frames(3);
        Assert.Equal((true, first), (Alive(first), Lasting.kept));
    }

    /// <summary>
    /// The parent is switched off before any component is added, so neither witness gets a callback
    /// until a test activates it.
    /// </summary>
    private (Witness, Witness) SleepingPair()
    {
        var a = new Entity("a");
        a.SetActive(false);
        return (a.Add(new Witness(diary)), new Entity("b", a).Add(new Witness(diary)));
    }

    private void Expect(string entries)
    {
        Assert.Equal(entries, string.Join(' ', diary));
        diary.Clear();
    }

    /// <summary>One of a kind, kept across scenes.</summary>
    public sealed class Lasting : Component
    {
        /// <summary>
        /// Set through the reference given to KeepOnlyOne; the second instance finds it taken and
        /// is destroyed.
        /// </summary>
        public static Lasting? kept;

        protected override void OnCreate() => KeepOnlyOne(ref kept);
    }
}
