/*
 * Plays the level's wrong order until the hero dies, then checks who defeated him, how far off the
 * enemy ends up and which clip it is showing.
 */
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Levels.Creatures;
using Tovrin.Tools.Solving;

namespace Tovrin.Game.Tests.Levels;

// The wrong order drops the goblin on the knight's head at the door.
public sealed class CrushTests() : InLevel("FirstFoe")
{
    [Fact]
    public void TheGoblinLandsClearOfTheCrushedKnightAndGloatsBesideHimInTheFrame()
    {
        using var play = new Playthrough(Game, Pace.Hasty);
        play.Play(LevelsController.Get.CurLevelInfo!.LevelData.wrongOrder!.Moves);
        Game.WaitUntil(() => Hero.instance!.IsDead);
        var (knight, goblin) = (Hero.instance!, World.Find<Enemy>()!);
        Assert.Equal(goblin.Entity, knight.DefeatPartner);

        // The partner is already set at the moment of death, but the gap and the clip hold only
        // after the goblin has had time to move off.
        Game.Wait(2);
        Assert.InRange(goblin.Entity.Position.X - knight.Entity.Position.X, 2.2f, 3);
        Assert.Equal("happy", goblin.GetAnimator()!.GetEntry()!.Clip.Name);
    }
}
