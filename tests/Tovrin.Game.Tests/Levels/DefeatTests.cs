using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Levels.Creatures;
using Tovrin.Tools.Solving;

namespace Tovrin.Game.Tests.Levels;

// The wrong order sends the knight against the brute, who wins.
public sealed class DefeatTests() : InLevel("DeadWeight")
{
    [Fact]
    public void TheVictorHopsClearOfTheFallenKnight()
    {
        using var play = new Playthrough(Game, Pace.Hasty);
        play.Play(LevelsController.Get.CurLevelInfo!.LevelData.wrongOrder!.Moves);
        Game.WaitUntil(() => Hero.instance!.IsDead, 20);
        var (knight, brute) = (Hero.instance!.Entity, World.Find<Enemy>()!.Entity);
        Assert.InRange(MathF.Abs(brute.Position.X - knight.Position.X), 0, 1.6f);

        Game.Wait(1.5f);
        Assert.InRange(MathF.Abs(brute.Position.X - knight.Position.X), 2.2f, 3);

        // The close-up widens to hold the body, the ghost above it and the brute.
        Game.Wait(1.5f);
        var side = MathF.Sign(brute.Position.X - knight.Position.X);
        foreach (var x in new[] { knight.Position.X - (side * 1.2f), brute.Position.X + (side * 1.1f) })
            Assert.InRange(Camera.Main!.WorldToScreen(new(x, brute.Position.Y)).X, 0, Screen.Width);
    }
}
