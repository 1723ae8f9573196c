/*
 * Checks that the knight's drawn figure keeps clear of a wall while his body may stand against it,
 * and that neither a vanished wall nor a fall puts the figure in a wrong place.
 */
using Tovrin.Game.Levels.Creatures;

namespace Tovrin.Game.Tests.Levels.Creatures;

public sealed class ElbowRoomTests : Arena
{
    /// <summary>
    /// The block stands at 3 and is 0.5 wide: 3 - 0.25 = 2.75.
    /// </summary>
    private const float WallFace = 2.75f;

    private static float FigureX => Knight.Animator.Entity.Position.X;

    [Fact]
    public void AtAWallHisFigureKeepsClearAndStaysPutWhenTheWallGoes()
    {
        Floor(new(-5, 0), new(5, 0));
        var wall = Block(3, 1.5f);
        Enter([new(-2, 0), new(2.7f, 0)]);
        LetHimWalk();
        Assert.Equal(WallFace - 0.35f, Knight.Entity.Position.X, 0.05f);
        var stood = FigureX;
        Assert.InRange(WallFace - stood, 0.95f, 1.1f);

        wall.Destroy();
        Game.Wait(1);
        Assert.Equal(stood, FigureX, 0.02f);
    }

    /// <summary>
    /// With floor behind him he falls 1.4 clear of the wall. With a ledge at 1.9 he stops at 2.75 -
    /// 0.8 = 1.95, just short of it.
    /// </summary>
    [Theory]
    [InlineData(-5, 1.4f)]
    [InlineData(1.9f, 0.8f)]
    public void HeFallsWithHisHeadClearOfTheWallButNotOverALedge(float floorStart, float gap)
    {
        Floor(new(floorStart, 0), new(5, 0));
        Block(3, 1.5f);
        Enter([new(2.3f, 0)]);
        Knight.health!.GetDamage(100, Health.DamageType.MECHANIC);
        Game.Wait(1);
        Assert.Equal(gap, WallFace - FigureX, 0.1f);
    }
}
