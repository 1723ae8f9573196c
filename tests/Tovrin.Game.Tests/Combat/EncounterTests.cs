using Tovrin.Game.Combat.Fight;
using Tovrin.Game.Combat.Fight.Encounter;
using Tovrin.Game.Combat.Fight.Fighters;
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Clock;
using Tovrin.Game.Economy.Lives;
using Tovrin.Game.Levels.Loading;
using Tovrin.Game.Levels.Solutions;
using Tovrin.Tools.Solving;
using Health = Tovrin.Game.Combat.Fight.Health;

namespace Tovrin.Game.Tests.Combat;

public sealed class EncounterTests : InDuel
{
    [Fact]
    public void TheKnightHandsOverToHisFightingSelfAndBackWhenHisFoeFallsApart()
    {
        Assert.Equal(KnightDungeonController.EKnightState.Walk, Encounter.knightstate);
        Assert.False(CombatZone.zones[0].Entity.ActiveSelf);
        Game.Drag(HandleOf(1), HandleOf(1) + new Vector2(0, 300));
        Game.WaitUntil(() => Foe.aiState == CombatCharacter_AI.EAIState.Null, 15);

        // The walking knight draws his sword while the foe waits; then the bodies swap where he stood.
        Assert.True(CombatZone.zones[0].Entity.ActiveSelf);
        Assert.True(Walker.GetMotionDelay() > 0);
        var handOver = Encounter.walkKnight.switchAnimation.Duration;
        Game.Wait(handOver - 0.1f);
        Assert.Equal(CombatCharacter_AI.EAIState.Null, Foe.aiState);
        Game.Wait(0.2f);
        Assert.Equal(CombatCharacter_AI.EAIState.Combat, Foe.aiState);
        Assert.True(Encounter.combatKnight.meshRenderer.Enabled);
        Assert.False(Encounter.walkKnight.meshRenderer.Enabled);

        var health = HealthOf(Foe);
        // The fourth blow of 1 kills, and counts as landed; one more finds him dead.
        var results = Enumerable.Range(0, 4).Select(_ => health.GetDamageByStrike(Blow(), Foe.Entity.Position, false)).ToList();
        Assert.Equal(Enumerable.Repeat(Health.EDamageResult.Alowwed, 4), results);
        Assert.Equal(Health.EDamageResult.Dead, health.GetDamageByStrike(Blow(), Foe.Entity.Position, false));
        Assert.True(Foe.isDead);
        Assert.Equal(0.7f, Time.Scale, 0.01f);
        Assert.Equal(KnightDungeonController.EKnightState.Walk, Encounter.knightstate);

        // He falls to pieces, which the level keeps and clears away with itself.
        Game.Frames(2);
        var parts = Foe.Get<Health>()!.ragdollController[0].Get<Tovrin.Engine.Animation.Skeletons.Ragdoll>()!.Parts.ToList();
        Assert.NotEmpty(parts);
        Assert.All(parts, part => Assert.Equal(LevelLoader.GarbageParent, part.Entity.Parent));

        var fightEnded = Knight.Entity.Position;
        // In the slow motion of the death the hand-over takes longer in real time.
        Game.WaitUntil(() => Encounter.walkKnight.meshRenderer.Enabled, 2);
        Assert.False(Encounter.combatKnight.meshRenderer.Enabled);
        Assert.InRange(Vector2.Distance(fightEnded, Walker.Entity.Position), 0, 0.3f);
        Assert.False(CombatZone.zones[0].Entity.ActiveSelf);
        Assert.Equal(1, Encounter.currentCombatZoneIndex);
        Game.WaitUntil(() => Outcomes.Count > 0, 15);
        Assert.Equal([EGameEvent.Win], Outcomes);
    }

    [Fact]
    public void ABeatenKnightLosesTheLevelTwoSecondsLaterAndKeepsHisLives()
    {
        BeginDuel();
        var lives = LifeController.LifeCount;
        HealthOf(Knight).GetDamageByStrike(Blow(999), Knight.Entity.Position, false);
        Assert.True(Knight.isDead);
        var died = Time.Now;
        Game.WaitUntil(() => Outcomes.Count > 0, 5);
        Assert.InRange(Time.Now - died, 2, 2.1f);
        Assert.Equal([EGameEvent.Loose], Outcomes);
        Assert.Equal(lives, LifeController.LifeCount);
        Assert.False(CombatZone.zones[0].Entity.ActiveSelf);
    }

    [Fact]
    public void OneTapOnTheSwordIsOneStrike()
    {
        BeginDuel();
        var strikes = 0;
        foreach (var strike in Knight.strikes)
            strike.onStrike.Add(() => strikes++);
        Game.Tap(World.Find("Strike")!.Get<Box>()!.ScreenRect.Center);
        Game.Wait(1);
        Assert.Equal(1, strikes);
    }

    [Fact]
    public void TheDevelopersKillKeyBeatsTheFoeOfTheEncounter()
    {
        BeginDuel();
        Keys.DeveloperKeysEnabled = true;
        Game.Press(Key.K);
        Assert.True(Foe.isDead);
        Assert.Empty(Encounter.combatTargets);
    }

    // The switch is read in the frame of the tap, before the fighter brings the buttons up to date, and must not be
    // read as pressed again in the next.
    [Fact]
    public void OneTapOnTheDevelopersSwitchSwitchesOnce()
    {
        Keys.DeveloperKeysEnabled = true;
        BeginDuel();
        Game.Tap(World.Find("Switch")!.Get<Box>()!.ScreenRect.Center);
        Game.Wait(1);
        Assert.Equal(KnightDungeonController.EKnightState.Walk, Encounter.knightstate);
    }

    // A game paused in mid-duel stops game time; the fighting player must still give up in time of his own.
    [Fact]
    public void APlayerWhoFightsAPausedDuelGivesUpInsteadOfWaitingForever()
    {
        BeginDuel();
        OfflineTimeController.StopGame(true);
        var (start, mostFrames) = (Time.Frame, 3 * 90 * 60);
        var reason = new Duel(Game).Fight(Move.Blows.Strike,
            () => Time.Frame - start > mostFrames ? throw new TimeoutException("The duel never gave up") : false);
        Assert.Equal("the duel goes on and on", reason);
        Assert.True(Duel.IsOn);
    }
}
