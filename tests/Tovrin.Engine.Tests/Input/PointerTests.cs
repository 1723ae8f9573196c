/*
 * Checks that notches reported between two frames add up, 1 + 2 = 3, and are gone one frame later.
 */
namespace Tovrin.Engine.Tests.Input;

public sealed class PointerTests
{
    [Fact]
    public void TheWheelsNotchesOfAFrameAreSeenInTheNextFrameAlone()
    {
        using var game = TestStage.Empty();
        Pointer.ReportScroll(1);
        Pointer.ReportScroll(2);
        game.Frames();
        Assert.Equal(3, Pointer.Scroll);
        game.Frames();
        Assert.Equal(0, Pointer.Scroll);
    }
}
