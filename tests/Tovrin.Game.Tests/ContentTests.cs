/*
 * Requires silence from the content linter; joining its messages makes a failure print them.
 */
namespace Tovrin.Game.Tests;

public class ContentTests
{
    [Fact]
    public void AllContentPassesTheLinter()
    {
        using var game = HeadlessGame.Empty();
        Assert.Equal("", string.Join('\n', Linter.Run()));
    }
}
