/*
 * Drives the on-screen sword button and movement stick with raw pointer reports, one frame at a
 * time, and checks the state or direction that the fight reads from them.
 */
using Tovrin.Game.Combat.Fight.Controls;
using static Tovrin.Game.Combat.Fight.Controls.UI_MoveButton.EButtonState;

namespace Tovrin.Game.Tests.Combat;

public sealed class ControlsTests : InDuel
{
    private static UI_MoveButton Sword => World.Find("Strike")!.Get<UI_MoveButton>()!;

    private static Vector2 StickCentre => World.Find("Stick")!.Get<Box>()!.ScreenRect.Center;

    [Fact]
    public void AButtonIsDownForOneFrameThenHeldThenReleasedForOne()
    {
        BeginDuel();
        var at = Sword.Get<Box>()!.ScreenRect.Center;
        List<UI_MoveButton.EButtonState> seen = [];
        Pointer.Report(at, isDown: true);
        // The state is read before the frame runs, so the first entry is still Null. The press
        // shows as Down one frame later, and the fourth entry is Hold because the release has been
        // reported but not yet processed.
        for (var frame = 0; frame < 3; frame++, Game.Frames())
            seen.Add(Sword.state);
        Pointer.Report(at, isDown: false);
        for (var frame = 0; frame < 3; frame++, Game.Frames())
            seen.Add(Sword.state);
        Game.Frames();
        Assert.Equal([Null, Down, Hold, Hold, Release, Null], seen);
        Assert.False(UI_MoveButton.GetButtonDown("no such button"));
    }

    /// <summary>
    /// With a travel of 110, a pull of 300 stops at 1, while -53 / 110 gives -0.48.
    /// </summary>
    [Theory]
    [InlineData(300, 0, 1, 0)]
    [InlineData(-53, 53, -0.48f, 0.48f)]
    public void TheStickReadsItsPullWithinItsTravel(float x, float y, float expectedX, float expectedY)
    {
        BeginDuel();
        Assert.Equal(110, World.Find("Stick")!.Get<UI_MoveJoystick>()!.joyDistance);
        var centre = StickCentre;
        // The press gets a frame of its own at the centre, so the pull is measured from there.
        Pointer.Report(centre, isDown: true);
        Game.Frames();
        for (var step = 1; step <= 4; step++, Game.Frames())
            Pointer.Report(centre + new Vector2(x, y) * step / 4, isDown: true);
        var pulled = UI_MoveJoystick.GetDirrection("move");
        Assert.Equal(expectedX, pulled.X, 0.02f);
        Assert.Equal(expectedY, pulled.Y, 0.02f);

        Pointer.Report(centre, isDown: false);
        Game.Frames();
        Assert.Equal(Vector2.Zero, UI_MoveJoystick.GetDirrection("move"));
    }
}
