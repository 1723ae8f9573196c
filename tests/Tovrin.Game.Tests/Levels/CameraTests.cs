/*
 * Checks that the main camera closes in after a reveal or an ending, opens out again on a restart,
 * and moves smoothly while it does so. The tests run in the level MindTheGap, which the base class
 * enters, and drive it through panel events, reported conditions and pulled pins. Smoothness is
 * judged from what is drawn: a place is noted at each frame, and neighbouring strides are then
 * compared.
 */
using Tovrin.Game.Levels.Cameras;
using Tovrin.Game.Levels.Creatures;
using Tovrin.Game.Levels.Play;
using Tovrin.Game.Ui.Panels;

namespace Tovrin.Game.Tests.Levels;

public sealed class CameraTests() : InLevel("MindTheGap")
{
    private static CameraController Controller => CameraController.Get!;

    [Fact]
    public void ItClosesInAfterARevealStaysInTheLevelAndOpensAgainForTheNext()
    {
        var whole = Camera.Main!.View;
        UI_Panel.Activate.Raise("GetPanel");
        Report(WinLooseCondition.Condition.PLAYER_STUCK);
        Game.Wait(1);
        Assert.Equal(whole, Camera.Main.View);

        UI_Panel.Deactivate.Raise("GetPanel");
        Game.Wait(3);
        Assert.InRange(Camera.Main.Size, 1, whole.Size.Y / 3);
        // The left edge has not moved although the view is at most a third as high, so the
        // close-up is pushed against the level's border and does not look past it.
        Assert.Equal(whole.Min.X, Camera.Main.View.Min.X, 0.01f);

        Restart();
        Assert.Equal(whole, Camera.Main.View);
    }

    [Theory]
    [InlineData(WinLooseCondition.Condition.PLAYER_STUCK)]
    [InlineData(WinLooseCondition.Condition.PLAYER_GET_GOLD)]
    public void TheCloseUpAtTheEndGlidesWithoutAHitch(WinLooseCondition.Condition ending)
    {
        var whole = Camera.Main!.Size;
        Report(ending);
        Game.WaitUntil(() => Camera.Main.DrawnSize < whole - 0.5f, 5);

        // The view's edge is held in the level by its size and its place together, so both must be drawn partway alike.
        List<Vector3> drawn = [];
        for (var frame = 0; frame < 100; frame++, Game.Frames())
            drawn.Add(new(Camera.Main!.Entity.DrawMatrix.Translation, Camera.Main.DrawnSize));
        // A stride is the change from one frame to the next, and a hitch is a jump between two
        // strides. The check for a stride above 0.02 keeps a camera that stands still from
        // passing.
        var strides = drawn.Zip(drawn.Skip(1), (before, after) => after - before).ToList();
        Assert.Contains(strides, stride => stride.Length() > 0.02f);
        Assert.All(strides.Zip(strides.Skip(1)), pair => Assert.InRange((pair.Second - pair.First).Length(), 0, 0.01f));
    }

    [Fact]
    public void EachLevelGetsOneGlanceOfItsOwn()
    {
        Controller.SetTemporaryTarget(new(1, 1), 30);
        // The second request comes while the first glance lasts and is ignored, so the target
        // stays at (1, 1) until the restart clears it.
        Controller.SetTemporaryTarget(new(2, 2), 1);
        Assert.Equal(new Vector2(1, 1), Controller.TemporaryTarget?.Position);
        Restart();
        Assert.Null(Controller.TemporaryTarget);

        Controller.SetTemporaryTarget(new(3, 3), 1);
        Assert.NotNull(Controller.TemporaryTarget);
        Game.Wait(2.1f);
        Assert.Null(Controller.TemporaryTarget);
    }

    [Fact]
    public void TheRunningKnightDoesNotJudderOnAFollowingScreen()
    {
        var framing = World.Find<CameraLevelSettings>()!;
        (framing.size, framing.lockCamera) = (new(40, 19), false);
        foreach (var id in new[] { 2, 1, 3 })
        {
            Game.Wait(1.5f);
            Pin(id).TryToUse();
        }
        Game.WaitUntil(() => Hero.instance!.Entity.Position.X > -2.4f);

        // Steps and frames do not line up, so anything drawn where its last step left it would stall every sixth frame.
        List<Vector2> drawn = [];
        for (; Hero.instance!.Entity.Position.X < 0.8f && drawn.Count < 300; Game.Frames())
            drawn.Add(new(Hero.instance.Entity.DrawMatrix.Translation.X, Camera.Main!.Entity.DrawMatrix.Translation.X));
        var strides = drawn.Zip(drawn.Skip(1), (before, after) => after - before).ToList();
        // At least 30 strides give the comparison something to judge, and at most 100 show that he
        // crossed the stretch instead of running into the cap of 300 frames.
        Assert.InRange(strides.Count, 30, 100);
        Assert.All(strides.Zip(strides.Skip(1)), pair => Assert.InRange((pair.Second - pair.First).Length(), 0, 0.015f));
    }
}
