using Tovrin.Engine.Navigation;

namespace Tovrin.Engine.Tests.Navigation;

public sealed class NavigationGridTests
{
    // Ten by ten units with a wall along x = 5 from the bottom up to y = 8, so that the way from left to right bends over it.
    private static readonly NavigationGrid Walled = new(
        new Rect(0, 0, 10, 10), 0.5f, point => !(point.X is > 4.5f and < 5.5f && point.Y < 8));

    [Fact]
    public void OpenGroundIsCrossedInOneStraightLine()
    {
        var open = new NavigationGrid(new Rect(0, 0, 10, 10), 0.5f, _ => true);
        Assert.Equal([new(1, 1), new(8.7f, 6.2f)], open.FindPath(new(1, 1), new(8.7f, 6.2f)));
    }

    [Fact]
    public void AWayAroundAWallBendsOnlyAtTheWallsEnd()
    {
        var path = Walled.FindPath(new(2, 2), new(8, 2))!;
        Assert.Equal((new Vector2(2, 2), new Vector2(8, 2)), (path[0], path[^1]));
        Assert.InRange(path.Count, 3, 4);
        Assert.All(path.Skip(1).SkipLast(1), corner => Assert.InRange(corner.Y, 8, 9));
        for (var i = 0; i < path.Count - 1; i++)
            Assert.True(Walled.IsClear(path[i], path[i + 1]), $"edge {i} crosses the wall");
        var length = path.Zip(path.Skip(1), Vector2.Distance).Sum();
        // No shorter than over the wall's very end, and at most a cell's width longer around each side of it.
        Assert.InRange(length, 2 * Vector2.Distance(new(2, 2), new(4.5f, 8)) + 1, 2 * Vector2.Distance(new(2, 2), new(4.25f, 8.25f)) + 1.5f + 0.01f);
    }

    [Theory]
    [InlineData(5, 3)]   // in the wall
    [InlineData(12, 3)]  // off the ground
    public void BlockedOrOutlyingGoalsHaveNoWay(float x, float y) => Assert.Null(Walled.FindPath(new(2, 2), new(x, y)));

    [Fact]
    public void AnEnclosedGoalHasNoWayAndAStartBesideTheGroundSetsOffFromItsEdge()
    {
        var ring = new NavigationGrid(new Rect(0, 0, 10, 10), 0.5f, point => Vector2.Distance(point, new(5, 5)) is < 2 or > 3);
        Assert.Null(ring.FindPath(new(0.5f, 0.5f), new(5, 5)));

        var start = new Vector2(5, 3.9f);
        Assert.False(Walled.IsWalkable(start));
        var path = Walled.FindPath(start, new(2, 2))!;
        Assert.Equal(start, path[0]);
        Assert.True(Walled.IsWalkable(path[1]));
    }

    [Fact]
    public void AStraightLineMayNotSlipBetweenCellsThatMeetAtACorner()
    {
        var checker = new NavigationGrid(new Rect(0, 0, 2, 2), 1, point => point.X < 1 == point.Y < 1);
        Assert.False(checker.IsClear(new(0.5f, 0.5f), new(1.5f, 1.5f)));
        Assert.Null(checker.FindPath(new(0.5f, 0.5f), new(1.5f, 1.5f)));
    }
}
