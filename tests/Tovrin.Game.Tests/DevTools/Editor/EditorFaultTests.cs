/*
 * Drives the level editor through its unusual cases in a headless game: a proposed name that
 * clashes, a write that fails, a play test that was handed no level, and a scene holding the whole
 * palette. OpenEditorOn starts the game and opens a new level over the given save files, and
 * AskForAName takes that level on to the name panel. EditorHelper carries the level and its load
 * variant from scene to scene, so both have to be set before the scene that reads them is loaded.
 */
using Tovrin.Game.DevTools.Editor;
using Tovrin.Game.DevTools.Editor.Files;
using Tovrin.Game.DevTools.Editor.Palette;
using Tovrin.Game.DevTools.Editor.Settings;
using Tovrin.Game.DevTools.Editor.Steps;
using Tovrin.Game.Levels.Paths;
using Tovrin.Game.Mechanisms.Pins;

namespace Tovrin.Game.Tests.DevTools.Editor;

public sealed class EditorFaultTests
{
    private static HeadlessGame OpenEditorOn(params string[] saved)
    {
        var game = HeadlessGame.Start();
        // The files are written before the editor opens, so that LoadLocalLevels can already list
        // them.
        foreach (var name in saved)
            EditorLevelFiles.Write(new EditorLevelData { levelName = name });
        EditorHelper.Instance.NewLevel();
        game.WaitUntil(() => Scene.Name == EditorHelper.EditorScene);
        game.Frames(2);
        return game;
    }

    /// <summary>
    /// Puts down a door, jumps to the path step and presses Next. The level has no name yet, so the
    /// name panel opens instead of a save.
    /// </summary>
    private static void AskForAName()
    {
        Resources.Load<Template>("Editor/Pieces/Door").Instantiate(at: new Vector2(-3, -6.325f));
        World.Find<NewUITop>()!.ChangeStateUI(NewUITop.StateUI.GeneratePathPoint);
        World.Find<NewUIBot>()!.Next.OnClick.Raise();
    }

    /// <summary>
    /// The search starts at 1 and walks the list once, raising the number at each match. Over
    /// MyLevel1, MyLevel2 it goes 1, 2, 3 and ends on a free name. Over MyLevel2, MyLevel1 the
    /// first entry does not match 1 and the second raises it to 2, but MyLevel2 is already behind,
    /// so a taken name is proposed and the accept button stays hidden.
    /// </summary>
    [Theory]
    [InlineData(new[] { "MyLevel1", "MyLevel2" }, "MyLevel3", true)]
    [InlineData(new[] { "MyLevel2", "MyLevel1" }, "MyLevel2", false)]
    [InlineData(new string[0], "MyLevel1", true)]
    public void TheProposedNameTakesTheNextFreeNumberInOnePassOverTheList(string[] saved, string proposed, bool accepted)
    {
        using var game = OpenEditorOn(saved);
        Store.SetInt(InputFieldStandardText.IndexKey, 1);
        var order = World.Find<LoadLocalLevels>()!;
        // Forces the order of the case onto the list, since the result depends on it. Single also
        // fails the test if a saved level was not listed exactly once.
        order.items = [.. saved.Select(name => order.items.Single(level => level.levelName == name))];
        AskForAName();

        var field = World.Find<InputFieldStandardText>()!;
        Assert.Equal((proposed, accepted), (field.inputField.Text, field.acceptButton.ActiveSelf));
        // The number reached stays in the store. Reading one character is enough because the cases
        // stay below 10.
        Assert.Equal(int.Parse(proposed[^1..]), Store.GetInt(InputFieldStandardText.IndexKey));
    }

    [Fact]
    public void AFailedWriteSavesNothingAndBringsTheEditorBack()
    {
        using var game = OpenEditorOn();
        // A folder that already bears the file's name makes the write fail.
        Directory.CreateDirectory(Path.Join(game.DataFolder, "MyLevel1.json"));
        AskForAName();
        World.Find<SaveLevel>()!.SaveLevelToJson();
        game.Frames(3);

        Assert.Equal(EditorHelper.EditorScene, Scene.Name);
        Assert.True(World.Find<NewUITop>()!.Entity.IsActive);
        Assert.Null(EditorHelper.Instance.levelData);
    }

    [Fact]
    public void APlayTestWithoutACarrierPlaysTheFirstLevelAtOnceWithItsPinsAtTheirLengths()
    {
        using var game = HeadlessGame.Start();
        var level = new EditorLevelData { levelName = "MyLevel1", foregroundVariant = "Keep", knightVector2 = new(-3, -6.325f) };
        level.returnableDoorVector2s.Add(new(0, -3));
        level.returnableDoorQuaternions.Add(EditorJson.FromDegrees(-90));
        level.returnableDoorSize.Add(2.5f);
        level.simplyDoorVector2s.Add(new(-2, -4));
        level.simplyDoorQuaternions.Add(Quaternion.Identity);
        level.simplyDoorSize.Add(4);
        level.pathPointVector2s.AddRange([new(-3, -5.8f), new(0, -5.8f), new(2, -5.8f)]);
        level.pathPointType.AddRange([KnightPathPoint.EPointType.StartPoint, KnightPathPoint.EPointType.PathPoint,
            KnightPathPoint.EPointType.PathPoint]);
        // Links are indexes into the point list: 0 leads to 1, 1 to 2 and 2 back to 0.
        level.pathPointLinks.AddRange([1, 2, 0]);
        EditorLevelFiles.Write(level);

        // EditorHelper was given no level, so the scene has to fall back on the saved file.
        Scene.Load(EditorHelper.TestScene);
        game.Frames(2);

        Assert.Single(World.FindAll<EnvironmentDoor1>());
        var pins = World.FindAll<EnvironmentDoor>();
        // False sorts before true, so the simple pin's 4 comes ahead of the returnable pin's 2.5.
        Assert.Equal([4f, 2.5f], pins.OrderBy(pin => pin.returnable).Select(pin => MathF.Round(pin.barSize, 3)));
        Assert.Equal(-90, pins.Single(pin => pin.returnable).Entity.Rotation, 2);
        var points = World.FindAll<KnightPathPoint>();
        Assert.Equal([points[1], points[2], points[0]], points.Select(point => point.linkedPoints[0]));
    }

    [Fact]
    public void EveryPieceOfThePaletteIsPlacedSavedRebuiltAndPlayed()
    {
        using var game = OpenEditorOn();
        var palette = World.FindAll<DragPanel>(includeInactive: true).Single();
        var x = -4f;
        foreach (var piece in palette.templates)
        {
            // x grows before it is used, so the first piece stands at -3.45 and no two share a
            // place.
            var placed = piece!.Instantiate(at: new Vector2(x += 0.55f, 1));
            placed.Get<BaseSettings>()?.CallSettings();
        }
        game.Frames(5);
        var level = new EditorLevelData { levelName = "Everything", foregroundVariant = "Keep" };
        SaveLevel.Gather(level, World.Find<EnvironmentDoor1>()!);
        int[] counts = [level.simplyDoorVector2s.Count, level.returnableDoorVector2s.Count, level.lavaVector2s.Count,
            level.waterVector2s.Count, level.acidVector2s.Count, level.oilVector2s.Count, level.greenGazVector2s.Count,
            level.frozenGazVector2s.Count, level.coinsVector2s.Count, level.chestVector2s.Count, level.deathballVector2s.Count,
            level.cargoVector2s.Count, level.enemyVector2s.Count, level.enemyRatVector2s.Count];
        // A 0 here means the saver missed a kind of piece, a 2 that it stored one twice.
        Assert.All(counts, count => Assert.Equal(1, count));

        var helper = EditorHelper.Instance;
        (helper.levelData, helper.variant) = (level, EditorHelper.VariantLoad.localLoad);
        Scene.Load(EditorHelper.EditorScene);
        game.WaitUntil(() => Scene.Name == EditorHelper.EditorScene && World.Find<EnvironmentDoor1>() != null);
        var rebuilt = new EditorLevelData { levelName = "Everything", foregroundVariant = "Keep" };
        SaveLevel.Gather(rebuilt, World.Find<EnvironmentDoor1>()!);
        // Comparing the JSON text covers the saved fields all at once. Name and foreground were
        // set alike by hand in both records, so a difference must come from the rebuilt pieces.
        Assert.Equal(EditorJson.Write(level), EditorJson.Write(rebuilt));

        helper.variant = EditorHelper.VariantLoad.menuLoad;
        Scene.Load(EditorHelper.TestScene);
        game.Wait(4);
        Assert.Equal(EditorHelper.TestScene, Scene.Name);
        Assert.Empty(game.Errors);
    }
}
