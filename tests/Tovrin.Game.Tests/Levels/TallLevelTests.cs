using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Levels.Creatures;
using Tovrin.Tools.Solving;

namespace Tovrin.Game.Tests.Levels;

public sealed class TallLevelTests() : InLevel("TheSpire")
{
    [Fact]
    public void ADraggedViewGoesDownWithTheFallingKnight()
    {
        using var play = new Playthrough(Game, Pace.Hasty);
        Assert.True(play.Play(LevelsController.Get.CurLevelInfo!.LevelData.solutions[0].Moves));
        Game.WaitUntil(() => Hero.instance!.Entity.Position.Y < -6);

        Assert.False(play.Chronicle.IsDecided);
        Assert.InRange(Camera.Main!.WorldToScreen(Hero.instance!.Entity.Position).Y, 0, Screen.Height);
    }
}
