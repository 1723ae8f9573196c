/*
 * Checks how text is broken into lines, shrunk to fit a box and parsed for tags. Each test hands a
 * string and a style to the layout or the parser and compares the result, so no engine is booted
 * here.
 */
using Tovrin.Engine.Rendering.Typography;

namespace Tovrin.Engine.Tests.Rendering;

public sealed class TextLayoutTests
{
    [Theory]
    [InlineData("one two three", 0, 1)]
    [InlineData("one two three", 230, 2)]
    [InlineData("one two three", 10, 3)]
    [InlineData("one\n\nthree", 0, 3)]
    [InlineData("", 10, 1)]
    [InlineData("a pin — a key", 10, 2)]
    public void BreaksLinesAtSpacesAndNewlines(string text, float width, int lines) =>
        Assert.Equal(lines, TextLayout.Of(text, new TextStyle(), new Vector2(width, 0)).LineCount);

    [Fact]
    public void NoWordIsLeftAloneOnTheLastLine()
    {
        static float Width(string text, float room = 0) => TextLayout.Of(text, new TextStyle(), new Vector2(room, 0)).Size.X;
        // The room holds three words and a little more, so greedy filling would leave the fourth
        // word alone; a width equal to two words shows a split of two and two.
        Assert.Equal(Width("pin pin"), Width("pin pin pin pin", Width("pin pin pin") + 5), 0.01f);
    }

    [Fact]
    public void ShrinksToFitButNotBelowTheLeastSize()
    {
        var style = new TextStyle { Size = 80, MinSize = 30 };
        var fitted = TextLayout.Of("Пропустить уровень", style, new Vector2(300, 120));
        var crammed = TextLayout.Of("Пропустить уровень", style, new Vector2(60, 120));

        Assert.True(fitted is { Fits: true, LineCount: 2, FontSize: > 30 and < 80, Size.X: <= 300 });
        Assert.True(crammed is { Fits: false, FontSize: 30 });
    }

    [Fact]
    public void TagsNestAndAnythingElseIsText()
    {
        // The unreadable colour still counts as a tag and keeps the green around it, while the
        // last bracket is never closed and stays text.
        const string text = "<color=#00ff00>a<size=200%><color=nonsense>b</color></size></color></color><c";
        var letters = RichText.Parse(text, new TextStyle());

        var green = new Color(0, 1, 0);
        Assert.Equal([new('a', green, 1), new('b', green, 2), new('<', Color.White, 1), new('c', Color.White, 1)], letters);
    }
}
