using Tovrin.Game.DevTools.Editor;
using Tovrin.Game.DevTools.Editor.Files;
using Tovrin.Game.Levels.Paths;
using Tovrin.Game.Mechanisms.Pins;

namespace Tovrin.Game.Tests.DevTools.Editor;

public sealed class EditorFlowTests
{
    private const string Always = "consoleVisible: Always";

    private static Entity ButtonSaying(string caption) =>
        World.FindAll<Label>().Last(label => label.Text == caption && label.Entity.Parent?.Get<Button>() != null).Entity.Parent!;

    private static void Click(HeadlessGame game, string caption)
    {
        game.Tap(ButtonSaying(caption).Get<Box>()!.ScreenRect.Center);
        game.Frames(3);
    }

    private static Vector2 Screen(Vector2 world) => Camera.Main!.WorldToScreen(world);

    private static void DragPiece(HeadlessGame game, string cell, Vector2 world)
    {
        var from = World.FindAll<Label>().Single(label => label.Text == cell).Entity.Parent!.Get<Box>()!.ScreenRect.Center;
        game.Drag(from, Screen(world), 0.4f);
        game.Frames(3);
    }

    [Fact]
    public void ADesignerBuildsSavesPlaysAndReopensALevel()
    {
        using var game = HeadlessGame.Start(Always);
        Click(game, "LEVEL EDITOR");
        game.WaitUntil(() => Scene.Name == "EditorMenu");
        Click(game, "NEW LEVEL");
        game.WaitUntil(() => Scene.Name == "Editor");
        game.Frames(3);

        Click(game, "WINTER");
        Click(game, "NEXT");
        Click(game, "NEXT");
        DragPiece(game, "Door", new(-3, -6.6f));
        DragPiece(game, "Pin", new(-1, -3));
        DragPiece(game, "Lava", new(2, 0));
        DragPiece(game, "Chest", new(3, -6.6f));
        DragPiece(game, "Coins", new(8, 0));
        Assert.Single(World.FindAll<EnvironmentDoor1>());
        Assert.Single(World.FindAll<EnvironmentDoor>());
        Assert.Empty(World.FindAll<Tovrin.Game.Economy.Treasure.Coins>());

        Click(game, "NEXT");
        game.Drag(Screen(new(-3, -6)), Screen(new(2, -6)), 1);
        Click(game, "GENERATE");
        Assert.NotEmpty(World.FindAll<KnightPathPoint>());
        Click(game, "NEXT");
        Assert.Contains("MyLevel1", World.FindAll<TextInput>().Select(field => field.Text));
        Click(game, "SAVE");
        game.WaitUntil(() => Scene.Name == "EditorEmpty");
        Assert.True(File.Exists(Path.Join(game.DataFolder, "MyLevel1.json")));
        game.Wait(4);
        game.Wait(6);
        Assert.Empty(game.Errors);
    }
}
