/*
 * Checks that advice markers sit on the right spot of the canvas, one over a treasure and one over
 * the knight's destination. Both tests wait for the marker, let it settle for half a second, then
 * project a world position through the current camera and allow a distance below one canvas unit.
 */
using Tovrin.Game.CoreServices.Tutorials;
using Tovrin.Game.Levels.Cameras;

namespace Tovrin.Game.Tests.Onboarding;

public sealed class LevelTipTests
{
    [Fact]
    public void AdviceMarksTheTreasureThatWaitsBelowAndFollowsItOnTheScreen()
    {
        using var game = HeadlessGame.StartInLevel("TheSpire");
        game.WaitUntil(() => World.Find<UI_FocusOnObject>() != null);
        var marker = World.Find<UI_FocusOnObject>()!;
        var chest = marker.FocusObject!;
        Assert.Equal("TakebleObject", chest.Tag);
        // A function rather than a value, so the chest is projected again after the wait, when the
        // camera may have moved.
        Vector2 Over() => Canvas.FromScreen(Camera.Main!.WorldToScreen(chest.Position + marker.addVector));
        game.Wait(0.5f);
        Assert.True(Vector2.Distance(Over(), marker.Entity.Position) < 1);
    }

    [Fact]
    public void AdviceOnTheKnightMarksWhereTheCameraTakesHim()
    {
        using var game = HeadlessGame.StartInLevel("HighWater");
        game.WaitUntil(() => World.Find<UI_FocusOnHero>() != null);
        game.Wait(0.5f);
        var aim = Canvas.FromScreen(Camera.Main!.WorldToScreen(CameraController.Get!.desiredPosition));
        Assert.True(Vector2.Distance(aim, World.Find<UI_FocusOnHero>()!.Entity.Position) < 1);
        Assert.Null(World.Find<UI_FocusOnObject>());
    }
}
