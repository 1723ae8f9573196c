/*
 * Proves that slow motion still running when a level restarts does not carry over: the scale is
 * back at 1.
 */
using Tovrin.Game.Levels.Play;

namespace Tovrin.Game.Tests.Combat;

public sealed class SlowMotionTests : InDuel
{
    [Fact]
    public void ASlowMomentOfALevelEndsWhenTheNextLevelLoads()
    {
        BeginDuel();
        TimeController.SetSlowMotion(0.2f, 10);
        Restart();
        Assert.Equal(1, Time.Scale);
    }
}
