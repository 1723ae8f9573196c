/*
 * The reader's limit on nesting is tested from both sides, for brackets written out and for those
 * an alias brings in. The outermost map counts as one level, so the lists below it may go 99 deep.
 */
namespace Tovrin.Engine.Tests.Content;

public sealed class YamlReaderTests
{
    private static string Nested(int depth) => new string('[', depth) + new string(']', depth);

    [Fact]
    public void ListsAndMapsNestAHundredDeepAndNoDeeper()
    {
        Assert.True(YamlReader.Read($"a: {Nested(YamlReader.MostDepth - 1)}", "deep.yaml").IsMap);
        var error = Assert.Throws<ContentException>(() => YamlReader.Read($"a: 1\nb: {{ c: {Nested(YamlReader.MostDepth)} }}", "deep.yaml"));
        Assert.Equal("deep.yaml:2: lists and maps nest more than 100 deep", error.Message);
    }

    [Fact]
    public void AnAliasCountsTheDepthOfWhatItRepeats()
    {
        // One level for the root, 39 lists and the 60 behind the alias make exactly 100; with 40
        // lists it is 101, refused at the alias's line.
        var anchored = $"a: &deep {Nested(60)}\n";
        Assert.True(YamlReader.Read(anchored + $"b: {new string('[', 39)}*deep{new string(']', 39)}", "alias.yaml").IsMap);
        var error = Assert.Throws<ContentException>(() =>
            YamlReader.Read(anchored + $"b: {new string('[', 40)}*deep{new string(']', 40)}", "alias.yaml"));
        Assert.Equal("alias.yaml:2: lists and maps nest more than 100 deep", error.Message);
    }
}
