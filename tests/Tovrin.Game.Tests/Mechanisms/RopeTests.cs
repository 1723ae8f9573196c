/*
 * Checks ropes, chains and winches, and the loads that hang from them and fall. Most tests call
 * Hang for a weight at the origin below an anchor at y = 4, then swipe, use, reel or pull the
 * chain and look at its links, its load and the events raised. The others let weights, boulders
 * and stoppers drop, and check what they crush, press or sound like.
 */
using Tovrin.Game.Levels.Creatures;
using Tovrin.Game.Liquids.Sounds;
using Tovrin.Game.Mechanisms;
using Tovrin.Game.Mechanisms.Ropes;
using Tovrin.Game.Mechanisms.Switches;
using static Tovrin.Game.Levels.Play.GameplayController;

namespace Tovrin.Game.Tests.Mechanisms;

public sealed class RopeTests : Workshop
{
    [Theory]
    [InlineData("Rope")]
    [InlineData("Chain")]
    public void ALoadHangsStillAndSwingsWithoutStretching(string piece)
    {
        var chain = Hang(piece);
        var weight = chain.B!;
        Assert.InRange(Worst(3, () => Vector2.Distance(weight.Position, Vector2.Zero)), 0, 0.03f);

        var length = Span(chain);
        weight.Get<Body>()!.Velocity = new(4, 0);
        // The straight distance between the ends may change by one percent at most, so the
        // swinging chain has to stay taut.
        Assert.InRange(Worst(4, () => Span(chain) / length), 0.99f, 1.01f);
    }

    [Theory]
    [InlineData(-4, 0)] // The whole screen in one frame, across a wall.
    [InlineData(-1, 0.3f)]
    [InlineData(0, 0.05f)]
    public void ASwipeOrATapCutsAtAnyHeight(float fromX, float seconds)
    {
        // The wall stands left of the rope, in the path of the long swipe, and must not stop it.
        // With fromX at 0 the drag starts and ends on the rope, which makes it a tap.
        Block(-2, 2);
        // Eight heights from 0.8 to 3.39. The step differs from the link length of about 0.3, so
        // the strokes meet links at different places.
        for (var y = 0.8f; y < 3.7f; y += 0.37f)
        {
            var chain = Hang();
            Game.Drag(OnScreen(fromX, y), OnScreen(-fromX, y), seconds);
            Assert.True(chain.IsCut, $"at {y}");
            Game.Wait(1);
            Assert.Empty(chain.links);
        }
    }

    [Fact]
    public void ACutTellsEveryoneOnceAndInOrder()
    {
        var chain = Hang();
        ActionsController.ActionBusy.Add(() => Events.Add("busy"));
        ActionsController.ActionRelease.Add(() => Events.Add("release"));
        InteractableObject.ImSavePosEmitters.Add(() => Events.Add("save"));
        Link.cutEvent.Add(_ => Events.Add("link"));
        chain.onCut.Add(() => Events.Add("cut"));

        Assert.True(chain.TryToUse());
        Assert.False(chain.TryToUse());
        // The second use adds nothing to the list. It is compared at once, because the links it
        // counts are gone a second after a cut.
        Assert.Equal(["busy", "save", "on", .. chain.links.Select(_ => "link"), "cut", "used", "release"], Events);
    }

    [Fact]
    public void OnlyABeamCutsIron()
    {
        var chain = Hang("IronChain");
        Work(chain);
        Assert.False(chain.IsCut);
        // The beam names a single link's entity, and that cuts the whole chain. No player acted,
        // so nothing is reported as used.
        Chain.CutMe(chain.links[2].obj, force: true, Chain.CutType.LASER);
        Assert.True(chain.IsCut);
        Assert.DoesNotContain("used", Events);
    }

    [Fact]
    public void AReleaseDuringAClosedPhaseEndsTheStroke()
    {
        var chain = Hang();
        Pointer.Report(OnScreen(-2, 2), isDown: true);
        Game.Frames();
        Phases.SetGameState(EGameplayState.WaitConstructionMotionDone);
        // The drag and its release happen while input is closed. If the press at (-2, 2) were
        // still remembered, the report at (0, 2) would complete a stroke that reaches the rope.
        Game.Drag(OnScreen(-2, 2), OnScreen(2, 2));
        Phases.SetGameState(EGameplayState.PlayerInput);
        Pointer.Report(OnScreen(0, 2), isDown: false);
        Game.Frames(3);
        Assert.False(chain.IsCut);
    }

    [Theory]
    [InlineData(1.7f, true)]
    [InlineData(1.8f, false)]
    public void AJointBreaksByTheSquareOfItsGap(float gap, bool holds)
    {
        var chain = Hang();
        // Kinematic links stay where they are put, so the joint cannot pull the gap shut before it
        // is judged.
        chain.links.ForEach(link => link.rb2D.Type = BodyType.Kinematic);
        chain.links[^1].obj.Position += new Vector2(gap, 0);
        Game.Wait(0.6f);
        // The squares are 2.89 and 3.24, and the limit lies between them. A broken joint alone
        // does not count as a cut.
        Assert.Equal(holds, chain.links[^1].hingleJoint_1.Enabled);
        Assert.False(chain.IsCut);
    }

    [Fact]
    public void OddChainsFailSoftly()
    {
        // The ends are only half a unit apart, which leaves room for one link, and such a chain
        // refuses to be used.
        var stub = Hang(prepare: chain => chain.offsetB = new(0, 3.5f));
        stub.Highlight();
        Assert.Single(stub.links);
        Assert.False(stub.TryToUse());

        var withBlank = Hang(prepare: chain => chain.templatesList.Insert(0, Resources.Load<Template>("Pieces/Relay")));
        // The extra template adds no link of its own, so the spacing stays at about 0.3 per link.
        Assert.Equal(1, Span(withBlank) / withBlank.links.Count / 0.3f, 0.1f);

        Assert.Empty(Hang(prepare: chain => chain.anchorOffset = -1).links);
        Assert.Single(Game.Errors);
        Game.Errors.Clear();
    }

    [Theory]
    [InlineData(2, 0)]
    [InlineData(0, 2)]
    [InlineData(-2, 0)]
    [InlineData(0, -2)]
    public void EitherEndReelsAndTheRopeStillCuts(float atA, float atB)
    {
        var chain = Hang();
        (chain.coilASpeed, chain.coilBSpeed) = (atA, atB);
        Game.Frames(100);
        (chain.coilASpeed, chain.coilBSpeed) = (0, 0);
        Game.Wait(1);
        // A positive speed at either end pays rope out and a negative one takes it in: 100 frames
        // at 2 lower the load by 2.
        AssertNear(new(0, -(atA + atB)), chain.B!.Position, 0.4f);

        // Reeling changes which links exist, so the list must not keep any that are gone.
        Assert.All(chain.connectedLinks, link => Assert.True(Alive(link)));
        Assert.True(chain.TryToUse());
        Game.Wait(1);
        Assert.Empty(chain.links);
    }

    [Fact]
    public void AWinchGoesThereAndBackAndRestsWhileTheGameIsPaused()
    {
        var chain = Hang("Winch");
        Game.Frames();
        chain.Get<Winch>()!.Reel();
        // Time stops just after the reel has begun. The load must still end 2 lower once time runs
        // again, and the second Reel brings it back up.
        Time.Scale = 0;
        Game.Wait(3);
        Time.Scale = 1;
        Game.Wait(3);
        AssertNear(new(0, -2), chain.B!.Position, 0.07f);
        chain.Get<Winch>()!.Reel();
        Game.Wait(3);
        AssertNear(Vector2.Zero, chain.B.Position, 0.07f);
    }

    [Fact]
    public void AWeightCrushesOnlyAsItFallsAndAlsoOnItsSecondFall()
    {
        var shelf = Floor(new(-1, -1), new(1, -1));
        Floor(new(-3, -6), new(3, -6));
        var (plate, presses) = (Place<PressablePlate>("Plate", 0, -1), 0);
        plate.activateEvent.Add(() => presses++);
        var knight = StandKnight(0, -6);
        Work(Hang());
        Game.Wait(2);
        // Pressing the plate again by hand must not raise its event a second time.
        plate.OnPress();
        Assert.Equal(1, presses);

        // Without the shelf the weight falls again, from -1 to -6, onto the knight.
        shelf.Destroy();
        Game.Wait(2);
        Assert.True(knight.IsDead);
        var latecomer = Place("Creatures/Goblin", 0, -6).Get<CreatureBase>()!;
        // The goblin is placed where the weight now lies at rest, and it has to survive the full
        // second.
        Assert.False(Game.ComesTrue(() => latecomer.IsDead, 1));
    }

    [Fact]
    public void AStopperBecomesAFloorOnceItHasSettled()
    {
        Floor(new(-3, -2), new(3, -2)).Layer = Layers.Named("Floor");
        var stopper = Place<HandingObject>("Stopper", 0, 0);
        // After 0.8 seconds the stopper has not settled yet; by 1.3 it must block liquid and be
        // fixed in place.
        Game.Wait(0.8f);
        Assert.False(stopper.liquidStopCollider!.Enabled);
        Game.Wait(0.5f);
        Assert.True(stopper.liquidStopCollider.Enabled);
        Assert.Equal(BodyType.Kinematic, stopper.body.Type);
    }

    [Fact]
    public void ADampedLoadGetsItsOwnDragBackWithTheCut()
    {
        var load = Place("Pieces/Weight", 2, 0).Get<Body>()!;
        var rope = Place<Chain>("Rope", 0, 3, it => (it.B, it.dragControll) = (load.Entity, true));
        Game.Wait(1);
        // The anchor is at x = 0, yet the damped load is still near x = 2 after a second instead
        // of swinging in below it.
        AssertNear(new(2, 0), load.Entity.Position, 0.3f);
        Assert.True(rope.TryToUse());
        // Read with no wait in between, so the cut itself has to restore both values.
        Assert.Equal((0, 1), (load.Drag, load.AngularDrag));
    }

    [Fact]
    public void ABoulderRumblesDownASlopeAndCrushesWhoeverItDropsOn()
    {
        Floor(new(-5, 5), new(-2, 4));
        Floor(new(-5, 0), new(5, 0));
        var knight = StandKnight(-0.3f, 0);
        var ball = Place<Deathball_Sounds>("Boulder", -4, 5.5f);
        // A loud enough loop shows that the ball is rolling. It then leaves the slope at x = -2
        // and drops to the floor where the knight stands.
        Game.WaitUntil(() => ball.LoopAS is { IsPlaying: true, Volume: > 0.3f }, 2);
        Assert.True(Game.ComesTrue(() => knight.IsDead, 4), $"the ball is at {ball.Entity.Position}");
    }

    [Fact]
    public void AWeightWhooshesAsItDropsAndThudsAsItLands()
    {
        Floor(new(-5, -4), new(5, -4));
        var cargo = Place<CargoAudioManager>("Weight", 0, 0);
        var rope = Place<Chain>("Rope", 0, 3, it => it.B = cargo.Entity);
        // A load that merely hangs must stay silent for two seconds, so the later sound belongs to
        // the fall.
        Assert.False(Game.ComesTrue(() => cargo.CargoFallSounds.IsPlaying, 2));
        rope.TryToUse();
        Game.WaitUntil(() => cargo.CargoFallSounds.IsPlaying, 0.3f);
        Game.WaitUntil(() => cargo.CargoHitSounds.IsPlaying, 2);
        Assert.False(cargo.CargoFallSounds.IsPlaying);
    }

    /// <summary>
    /// Measures straight between the two fastening points, not along the links. The offsets are
    /// local to each end and need ToWorld.
    /// </summary>
    private static float Span(Chain chain) => Vector2.Distance(chain.A!.ToWorld(chain.offsetA), chain.B!.ToWorld(chain.offsetB));

    /// <summary>
    /// The load is set before prepare runs, so a test can still change it or its offset. Both
    /// happen inside the callback of Place, as the links are laid out from these settings.
    /// </summary>
    private static Chain Hang(string piece = "Rope", Action<Chain>? prepare = null)
    {
        var weight = Place("Pieces/Weight", 0, 0);
        return Place<Chain>(piece, 0, 4, chain =>
        {
            chain.B = weight;
            prepare?.Invoke(chain);
        });
    }
}
