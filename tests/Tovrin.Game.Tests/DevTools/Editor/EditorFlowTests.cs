/*
 * Plays the editor as a designer would, from the menu through the building steps to saving, play
 * testing and coming back. Click and DragPiece send real pointer input to what is on screen, found
 * by its caption, while some tests jump ahead by calling the panels or loading a scene directly.
 * Scene changes take time, so a test waits for the scene name, and often for the knight or the
 * door too, before it goes on. The step, the level name and the level under test live in static or
 * shared state that outlasts a scene, and several tests check that it is kept or cleared at the
 * right moment.
 */
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Flow;
using Tovrin.Game.DevTools.Editor;
using Tovrin.Game.DevTools.Editor.Files;
using Tovrin.Game.DevTools.Editor.Scenes;
using Tovrin.Game.DevTools.Editor.Steps;
using Tovrin.Game.DevTools.Editor.Way;
using Tovrin.Game.Economy.Lives;
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Levels.Creatures;
using Tovrin.Game.Levels.Paths;
using Tovrin.Game.Levels.Play;
using Tovrin.Game.Mechanisms.Pins;
using Tovrin.Game.Ui.Hud;
using Tovrin.Game.Ui.Results;

namespace Tovrin.Game.Tests.DevTools.Editor;

public sealed class EditorFlowTests
{
    private const string Always = "consoleVisible: Always";

    /// <summary>
    /// Labels whose parent is not a button are passed over, so plain text with the same caption is
    /// not picked. When several buttons share a caption the last one found wins, and a caption
    /// without a button throws.
    /// </summary>
    private static Entity ButtonSaying(string caption) =>
        World.FindAll<Label>().Last(label => label.Text == caption && label.Entity.Parent?.Get<Button>() != null).Entity.Parent!;

    /// <summary>
    /// Taps the middle of the button, so the press goes through hit testing like a player's, then
    /// runs three frames to let its effects show.
    /// </summary>
    private static void Click(HeadlessGame game, string caption)
    {
        game.Tap(ButtonSaying(caption).Get<Box>()!.ScreenRect.Center);
        game.Frames(3);
    }

    /// <summary>
    /// The result depends on the current main camera, so it has to be worked out after the scene
    /// has opened.
    /// </summary>
    private static Vector2 Screen(Vector2 world) => Camera.Main!.WorldToScreen(world);

    /// <summary>
    /// The cell is found by its label, which must occur once in the world. The piece is let go at
    /// the given world position after a drag of 0.4.
    /// </summary>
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

        // The background chosen here is expected in the saved file and again when the editor
        // reopens.
        Click(game, "WINTER");
        Click(game, "NEXT");
        Click(game, "NEXT");
        DragPiece(game, "Door", new(-3, -6.6f));
        DragPiece(game, "Pin", new(-1, -3));
        DragPiece(game, "Lava", new(2, 0));
        DragPiece(game, "Chest", new(3, -6.6f));
        // x = 8 lies outside the room, so the coins must vanish when let go instead of becoming a
        // piece.
        DragPiece(game, "Coins", new(8, 0));
        Assert.Single(World.FindAll<EnvironmentDoor1>());
        Assert.Single(World.FindAll<EnvironmentDoor>());
        Assert.Empty(World.FindAll<Tovrin.Game.Economy.Treasure.Coins>());

        Click(game, "NEXT");
        // Draws the way by hand along the floor; GENERATE then turns that line into path points.
        game.Drag(Screen(new(-3, -6)), Screen(new(2, -6)), 1);
        Click(game, "GENERATE");
        Assert.NotEmpty(World.FindAll<KnightPathPoint>());
        Click(game, "NEXT");
        Assert.Contains("MyLevel1", World.FindAll<TextInput>().Select(field => field.Text));
        Click(game, "SAVE");
        game.WaitUntil(() => Scene.Name == "EditorEmpty");
        var file = Path.Join(game.DataFolder, "MyLevel1.json");
        var level = EditorJson.Read(File.ReadAllText(file));
        Assert.Equal(("MyLevel1", ChoiceBackgroundUI.BackgroundVariant.BackgroundWinter), (level.levelName, level.backgroundVariant));
        // The foreground was left as the editor offered it, so either variant will do.
        Assert.Contains(level.foregroundVariant, new[] { "Keep", "TwinHalls" });
        // The drawn way has no fixed number of points, so more than 10 is turned into a 1 to fit
        // the tuple.
        Assert.Equal((1, 1, 1, 1), (level.simplyDoorVector2s.Count, level.lavaVector2s.Count, level.chestVector2s.Count,
            level.wayLineVector3s.Count > 10 ? 1 : 0));
        // The save leads straight into the play test, and the knight shows that the level was
        // built there.
        game.WaitUntil(() => Hero.instance != null);

        Click(game, "BACK TO EDITOR");
        game.WaitUntil(() => Scene.Name == "Editor" && World.Find<EnvironmentDoor1>() != null);
        Assert.Equal((NewUITop.StateUI.Puzzle, "MyLevel1"), (NewUITop.state, MainEditorUI.LevelName));
        Assert.Equal(ChoiceBackgroundUI.BackgroundVariant.BackgroundWinter, MainEditorUI.backgroundVariant);
        Assert.Single(World.FindAll<EnvironmentDoor>());
        // From the puzzle step the first NEXT leads to the path and the second saves at once,
        // because the level already has a name.
        Click(game, "NEXT");
        Click(game, "NEXT");
        game.WaitUntil(() => Scene.Name == "EditorEmpty");
        // Saving again must overwrite the same file, not add a MyLevel2, and must leave the path
        // points as they were.
        Assert.Equal(["MyLevel1.json"], Directory.EnumerateFiles(game.DataFolder, "My*").Select(Path.GetFileName));
        Assert.Equal(level.pathPointVector2s, EditorJson.Read(File.ReadAllText(file)).pathPointVector2s);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void ANameThatIsTakenOrNoPlainFileNameIsRefusedAndNeverKept()
    {
        using var game = HeadlessGame.Start(Always);
        EditorLevelFiles.Write(new EditorLevelData { levelName = "Taken" });
        EditorHelper.Instance.NewLevel();
        game.WaitUntil(() => Scene.Name == "Editor");
        game.Frames(2);
        Resources.Load<Template>("Editor/Pieces/Door").Instantiate(at: new Vector2(-3, -6.6f));
        World.Find<NewUITop>()!.ChangeStateUI(NewUITop.StateUI.GeneratePathPoint);
        Click(game, "NEXT");
        var field = World.Find<TextInput>()!;
        // The parent of the data folder is where "../x" would land if the name were used as a
        // path.
        var folder = Path.GetDirectoryName(game.DataFolder)!;
        foreach (var name in new[] { "../x", "a/b", "Taken", "" })
        {
            field.Select(0, field.Text.Length);
            // The whole text is selected, so typing replaces it. For the empty name a space is
            // typed and then deleted, which leaves the field empty through real edits.
            game.Type(name.Length > 0 ? name : " ");
            if (name.Length == 0)
                game.Edit(TextEdit.Backspace);
            game.Frames();
            // A refused name both takes the SAVE button away and shows a reason.
            Assert.DoesNotContain("SAVE", HeadlessGame.Texts);
            Assert.NotEqual("", World.Find<InputFieldStandardText>()!.refusal!.Text);
        }
        Click(game, "BACK");
        Assert.Equal("", MainEditorUI.LevelName);
        Assert.False(File.Exists(Path.Join(folder, "x.json")));
        // store.json is the game's own file, so it is left out before checking that only the first
        // level remains.
        Assert.Equal(["Taken.json"], Directory.EnumerateFiles(game.DataFolder, "*.json").Select(Path.GetFileName).Where(n => n != "store.json"));
    }

    [Fact]
    public void ANewLevelForgetsTheLastOnesNameAndStepAndTheListPlaysASavedLevelAtOnce()
    {
        using var game = HeadlessGame.Start(Always);
        var saved = new EditorLevelData { levelName = "MyLevel1", foregroundVariant = "Keep", knightVector2 = new(-3, -6.6f) };
        saved.coinsVector2s.Add(new(2, -6.6f));
        saved.coinsQuaternions.Add(Quaternion.Identity);
        EditorLevelFiles.Write(saved);
        // An unreadable file beside the good one must not keep the list from showing MyLevel1.
        File.WriteAllText(Path.Join(game.DataFolder, "Broken.json"), "[1, 2");
        (MainEditorUI.LevelName, NewUITop.state) = ("Old", NewUITop.StateUI.Puzzle);

        Click(game, "LEVEL EDITOR");
        game.WaitUntil(() => Scene.Name == "EditorMenu");
        Assert.Contains("MyLevel1", HeadlessGame.Texts);
        Click(game, "PLAY");
        game.WaitUntil(() => Scene.Name == "EditorEmpty");
        game.Frames(2);
        Assert.Single(World.FindAll<EnvironmentDoor1>());
        Assert.Single(World.FindAll<Tovrin.Game.Economy.Treasure.Coins>());
        // The level was already built when the scene opened, so the start event must not build a
        // second door.
        EventsController.OnGameStart.Raise();
        Assert.Single(World.FindAll<EnvironmentDoor1>());

        Click(game, "MENU");
        game.WaitUntil(() => Scene.Name == "EditorMenu");
        Click(game, "NEW LEVEL");
        game.WaitUntil(() => Scene.Name == "Editor");
        // The name "Old" and the puzzle step set before the menu opened must be gone, or the new
        // level would be saved under the old name.
        Assert.Equal(("", NewUITop.StateUI.CastleBackGround), (MainEditorUI.LevelName, NewUITop.state));
        Assert.Null(EditorHelper.Instance.levelData);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void GoingBackToTheSavedLevelsTakesAwayThePathAndTheLineWithThePieces()
    {
        using var game = HeadlessGame.Start(Always);
        EditorHelper.Instance.NewLevel();
        game.WaitUntil(() => Scene.Name == "Editor");
        game.Frames(2);
        Resources.Load<Template>("Editor/Pieces/Door").Instantiate(at: new Vector2(-3, -6.6f));
        World.Find<NewUIBot>()!.ChoiceGeneratePath();
        game.Drag(Screen(new(-3, -6)), Screen(new(2, -6)), 1);
        // Generating twice must replace the first path; a second start point would show that the
        // old one was left behind.
        Click(game, "GENERATE");
        Click(game, "GENERATE");
        Assert.Single(World.FindAll<KnightPathPoint>(), point => point.pointType == KnightPathPoint.EPointType.StartPoint);

        // The panel may be hidden at this step, so it is looked up among inactive entities too and
        // called directly.
        World.FindAll<MainMenuUI>(includeInactive: true).Single().BackToCreatingRoom();
        game.Frames(2);
        Assert.Empty(World.FindAll<KnightPathPoint>());
        // The line object itself stays in the scene; only its points are cleared.
        Assert.Empty(World.FindAll<DrawLine>(includeInactive: true).Single().line.Points);
        Assert.Null(World.Find<EnvironmentDoor1>());
    }

    [Fact]
    public void ATestWonAfterASaveOffersTheMenuInPlaceOfTheVictoryAndCompletesNoLevel()
    {
        using var game = HeadlessGame.Start(Always);
        // Taken before any win, to compare with the value after both tests have been won.
        var completed = LevelsController.Get.LevelsInPackIsComplete(LevelData.LevelType.STANDART, true);
        var helper = EditorHelper.Instance;
        (helper.levelData, helper.variant) = (new EditorLevelData { foregroundVariant = "Keep", knightVector2 = new(-3, -6.325f) },
            EditorHelper.VariantLoad.editorLoad);
        // The variant is editorLoad, as after a save, so this first win has to end in the "TO THE
        // MENU" panel.
        LoadEditorMenu.ToEditorMenu();
        game.WaitUntil(() => Scene.Name == "EditorMenu");
        Scene.Load(EditorHelper.TestScene);
        game.WaitUntil(() => Scene.Name == EditorHelper.TestScene && Hero.instance != null);
        Assert.Single(World.FindAll<EnvironmentDoor1>());
        EventsController.OnGameStart.Raise();
        game.Frames();
        Assert.Single(World.FindAll<EnvironmentDoor1>());

        WinLooseCondition.Get!.WinBySkip();
        game.WaitUntil(() => HeadlessGame.Texts.Contains("TO THE MENU"));
        // Gives the victory panel time to appear, so that finding it inactive means something.
        game.Wait(1);
        Assert.False(World.Find<UI_GameCanvas>()!.winPanel!.Entity.IsActive);
        Click(game, "TO THE MENU");
        game.WaitUntil(() => Scene.Name == "EditorMenu");

        // Played from the menu, a won test keeps the victory but asks for a rating over it.
        World.Find<LoadEditorControler>()!.LoadLevel();
        game.WaitUntil(() => Scene.Name == EditorHelper.TestScene && Hero.instance != null);
        WinLooseCondition.Get!.WinBySkip();
        game.WaitUntil(() => HeadlessGame.Texts.Contains("Did you like it?"));
        var win = World.Find<UI_GameCanvas>()!.winPanel!.Entity;
        // The win panel is open, but its dimming and ribbon are switched off to make room for the
        // rating question.
        Assert.Equal((true, false, false), (win.IsActive, win.Find("Dim")!.ActiveSelf, win.Find("Window/Ribbon")!.ActiveSelf));

        // Nothing of the campaign comes over the editor's panels: no way on to its levels or its castle.
        game.Wait(6);
        // The wait of 6 lets later parts of the victory come up, so a late "Next level" would be
        // caught.
        Assert.DoesNotContain("Next level", HeadlessGame.Texts);
        Click(game, "YES");
        game.WaitUntil(() => Scene.Name == "EditorMenu");
        Assert.Equal(completed, LevelsController.Get.LevelsInPackIsComplete(LevelData.LevelType.STANDART, true));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void ALostTestCostsTheDesignerNoLifeAndItsTryAgainPlaysItAgain()
    {
        using var game = HeadlessGame.Start(Always);
        var lives = LifeController.LifeCount;
        var helper = EditorHelper.Instance;
        (helper.levelData, helper.variant) = (new EditorLevelData { foregroundVariant = "Keep", knightVector2 = new(-3, -6.325f) },
            EditorHelper.VariantLoad.editorLoad);
        Scene.Load(EditorHelper.TestScene);
        game.WaitUntil(() => Scene.Name == EditorHelper.TestScene && Hero.instance != null);

        // Kept so that the knight of the second try can be told from this one; the scene name is
        // the same before and after.
        var knight = Hero.instance;
        EventsController.OnCondition.Raise(WinLooseCondition.Condition.PLAYER_DIE);
        game.WaitUntil(() => HeadlessGame.Texts.Contains("Try again"));
        var lose = World.Find<UI_LosePanel>()!;
        // The lose panel opens as usual, but no life is taken and both of its life displays stay
        // hidden.
        Assert.Equal((lives, false, false), (LifeController.LifeCount, lose.lostLife!.ActiveSelf, lose.healthUpTablo!.ActiveSelf));
        game.Wait(2);
        Click(game, "Try again");
        game.WaitUntil(() => Scene.Name == EditorHelper.TestScene && Hero.instance != null && Hero.instance != knight);
        // The end state must be cleared, or the new try would count as already decided.
        Assert.False(WinLooseCondition.Get!.EndState);
        Assert.Equal(lives, LifeController.LifeCount);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Neither EditorHelper nor the data folder holds a level here, so the scene has nothing to
    /// fall back on and must stay empty without an error.
    /// </summary>
    [Fact]
    public void APlayTestWithoutALevelStartsNothing()
    {
        using var game = HeadlessGame.Start(Always);
        Scene.Load(EditorHelper.TestScene);
        game.Wait(3);
        Assert.Null(World.Find<EnvironmentDoor1>());
        Assert.Empty(game.Errors);
    }
}
