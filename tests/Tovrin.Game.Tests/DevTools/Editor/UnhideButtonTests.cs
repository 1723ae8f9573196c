/*
 * Covers two button rules of the editor: palette groups open one at a time, and Next on the path
 * step either saves or asks for a name. The first test builds bare buttons and pages without the
 * editor scene, while the second opens the real editor and reads the outcome from the file, the
 * scene and the name panel.
 */
using Tovrin.Game.DevTools.Editor;
using Tovrin.Game.DevTools.Editor.Files;
using Tovrin.Game.DevTools.Editor.Steps;

namespace Tovrin.Game.Tests.DevTools.Editor;

public sealed class UnhideButtonTests
{
    [Fact]
    public void OnlyOnePaletteGroupIsOpenAtATimeAndASecondPressClosesIt()
    {
        using var game = HeadlessGame.Start();
        var buttons = Enumerable.Range(0, 3).Select(i =>
        {
            var button = new Entity($"Group{i}").Add<UnhideButton>();
            button.dragPanel = new Entity($"Page{i}");
            button.dragPanel.SetActive(false);
            return button;
        }).ToList();
        // Runs a frame once the buttons have their pages, before any is pressed.
        game.Frames();
        bool[] Open() => [.. buttons.Select(button => button.dragPanel!.ActiveSelf)];

        buttons[0].UnhideDragPanel();
        // Opening the third group must close the first, in the pages as well as in each button's
        // own flag.
        buttons[2].UnhideDragPanel();
        Assert.Equal([false, false, true], Open());
        Assert.Equal([false, false, true], buttons.Select(button => button.IsUnhide));
        buttons[2].UnhideDragPanel();
        Assert.Equal([false, false, false], Open());
    }

    /// <summary>
    /// The name decides: a carried record with an empty name is still not saved.
    /// </summary>
    [Theory]
    [InlineData("", false, false)]
    [InlineData("Named", false, true)]
    [InlineData("", true, false)]
    public void NextOnTheWaySavesAtOnceOnlyALevelWithANameOrARecord(string name, bool carried, bool savedAtOnce)
    {
        using var game = HeadlessGame.Start("consoleVisible: Always");
        EditorHelper.Instance.NewLevel();
        game.WaitUntil(() => Scene.Name == EditorHelper.EditorScene);
        game.Frames(2);
        Resources.Load<Template>("Editor/Pieces/Door").Instantiate(at: new Vector2(-3, -6.6f));
        // Set only after the editor has opened, because starting a new level clears both the name
        // and the record.
        MainEditorUI.LevelName = name;
        EditorHelper.Instance.levelData = carried ? new EditorLevelData() : null;
        World.Find<NewUITop>()!.ChangeStateUI(NewUITop.StateUI.GeneratePathPoint);

        World.Find<NewUIBot>()!.Next.OnClick.Raise();
        game.Frames(3);
        // With an empty name this looks for a file called just ".json", which must not appear
        // either.
        Assert.Equal(savedAtOnce, File.Exists(Path.Join(game.DataFolder, $"{name}.json")));
        Assert.Equal(savedAtOnce ? EditorHelper.TestScene : EditorHelper.EditorScene, Scene.Name);

        // A level with no name never saves unasked: the name panel asks for one.
        Assert.Equal(!savedAtOnce, World.Find<InputFieldStandardText>() != null);
    }
}
