/*
 * Pins down how editor levels are stored: the exact JSON text, the names allowed for a file, and
 * which files the listing returns. EditorJson turns a level into text and back, while
 * EditorLevelFiles decides on the name, writes into the game's data folder and lists what is
 * there. The tests that touch files start a headless game first, because the data folder comes
 * from it.
 */
using Tovrin.Game.DevTools.Editor.Files;
using Tovrin.Game.DevTools.Editor.Steps;
using Tovrin.Game.Levels.Paths;
using Tovrin.Game.Liquids.Placeholders;

namespace Tovrin.Game.Tests.DevTools.Editor;

public sealed class EditorLevelFilesTests
{
    [Fact]
    public void ALevelIsOneCompactLineWithEveryFieldInOrderAndReadsBackWhole()
    {
        var level = new EditorLevelData
        {
            simplyDoorVector2s = [new(1.5f, -2)],
            simplyDoorQuaternions = [EditorJson.FromDegrees(90)],
            simplyDoorSize = [3.25f],
            lavaVector2s = [new(0, 1)],
            lavaCapacities = [EmitFromTemplate.Capacity.Em200],
            backgroundVariant = ChoiceBackgroundUI.BackgroundVariant.BackgroundWinter,
            foregroundVariant = "Keep",
            knightVector2 = new(-3, -6.6f),
            levelName = "My Level",
            pathPointVector2s = [new(0, 0), new(1, 0)],
            pathPointType = [KnightPathPoint.EPointType.StartPoint, KnightPathPoint.EPointType.PathPoint],
            pathPointLinks = [1, 0],
            wayLineVector3s = [new(1, 2, 0)],
        };
        var text = EditorJson.Write(level);

        // The level name holds the only space allowed, so it is cut out before the check for
        // compact text.
        Assert.DoesNotContain(" ", text.Replace("My Level", ""));
        // A turn of 90 degrees about z is stored as a quaternion whose z is the sine of 45
        // degrees, 0.7071.
        Assert.StartsWith("{\"simplyDoorVector2s\":[{\"x\":1.5,\"y\":-2}],\"simplyDoorQuaternions\":[{\"x\":0,\"y\":0,\"z\":0.70710677", text);
        // Enums are written as numbers: capacities rise by 20 from Em60 at 0, so Em200 is 7. Empty
        // lists are written as [] and not left out.
        Assert.Contains("lavaCapacities\":[7],\"waterVector2s\":[]", text);
        Assert.Contains("backgroundVariant\":1,\"foregroundVariant\":\"Keep\",\"knightVector2\":{\"x\":-3,\"y\":-6.6}", text);
        Assert.Contains("wayLineVector3s\":[{\"x\":1,\"y\":2,\"z\":0}]", text);
        Assert.EndsWith("enemyRatVector2s\":[],\"author\":\"\"}", text);
        string[] order = [.. typeof(EditorLevelData).GetFields().Select(field => $"\"{field.Name}\":")];
        // Sorts the keys by where they stand in the text and expects the order of the fields
        // unchanged. The quotes and colon keep a key from matching inside a longer one.
        Assert.Equal(order.Order(Comparer<string>.Create((a, b) => text.IndexOf(a) - text.IndexOf(b))), order);

        var back = EditorJson.Read(text);
        Assert.Equal(EditorJson.Write(back), text);
        Assert.Equal(90, EditorJson.ToDegrees(back.simplyDoorQuaternions[0]), 3);
    }

    /// <summary>
    /// Names are compared whole and without regard to case, so "Store" is refused while
    /// "Storefront" passes. Separators, a colon, dots alone and outer spaces are refused as well.
    /// </summary>
    [Theory]
    [InlineData("MyLevel1", true)]
    [InlineData("My level 2", true)]
    [InlineData("", false)]
    [InlineData("   ", false)]
    [InlineData("../x", false)]
    [InlineData("a/b", false)]
    [InlineData("a\\b", false)]
    [InlineData("..", false)]
    [InlineData(" padded ", false)]
    [InlineData("store", false)]
    [InlineData("Store", false)]
    [InlineData("store.json.bak", false)]
    [InlineData("store.json.tmp", false)]
    [InlineData("Storefront", true)]
    [InlineData("remote-config", false)]
    [InlineData("Remote-Config.json", false)]
    [InlineData("lock", false)]
    [InlineData("services.jsonl", false)]
    [InlineData("services.old.jsonl", false)]
    [InlineData("UserSounds", false)]
    [InlineData("C:x", false)]
    public void OnlyAPlainFileNameOtherThanOneOfTheGamesOwnIsAccepted(string name, bool accepted)
    {
        using var game = HeadlessGame.Start();
        Assert.Equal(accepted, EditorLevelFiles.Refusal(name) == null);
        // A null path counts as refused. An accepted one must lie directly in the data folder, and
        // Refusal, PathFor and Write must all agree.
        Assert.Equal(accepted, EditorLevelFiles.PathFor(name) is { } path && Path.GetDirectoryName(path) == game.DataFolder);
        Assert.Equal(accepted, EditorLevelFiles.Write(new EditorLevelData { levelName = name }));
        // Searches from the parent folder down, so a file that escaped through "../x" would be
        // found. The game's own store.json is taken out.
        var written = Directory.EnumerateFiles(Path.GetDirectoryName(game.DataFolder)!, "*.json", SearchOption.AllDirectories)
            .Where(file => !file.StartsWith(game.DataFolder + Path.DirectorySeparatorChar) || Path.GetFileName(file) != "store.json");
        // For the empty name the filter is just ".json", so any stray file would fail the case.
        Assert.Equal(accepted ? [Path.Join(game.DataFolder, name + ".json")] : [], written.Where(file => file.EndsWith(name + ".json")));
    }

    [Fact]
    public void TheListingPassesOverTheGamesOwnFilesAndABrokenOneAndKeepsTheRest()
    {
        using var game = HeadlessGame.Start();
        game.Frames(2);
        Store.SetInt("anything", 1);
        EditorLevelFiles.Write(new EditorLevelData { levelName = "Second" });
        EditorLevelFiles.Write(new EditorLevelData { levelName = "First" });
        File.WriteAllText(Path.Join(game.DataFolder, "Broken.json"), "{ not a level");
        // Differs from the game's store file only in case, so the listing must skip it whatever
        // the file system makes of the two names.
        File.WriteAllText(Path.Join(game.DataFolder, "Store.json"), "{}");
        File.WriteAllText(Path.Join(game.DataFolder, "remote-config.json"), """{ "forceUpdate": true }""");

        var listed = EditorLevelFiles.List();

        // The levels were written in the opposite order, so the listing does not follow the order
        // of writing.
        Assert.Equal(["First", "Second"], listed.Select(entry => entry.Level.levelName));
        Assert.Equal(Path.Join(game.DataFolder, "First.json"), listed[0].Path);
        // The file holds the JSON line and one closing newline.
        Assert.Equal(EditorJson.Write(new EditorLevelData { levelName = "First" }) + "\n", File.ReadAllText(listed[0].Path));
    }
}
