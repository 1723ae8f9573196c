/*
 * Checks single rules of the fighters: which strike an input picks, and how blocks, dodges, jumps
 * and blades answer a blow. Most tests call BeginDuel first, then set a fighter's state directly
 * and hit him through Health.GetDamageByStrike, so that no chance move of the foe is needed. The
 * last ones let the foe's own AI or the stick do the moving and watch where the bodies go.
 */
using Tovrin.Game.Combat.Fight;
using Tovrin.Game.Combat.Fight.Fighters;
using Tovrin.Game.CoreServices;
using Tovrin.Game.Economy.Lives;
using Tovrin.Game.Levels.Loading;
using Health = Tovrin.Game.Combat.Fight.Health;

namespace Tovrin.Game.Tests.Combat;

public sealed class FighterTests : InDuel
{
    /// <summary>
    /// Input (1, 0.2) lies about 11 degrees from A and 15 from B, so A wins. (-1, 0) is 90 degrees
    /// from C, its nearest, and gets null. A zero input matches nothing here, and where D and E tie
    /// the earlier one is taken.
    /// </summary>
    [Theory]
    [InlineData(1, 0.2f, false, "A")]
    [InlineData(-1, 0, false, null)]
    [InlineData(0, 0, false, null)]
    [InlineData(0, -1, false, "C")]
    [InlineData(1, 0, true, "D")]
    public void AStrikeAnswersTheNearestDirectionWithinThirtyDegrees(float x, float y, bool doubleTap, string? expected)
    {
        Knight.strikes =
        [
            new(1) { strikeName = "A", inputDirrection = new(1, 0) },
            new(1) { strikeName = "B", inputDirrection = new(0.9f, 0.44f) },
            new(1) { strikeName = "C", inputDirrection = new(0, -1) },
            new(1) { strikeName = "D", inputDirrection = new(1, 0), doubleTap = true },
            new(1) { strikeName = "E", inputDirrection = new(1, 0), doubleTap = true },
        ];
        Assert.Equal(expected, Knight.GetStrikeByDirrection(new(x, y), doubleTap)?.strikeName);
    }

    [Fact]
    public void ATapWithNoStrikeForItsDirectionDoesNothing()
    {
        BeginDuel();
        // The lookup finds nothing for straight up and its null goes directly into ExecuteStrike,
        // which must accept it.
        Knight.ExecuteStrike(Knight.GetStrikeByDirrection(new(0, 1), doubleTap: false));
        Game.Frames();
        Assert.Empty(Game.Errors);
        Assert.Null(Knight.GetCurrentStrike());
    }

    [Fact]
    public void ABreakingBlowSplitsARaisedShieldDazesItsBearerAndTheShieldIsGoneForGood()
    {
        BeginDuel();
        var health = HealthOf(Foe);
        Foe.isBlocked = true;
        Assert.Equal(Health.EDamageResult.Blocked, health.GetDamageByStrike(Blow(), Foe.Entity.Position, false));
        // The breaking blow still counts as Blocked and costs no health; its work is seen in the
        // broken shield and the disarmed foe.
        Assert.Equal(Health.EDamageResult.Blocked, health.GetDamageByStrike(Blow(breaks: true), Foe.Entity.Position, false));
        Assert.Equal((true, true, 4f), (Foe.isBlockBreaked, Foe.isDisarmed, health.GetCurrentHealth()));
        Assert.True(Foe.onBreakRagdolls[0].Entity.ActiveSelf);
        Assert.False(Foe.onBreakHide[0].ActiveSelf);
        var stars = World.Find("Stars_parent")!;
        Assert.Equal(LevelLoader.GarbageParent, stars.Parent);

        Game.Wait(4.2f);
        Assert.False(Foe.isDisarmed);
        Assert.False(stars.Children[0].ActiveSelf);
        // Stepping backwards must not leave him blocking, and the plain blow that was Blocked at
        // the start now lands.
        Foe.SetMotionVector(-Foe.CharacterForward());
        Assert.False(Foe.isBlocked);
        Assert.Equal(Health.EDamageResult.Alowwed, health.GetDamageByStrike(Blow(), Foe.Entity.Position, false));
    }

    [Fact]
    public void AHitOnASittingFoeStandsHimUp()
    {
        BeginDuel();
        Foe.OnBottomDodge();
        Assert.Equal(Health.EDamageResult.Dodge, HealthOf(Foe).GetDamageByStrike(Blow(), Foe.Entity.Position, false));
        // Blow makes strikes that can be dodged, so this flag is cleared to get one through to a
        // sitting foe.
        var undodgeable = Blow();
        undodgeable.canBeDodged = false;
        HealthOf(Foe).GetDamageByStrike(undodgeable, Foe.Entity.Position, false);
        Assert.False(Foe.isBottomDodge);
    }

    [Fact]
    public void AHitInTheMiddleOfABackJumpLetsTheFighterWalkAgain()
    {
        BeginDuel();
        Foe.DoubleBackStrike(force: true);
        Game.Wait(0.3f);
        Assert.True(Foe.GetRagdollDelay() > 5);
        HealthOf(Foe).GetDamageByStrike(Blow(), Foe.Entity.Position, false);
        // No frame runs between the blow and this check, so the hit itself clears the delay; it
        // has not simply run out.
        Assert.Equal(0, Foe.GetRagdollDelay());
        Game.Wait(1);
        Assert.True(Foe.CanMove());
    }

    [Fact]
    public void ABladeCutsOnlyBetweenItsClipsOnAndOffAndABlowLandsOnce()
    {
        BeginDuel();
        Assert.False(Knight.m_weapon.IsActive);
        Knight.ExecuteStrike(Knight.GetStrikeByDirrection(Vector2.Zero, doubleTap: false));
        Game.WaitUntil(() => Knight.m_weapon.IsActive, 1);
        // Reaches is more than a question: a true answer uses up the hit on that target, so a
        // second call in the same swing gives false.
        Assert.True(Knight.m_weapon.Reaches(HealthOf(Foe)));
        Assert.False(Knight.m_weapon.Reaches(HealthOf(Foe)));
        Game.WaitUntil(() => !Knight.m_weapon.IsActive, 1);
    }

    [Fact]
    public void AFoeWithABrokenShieldJumpsBackFromAKnightWhoIsBetweenStrikes()
    {
        BeginDuel();
        (Foe.isBlockBreaked, Foe.ai_noBlockBreaking, Foe.ai_dodgeBackThenStrikeChance) = (true, false, 0);
        // The condition runs again and again for up to five seconds, and each time it puts the
        // knight back in front of the foe and renews his strike delay, so he stays close but
        // cannot strike.
        Assert.True(Game.ComesTrue(() =>
        {
            Knight.Entity.Position = Foe.Entity.Position + (Foe.CharacterForward() * 1.1f);
            Knight.t_strikeDelay = 1;
            return Foe.isBottomDodge || Foe.GetRagdollDelay() > 0;
        }, 5));
        // The wait also ends on a sitting dodge; this tells that apart from the jump back.
        Assert.False(Foe.isBottomDodge);
        Assert.Null(Knight.GetCurrentStrike());
        Assert.Empty(Game.Errors);
    }

    [Fact]
    public void AStickHeldTowardTheFoeWalksTheKnightUpToHisSideAndNoFurther()
    {
        BeginDuel();
        var stick = World.Find("Stick")!.Get<Box>()!.ScreenRect.Center;
        // Added after BeginDuel, so the walk up to the duel is not measured.
        var watch = new Entity("Watch").Add<Nearness>();
        Game.Drag(stick, stick + new Vector2(140, 0), 4);

        // The two bodies are 0.7 wide.
        Assert.InRange(watch.closest, 1.05f, 2);
    }

    /// <summary>The nearest that the knight and his foe have come, centre to centre.</summary>
    public sealed class Nearness : Component
    {
        /// <summary>
        /// Starts at the largest value so that the first measured frame replaces it.
        /// </summary>
        public float closest = float.MaxValue;

        protected override void OnLateFrame() =>
            closest = MathF.Min(closest, MathF.Abs(Foe.Entity.Position.X - Knight.Entity.Position.X));
    }
}
