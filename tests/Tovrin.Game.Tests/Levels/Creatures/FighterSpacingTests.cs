using Tovrin.Game.CoreServices;
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Levels.Creatures;
using Tovrin.Tools.Solving;

namespace Tovrin.Game.Tests.Levels.Creatures;

public sealed class FighterSpacingTests
{
    // Room between the bodies, below what the fighters keep, that still shows them side by side.
    private const float LeastGap = 0.4f;

    // Each drops a monster right beside the knight, where the two used to fight inside each other.
    [Theory]
    [InlineData("FirstFoe", 0)]
    [InlineData("DeadWeight", -1)]
    [InlineData("Nightfall", -1)]
    public void FightersStrikeFromBesideEachOtherAndNeverFromWithin(string level, int solution)
    {
        using var game = HeadlessGame.StartInLevel(level);
        var record = LevelsController.Get.CurLevelInfo!.LevelData;
        var blows = new Entity("Blows").Add<BlowWatch>();
        using var play = new Playthrough(game, Pace.Hasty);
        play.PlayOut(solution < 0 ? record.wrongOrder! : record.solutions[solution]);

        Assert.NotEmpty(blows.Gaps);
        Assert.All(blows.Gaps, gap => Assert.True(gap.Across > LeastGap, $"{gap.Striker} strikes from {gap.Across:0.00} apart"));
    }

    // In the second, the path goes on past the goblin, and would take the knight back to stand over the body.
    [Theory]
    [InlineData("FirstFoe")]
    [InlineData("TheBung")]
    public void TheKnightStepsBackFromTheFoeThatHeFellsBeforeHeCheers(string level)
    {
        using var game = HeadlessGame.StartInLevel(level);
        using var play = new Playthrough(game, Pace.Patient);
        play.PlayOut(LevelsController.Get.CurLevelInfo!.LevelData.solutions[0]);

        Assert.Equal(EGameEvent.Win, play.Chronicle.Outcome);
        var goblin = World.Find("Goblin")!;
        Assert.InRange(MathF.Abs(Hero.position.X - goblin.Position.X), 1.9f, 2.5f);
    }

    /// <summary>Notes how far apart the bodies of two fighters are at each blow that one lands on the other.</summary>
    public sealed class BlowWatch : Component
    {
        private readonly Dictionary<FightingCreature, float> healths = [];

        public List<(string Striker, float Across)> Gaps { get; } = [];

        protected override void OnLateFrame()
        {
            foreach (var striker in World.FindAll<FightingCreature>())
            {
                if (striker.currentTarget is not { health: { } health } foe || !Alive(foe))
                    continue;
                if (health.health < healths.GetValueOrDefault(foe, health.health))
                    Gaps.Add((striker.Entity.Name, Gap(striker, foe)));
                healths[foe] = health.health;
            }
        }

        private static float Gap(MovableCreature one, MovableCreature other) =>
            MathF.Abs(other.Entity.Position.X - one.Entity.Position.X) - ((HalfWidth(one) + HalfWidth(other)));

        private static float HalfWidth(MovableCreature creature) =>
            creature.m_capsuleCollider.Size.X / 2 * MathF.Abs(creature.Entity.Scale.X);
    }
}
