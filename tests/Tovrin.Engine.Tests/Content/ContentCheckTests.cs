/*
 * These tests pin down how ContentCheck turns the dotted path of an asset's member into a file and
 * line. PlacesIn takes the asset's file, and overrides if there are some, and returns a function
 * from member to place. Each test writes Shelf to a fresh temporary folder and asks for one
 * member.
 */
namespace Tovrin.Engine.Tests.Content;

public sealed class ContentCheckTests
{
    private const string Shelf = """
        name: shelf
        rows:
          - books:
              - Atlas
              - Almanac
          - books: [Bestiary]
        """;

    [Theory]
    [InlineData("rows.0.books.1", 5)]
    [InlineData("rows.1.books.0", 6)]
    [InlineData("rows.1", 6)]
    [InlineData("name", 1)]
    [InlineData("rows.7.books", 3)]
    [InlineData("colour", 1)]
    public void AnAssetsMemberIsPlacedAtTheDeepestLineThatTheFileWrites(string member, long line)
    {
        var file = Path.Join(Directory.CreateTempSubdirectory().FullName, "Shelf.yaml");
        File.WriteAllText(file, Shelf);
        var place = ContentCheck.PlacesIn(new ContentFile("Shelf", file))(member);
        Assert.Equal((file, line), (place.File, place.Line));
    }

    [Theory]
    [InlineData("rows.0.books.0", "over", 2)]
    [InlineData("rows.0.books.1", "Shelf.yaml", 5)]
    [InlineData("name", "Shelf.yaml", 1)]
    public void AMemberOfALaidOverAssetIsPlacedWhereTheOverridesSetItAndElseInItsFile(string member, string where, long line)
    {
        var file = Path.Join(Directory.CreateTempSubdirectory().FullName, "Shelf.yaml");
        File.WriteAllText(file, Shelf);
        var overrides = YamlReader.Read("rows:\n  - books: [Codex]\n", "over");
        var place = ContentCheck.PlacesIn(new ContentFile("Shelf", file), overrides)(member);
        Assert.Equal((where, line), (Path.GetFileName(place.File), place.Line));
    }
}
