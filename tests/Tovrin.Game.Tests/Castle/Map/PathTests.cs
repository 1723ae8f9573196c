/*
 * Checks the arithmetic of a map path without starting a game: PathCalculationData.Of turns
 * corners into a path with its length, time, price, knots and positions. Most tests share one bent
 * path of 6 + 4 = 10 units.
 */
using Tovrin.Game.Castle.Map;

namespace Tovrin.Game.Tests.Castle.Map;

public sealed class PathTests
{
    [Theory]
    [InlineData(0, 1, 30, "29:60", 90)]
    [InlineData(0.5, 1, 30, "14:60", 45)]
    [InlineData(0, 100, 0.3f, "00:18", 0)]
    public void TenUnitsTakeHalfAnHourOfWalkingOrEighteenSecondsOfRunning(
        double progress, int multiply, float wholeMinutes, string shown, int cost)
    {
        var path = PathCalculationData.Of([new(0, 0), new(6, 0), new(6, 4)], 5)!;
        (path.progress, path.multiply) = (progress, multiply);
        Assert.Equal(10, path.pathLength, 4);
        // With false, progress is left out: half the way done still gives 30 minutes.
        Assert.Equal(wholeMinutes, path.GetPathMoveTime(false), 3);
        Assert.Equal(cost, path.pathEnergyCost);

        // A millionth further leaves 29 minutes and 59.998 seconds, which is shown as 29:60.
        path.progress += 1e-6;
        Assert.Equal(shown, path.GetPathMoveTimeFormated());
    }

    [Fact]
    public void KnotsLieEveryFifthOfAUnitAndAShortPathHasOneAtItsEnd()
    {
        var path = PathCalculationData.Of([new(0, 0), new(6, 0), new(6, 4)], 5)!;
        // Ten units hold 50 steps of 0.2, so 51 knots with both ends.
        Assert.Equal(51, path.pathVisualPoints.Count);
        Assert.Equal((0f, 1f), (path.pathPointProgress[0], path.pathPointProgress[^1]));

        var step = PathCalculationData.Of([new(0, 0), new(0.15f, 0)], 5)!;
        Assert.Equal([1f], step.pathPointProgress);
        Assert.Equal([new Vector2(0.15f, 0)], step.pathVisualPoints);
    }

    /// <summary>
    /// Shares outside 0 to 1 are clamped to the ends. 0.8 is 8 units: 6 along, 2 up.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 0)]
    [InlineData(0.3, 3, 0)]
    [InlineData(0.6, 6, 0)] // exactly at the inner corner
    [InlineData(0.8, 6, 2)]
    [InlineData(2, 6, 4)]
    public void TheKnightStandsAtHisShareOfTheWay(double share, float x, float y) =>
        Assert.Equal(new Vector2(x, y), PathCalculationData.Of([new(0, 0), new(6, 0), new(6, 4)], 5)!.PositionAt(share));

    [Fact]
    public void APathOfNoCornersIsNoPath() => Assert.Null(PathCalculationData.Of([], 5));
}
