/*
 * Follows the knight through a level: how he enters, walks, climbs, falls, fights, gets stuck,
 * dies and wins. A test builds its floor and obstacles, calls Enter to lay a path and bring him
 * in, and then tells the phase machine that a mechanism has stopped, which sends him off. It may
 * go on to change the level under him, and at last checks where he stands, which clip he plays,
 * which phase it is and what was reported. LetHimWalk is used where he should finish undisturbed,
 * and the bare call to the phases where the test has to step in on the way.
 */
using Tovrin.Game.CoreServices;
using Tovrin.Game.Levels.Creatures;
using Tovrin.Game.Levels.Loading;
using Tovrin.Game.Levels.Paths;
using static Tovrin.Game.Levels.Play.GameplayController;
using static Tovrin.Game.Levels.Play.WinLooseCondition;

namespace Tovrin.Game.Tests.Levels.Creatures;

public class KnightTests : Arena
{
    [Fact]
    public void HeAppearsAfterTheDoorOpensAndThenThePlayerMayAct()
    {
        Floor(new(-5, 0), new(5, 0));
        var door = Place("Pieces/Door", 3, 0).Get<EnvironmentDoor1>()!;
        LevelLoader.OnLoadLevel.Raise();
        // Raised twice on purpose: the second call must not bring in another knight, which the
        // count of heroes checks at the end.
        LevelLoader.OnLoadLevel.Raise();

        Assert.InRange(SecondsUntil(() => door.doorState == EnvironmentDoor1.EDoorState.Open), 0, 0.05f);
        // Each span is measured from the end of the one before. The door opens at once, he shows
        // some 0.4 seconds later, and the player's turn comes about 0.4 seconds after that.
        Assert.InRange(SecondsUntil(() => Knight.Animator.skeletonAnimation!.Enabled), 0.4f, 0.46f);
        Assert.InRange(SecondsUntil(() => IsPlayersTurn), 0.39f, 0.44f);
        Game.Wait(0.3f);
        Assert.Single(World.FindAll<Hero>());
        Assert.Equal(("idle", true), (Clip, Knight.Animator.curDir));
    }

    [Fact]
    public void HeWalksAsFarAsHeCanSeeAndTriesAgainByHimself()
    {
        Floor(new(-5, 0), new(15, 0));
        var gate = Block(6, 1);
        var deadEnds = 0;
        Hero.LastPointReached.Add(() => deadEnds++);
        Enter([new(0, 0), new(4, 0), new(9, 0)]);

        LetHimWalk();
        Assert.Equal(4, Hero.position.X, 0.2f);
        // The gate at 6 hides the point at 9 from him, so he rests at 4. That is not the end of
        // the path, and must not be reported as such.
        Assert.Equal(("idle", 0), (Clip, deadEnds));

        gate.Destroy();
        // Nobody tells the phases that anything has moved. He has to notice the open way for
        // himself.
        Game.Wait(4);
        Assert.Equal(9, Hero.position.X, 0.2f);
        Assert.Equal(1, deadEnds);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(-2)]
    [InlineData(-3)]
    public void HeKeepsHisFeetOnARampAndNeverFalters(float rise)
    {
        Floor(new(-2, 0), new(2, 0), new(5, rise), new(12, rise));
        Enter([new(0, 0), new(2, 0), new(5, rise), new(9, rise)]);
        Phases.OnConstructionMotionDone();
        Game.Wait(0.3f);
        while (!IsPlayersTurn)
        {
            var before = Hero.position;
            // Frames of exactly one step make the distance covered in a frame, divided by the
            // step, his true speed. A stumble at a bend of the ramp would show as a speed outside
            // the range or as another clip.
            GameLoop.RunFrame(Time.Step);
            Assert.Equal("run", Clip);
            Assert.InRange(Vector2.Distance(before, Hero.position) / Time.Step, 2.4f, 6.5f);
        }
        Assert.Equal(rise, Hero.position.Y, 0.02f);
    }

    [Theory]
    [InlineData(0.14f, true)]
    [InlineData(0.28f, true)]
    [InlineData(0.55f, false)]
    public void HeClimbsLowStepsOnly(float height, bool climbs)
    {
        Floor(new(-2, 0), new(8, 0));
        // The block is 3 high, so with its middle at height - 1.5 its top is at the given height.
        Block(2, height - 1.5f);
        Enter([new(0, 0), new(6, 0)]);
        Phases.OnConstructionMotionDone();
        Assert.Equal(climbs, Game.ComesTrue(() => IsPlayersTurn, 4));
        // In front of a step that is too high he gets stuck: the turn does not come back within
        // four seconds, and one error is logged.
        Assert.Equal(climbs ? 0 : 1, Game.Errors.Count);
    }

    [Theory]
    [InlineData(0, 3, false)]
    [InlineData(0, -3, false)]
    [InlineData(3, -3, true)]
    public void HeStandsOnAMovingPlatform(float speedX, float speedY, bool carried)
    {
        var platform = Block(0, -1.5f);
        platform.Add(new Body { Type = BodyType.Kinematic });
        Enter([new(0, 0)]);
        // A platform that moves sideways carries him as its child. One that just rises or sinks
        // has to keep him on it by contact alone.
        Knight.Entity.SetParent(carried ? platform : null, keepWorldPose: true);
        platform.Add(new Drive { Velocity = new(speedX, speedY) });
        Game.Wait(0.3f);
        Assert.False(Game.ComesTrue(() => Clip != "idle", 2));
        // The platform's top is 1.5 above its middle, so this is the distance from there to his
        // feet.
        Assert.Equal(0, Vector2.Distance(platform.Position + new Vector2(0, 1.5f), Hero.position), 0.07f);
    }

    [Fact]
    public void HeFallsLandsAndWalksOnToTheFinish()
    {
        var trapdoor = Floor(new(-1, 4), new(1, 4));
        Floor(new(-5, 0), new(8, 0));
        var finishes = 0;
        EventsController.OnCharacterReachFinish.Add(() => finishes++);
        Enter([new(0, 4), new(0, 0), new(4, 0)], finish: true);

        trapdoor.Destroy();
        // The waits run one after another, so the clips must come in this order.
        Assert.All(["fall", "land", "run", "win", "cheer"], (string clip) => Game.WaitUntil(() => Clip == clip));
        Assert.Equal(1, finishes);
    }

    [Fact]
    public void GivingUpOnTheFinishIsNotReachingIt()
    {
        Floor(new(-20, 0), new(20, 0));
        var finished = false;
        EventsController.OnCharacterReachFinish.Add(() => finished = true);
        Enter([new(0, 0), new(5, 0)], finish: true);
        Phases.OnConstructionMotionDone();
        for (var i = 0; i < 90; i++)
        {
            // Each frame pushes him back by 0.1, 9 in all, so that he walks toward the finish
            // without getting there. Once he is left alone he must still reach it, so the failed
            // tries have not used it up.
            Knight.Entity.Position -= new Vector2(0.1f, 0);
            Game.Frames();
        }
        Assert.False(finished);
        Game.WaitUntil(() => finished);
    }

    [Fact]
    public void GoldStopsHimAndCountsOnce()
    {
        Floor(new(-5, 0), new(9, 0));
        Block(3, 1, "Gold");
        // A second piece in the same place, so that he touches two and must still report once. He
        // stops at 3 - 0.25 - 0.35 = 2.4, half a block and half his own width short of their
        // middle.
        Block(3, 1.2f, "Gold");
        Enter([new(0, 0), new(6, 0)]);
        Game.Wait(4);
        Assert.Equal([Condition.PLAYER_GET_GOLD], Reported);
        Assert.Equal(("idle", 2.4f), (Clip, MathF.Round(Hero.position.X, 1)));

        Knight.Entity.DestroyNow();
        // Which layers meet is a setting of the physics world and outlives him, so it has to be as
        // expected after his end, for the next knight to be stopped by gold.
        Assert.True(PhysicsWorld.LayersMeet(Layers.Named("Player"), Layers.Named("Gold")));
    }

    [Fact]
    public void HeBreaksARockInHisWay()
    {
        Floor(new(-5, 0), new(9, 0));
        var rock = Block(3, 1, "Rock");
        Enter([new(0, 0), new(6, 0)]);
        LetHimWalk();
        Assert.False(Alive(rock));
        Assert.Empty(Game.Errors);
    }

    [Fact]
    public void HeWaitsWhenTheWayClosesBeforeHimAndWalksOnWhenItOpens()
    {
        Floor(new(-5, 0), new(9, 0));
        Enter([new(0, 0), new(6, 0)]);
        Phases.OnConstructionMotionDone();
        Game.Wait(0.2f);
        var gate = Block(3, 1);
        // Both are asked for, since the turn must be back with the player and he must have come to
        // rest before the gate goes.
        Game.WaitUntil(() => IsPlayersTurn && Clip == "idle");

        gate.Destroy();
        LetHimWalk();
        Assert.InRange(Knight.Entity.Position.X, 5, 7);
        Assert.Empty(Game.Errors);
    }

    [Fact]
    public void AMechanismThatStopsDuringAFightLeavesHimToWalkOnAfterIt()
    {
        Floor(new(-5, 0), new(12, 0));
        var goblin = Place("Creatures/Goblin", 3, 0).Get<Enemy>()!;
        goblin.patrolLogic = false;
        Enter([new(0, 0), new(8, 0)]);
        Phases.OnConstructionMotionDone();
        Game.WaitUntil(() => Phases.gameplayState == EGameplayState.WaithHeroCombat);

        // Knocked off his feet, he cannot take the turn when the mechanism hands it to him.
        Knight.Entity.Position += Vector2.UnitY;
        Game.WaitUntil(() => !Knight.isGrounded);
        Phases.OnConstructionMotionDone();
        Game.WaitUntil(() => goblin.IsDead, 20);
        Game.WaitUntil(() => IsPlayersTurn, 10);
        // He must get to the point at 8 although nothing calls the phases again once the fight is
        // over.
        Assert.InRange(Hero.position.X, 7.4f, 8.6f);
    }

    [Fact]
    public void AFightThatEndsWhileHisWalkWindsDownLeavesHimToWalkOn()
    {
        Floor(new(-9, 0), new(9, 0));
        var goblin = Place("Creatures/Goblin", 3, 0).Get<Enemy>()!;
        goblin.patrolLogic = false;
        Place("Pieces/Chest", -7.5f, 0);
        Enter([new(0, 0), new(-4, 0)]);
        Phases.OnConstructionMotionDone();
        Game.WaitUntil(() => Phases.gameplayState == EGameplayState.WaithHeroCombat);

        // A heap rises between them while he stumbles. Landing, he no longer sees his foe, so the fight ends in the frame in
        // which his walk, broken off at once, still turns him toward the chest.
        Block(1.5f, 1.5f, "Rock");
        Knight.Entity.Position += Vector2.UnitY;
        Game.WaitUntil(() => !Knight.isGrounded);
        Game.WaitUntil(() => IsPlayersTurn, 10);
        // The path ends at -4, so he has walked on to it after the fight broke off. Standing where
        // he was stopped, near 0, would mean that his turn was lost.
        Assert.True(Hero.position.X < -3.4f, $"He stands at {Hero.position.X:0.0}.");
    }

    // Heading straight at a foe far below him, from the end of a ledge, he trod into it and all but stood still, and was
    // taken for stuck; so he goes to meet a foe along the floor, whatever the height between them.
    [Theory]
    [InlineData(12, -6, 4.5f)]
    [InlineData(9, 2, 14)]
    public void HeGoesToMeetAFoeAlongTheFloor(float foeX, float foeHeight, float floorEnd)
    {
        // In the first case the floor ends at 4.5 with the foe 6 below and beyond it. In the
        // second the foe is 2 above a floor that runs on beneath him.
        Floor(new(-5, 0), new(floorEnd, 0));
        Floor(new(foeX - 3, foeHeight), new(foeX + 3, foeHeight));
        Place("Creatures/Goblin", foeX, foeHeight).Get<Enemy>()!.patrolLogic = false;
        Enter([new(0, 0), new(4, 0)]);
        Phases.OnConstructionMotionDone();
        var headings = new List<Vector2>();
        for (var frame = 0; frame < 180 && Knight.GetState() != CreatureBase.ECreatureState.DEAD; frame++)
        {
            Game.Frames();
            // Headings are taken only while he is in combat and moving, so his walk along the path
            // and his pauses do not blur the result. The list must not be empty, or the check on
            // its members would prove nothing.
            if (Knight.GetState() == CreatureBase.ECreatureState.COMBAT && Knight.motionDirrectionRaw != default)
                headings.Add(Knight.motionDirrectionRaw);
        }
        Assert.NotEmpty(headings);
        Assert.All(headings, heading => Assert.Equal(0, heading.Y));
    }

    [Fact]
    public void OnlyAnUnbrokenStayInAStuckZoneCounts()
    {
        Floor(new(-5, 0), new(5, 0));
        Enter([new(0, 0)]);
        var zone = Place("Pieces/StuckZone", 0, 0.5f);
        Game.Wait(1.9f);
        // After 1.9 seconds a short absence of 0.1 starts the count anew. If the stays were added
        // up, the report would come after 0.1 seconds more and not after 2.
        zone.SetActive(false);
        Game.Wait(0.1f);
        zone.SetActive(true);
        Assert.InRange(SecondsUntil(() => Reported.Count > 0), 2, 2.1f);
        Game.Wait(5);
        // He is still in the zone five seconds later, and must not be reported again.
        Assert.Equal([Condition.PLAYER_STUCK], Reported);
    }

    // A step too high for him where the level has marked a trap: it ends the level, and is no fault of the level's.
    [Fact]
    public void WedgedInAStuckZoneHeLosesTheLevelWithoutAnError()
    {
        Floor(new(-2, 0), new(8, 0));
        // The top of this step is at 0.55, the height that he fails to climb in
        // HeClimbsLowStepsOnly. Without the zone that would log an error.
        Block(2, 0.55f - 1.5f);
        Place("Pieces/StuckZone", 2.2f, 0.5f);
        Enter([new(0, 0), new(6, 0)]);
        Phases.OnConstructionMotionDone();
        Game.WaitUntil(() => Reported.Count > 0, 5);
        Assert.Equal([Condition.PLAYER_STUCK], Reported);
        Assert.Empty(Game.Errors);
    }

    [Fact]
    public void ATeleportTakesHimAndHeWalksOnFromItsExit()
    {
        Floor(new(-5, 0), new(9, 0));
        Floor(new(-5, -4), new(9, -4));
        Place("Pieces/Teleport", 4, 0);
        // The step from (4, 0) to (4, -4) cannot be walked. The teleport at the first of these
        // must take him down, and he then goes on to the last point.
        Enter([new(0, 0), new(4, 0), new(4, -4), new(-2, -4)]);
        Phases.OnConstructionMotionDone();
        Game.Wait(4.5f);
        Assert.Equal(0, Vector2.Distance(new(-2, -4), Hero.position), 0.2f);
        Assert.True(IsPlayersTurn);
        Assert.Empty(Game.Errors);
    }

    [Fact]
    public void DyingInTheAirHeFallsOnWithoutReopeningTheLevel()
    {
        Floor(new(-5, 0), new(5, 0));
        Enter([new(0, 0)]);
        Knight.Entity.Position = new Vector2(0, 5);
        Game.Wait(0.3f);
        Knight.health!.GetDamage(100, Health.DamageType.HOT);
        EventsController.OnGameOver.Raise(Condition.PLAYER_DIE, EGameEvent.Loose);
        Game.Wait(4);
        // These two reports belong to his death. Landing must add no third, and must not move the
        // phase away from game over, though a living knight would get his turn back there.
        Assert.Equal([Condition.PLAYER_DIE, Condition.ENEMY_DIES], Reported);
        Assert.Equal(0, Hero.position.Y, 0.02f);
        Assert.Equal((EGameplayState.GameOver, "soulFloat"), (Phases.gameplayState, Clip));
    }

    [Fact]
    public void InEveryLevelOfTheKeptRigHeMustStandByThePrincessBeforeSheIsSaved()
    {
        Floor(new(-5, 0), new(5, 0));
        Place("Creatures/Olivia", 1, 0);
        Enter([new(0, 0)]);
        Game.WaitUntil(() => Reported.Contains(Condition.PRINCESS_SAVED));

        // The same rig begins anew, as it does from level to level. The time he has stood beside
        // her must start from zero, so being near her already does not save her at once.
        Reported.Clear();
        Phases.Init();
        Assert.InRange(SecondsUntil(() => Reported.Contains(Condition.PRINCESS_SAVED)), 0.28f, 0.36f);
    }

    /// <summary>
    /// Measures in the game's own time and not the clock's, so the narrow ranges above do not
    /// depend on the speed of the machine.
    /// </summary>
    private float SecondsUntil(Func<bool> condition)
    {
        var start = Time.Now;
        Game.WaitUntil(condition);
        return Time.Now - start;
    }

    private sealed class Drive : Component
    {
        public Vector2 Velocity { get; init; }

        /// <summary>
        /// Moves in steps and not in frames, so the platform keeps pace with the physics that hold
        /// him on it.
        /// </summary>
        protected override void OnStep() => Entity.Position += Velocity * Time.Step;
    }
}
