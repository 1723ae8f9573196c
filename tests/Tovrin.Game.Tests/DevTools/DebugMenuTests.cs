/*
 * Tests the developer menu both hidden, as in a default start, and shown by the "consoleVisible:
 * Always" configuration. Buttons are found by caption and tapped on screen through Click, while
 * the tuning methods are called directly on Menu. Effects are read from the wallet, the levels,
 * the castle and the liquids, and from the menu's own log, whose newest lines LastLines returns.
 * Menu looks the singleton up on each use, so a game must be running first.
 */
using Tovrin.Game.Castle;
using Tovrin.Game.DevTools;
using Tovrin.Game.Economy.Wallet;
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Liquids;

namespace Tovrin.Game.Tests.DevTools;

public sealed class DebugMenuTests
{
    private const string Always = "consoleVisible: Always";

    private static DebugTests Menu => DebugTests.Get!;

    /// <summary>
    /// The caption is a Label below the Button, so the parent is returned. Single throws if no
    /// button or more than one carries the caption, which keeps a test from tapping the wrong one.
    /// </summary>
    private static Entity ButtonSaying(string caption) =>
        World.FindAll<Label>().Single(label => label.Text == caption && label.Entity.Parent!.Get<Button>() != null).Entity.Parent!;

    private static void Click(HeadlessGame game, string caption)
    {
        game.Tap(ButtonSaying(caption).Get<Box>()!.ScreenRect.Center);
        game.Frames(2);
    }

    [Fact]
    public void ADefaultStartHidesTheMenuButItStillTakesLogLinesAndTheKeysDoNothing()
    {
        using var game = HeadlessGame.Start();
        Assert.False(Menu.Entity.IsActive);
        Assert.DoesNotContain("ADD 99999 COINS", HeadlessGame.Texts);
        Menu.WriteLine("one");
        Menu.WriteLine("two");
        Assert.Equal(["one", "two"], Menu.text_instances.Select(line => line.Get<Label>()!.Text));
        var logged = Menu.writeLinePanel.Tree().Count;
        for (var i = 3; i <= 40; i++)
            Menu.WriteLine($"{i}");
        // The log keeps its newest 12 lines, so after 40 writes 29 to 40 remain. The panel's tree
        // must be no larger than it was with two lines, or a long session would pile up entities.
        Assert.Equal([.. Enumerable.Range(29, 12).Select(i => $"{i}")], Menu.text_instances.Select(line => line.Get<Label>()!.Text));
        Assert.Equal(logged, Menu.writeLinePanel.Tree().Count);

        var wallet = ResourcesController.Get;
        var (scene, before) = (Scene.Name, Enum.GetValues<ResourceType>().Select(wallet.GetResource).ToList());
        // Escape is left out because it works as the back button even when the developer keys are
        // off.
        foreach (var key in Enum.GetValues<Key>().Where(key => key != Key.Escape))
            game.Press(key);
        game.Frames(5);
        Assert.Equal(before, Enum.GetValues<ResourceType>().Select(wallet.GetResource));
        Assert.Equal(scene, Scene.Name);
    }

    [Fact]
    public void AlwaysShowsThePanelSlidInAndItsTabSlidesItOutWithTheLog()
    {
        using var game = HeadlessGame.Start(Always);
        Assert.True(Menu.Entity.IsActive);
        // X is -157 when the panel is slid in and 157 when it is out; the log panel is active only
        // in the first state.
        Assert.Equal((-157f, true), (Menu.hideablePanel.Position.X, Menu.writeLinePanel.IsActive));
        Assert.Contains($"debuild: [{Application.Version}]", HeadlessGame.Texts);

        game.Tap("Tab");
        Assert.Equal((157f, false), (Menu.hideablePanel.Position.X, Menu.writeLinePanel.IsActive));
        game.Tap("Tab");
        Assert.Equal(-157f, Menu.hideablePanel.Position.X);
    }

    [Fact]
    public void TheFrameLineReadsPauseWhileTimeIsScaledAndRoundsHalvesToEven()
    {
        using var game = HeadlessGame.Start(Always);
        Time.Scale = 0.5f;
        game.Wait(1.2f);
        Assert.Equal("Pause", Menu.fpsCounter.Text);
        Time.Scale = 1;
        game.Wait(1.2f);
        Assert.Equal("FPS :60 P: 1", Menu.fpsCounter.Text);
        // Halves go to the even neighbour: 59.5 gives 60 and 62.5 gives 62. Rounding away from
        // zero would give 63 for the second, so both cases are needed.
        Assert.Equal(["FPS :60 P: 1", "FPS :62 P: 1"], [DebugTests.FrameLine(59.5f), DebugTests.FrameLine(62.5f)]);
    }

    [Fact]
    public void TheCoinButtonAddsFiveTimesItsUnitsToWhatThePlayerSees()
    {
        using var game = HeadlessGame.Start(Always);
        var shown = ResourcesController.Get.GetResoruceToShow(ResourceType.COIN);
        Click(game, "ADD 99999 COINS");
        // One click adds 5 × 99999 = 499995, and the check is on the amount shown to the player.
        Assert.Equal(shown + 499995, ResourcesController.Get.GetResoruceToShow(ResourceType.COIN));
    }

    [Fact]
    public void SkipTenMarksTenLevelsAndWinsTheLevelInPlay()
    {
        using var game = HeadlessGame.StartInLevel("00000", Always);
        var levels = LevelsController.Get;
        // The count is taken before the click and compared as a difference, so levels already
        // complete in the pack don't matter.
        var before = levels.LevelsInPackIsComplete(LevelData.LevelType.STANDART, true);
        Click(game, "SKIP 10 ");
        game.WaitUntil(() => levels.LevelsInPackIsComplete(LevelData.LevelType.STANDART, true) == before + 10);
    }

    [Fact]
    public void TheSofiaButtonTurnsHerEventOnAndOffAgain()
    {
        using var game = HeadlessGame.Start(Always);
        var before = CastleController.isSofiaEventActive;
        Click(game, "TOGGLE SOFI EVENT");
        Assert.Equal(!before, CastleController.isSofiaEventActive);
        Click(game, "TOGGLE SOFI EVENT");
        Assert.Equal(before, CastleController.isSofiaEventActive);
    }

    [Fact]
    public void TheTuningButtonsReachTheLevelsLiquidsAndLogWhatTheyLeave()
    {
        using var game = HeadlessGame.StartInLevel("FirstLight", Always);
        var liquids = World.Find<FluidInteraction>()!;
        liquids.percentToInteract = 1.5f;
        Menu.SetDownPercennt();
        Menu.SetUpPercennt();
        liquids.SkipFramesHelper = 1;
        Menu.SetDownSKipFrames();
        Menu.RefSetInt(typeof(FluidInteraction), nameof(FluidInteraction.StepInCounter), liquids, 2);

        // Stepping down from 1.5 leaves 1.5 and stepping up then gives 4.5; skipFrames likewise
        // stays at 1 when lowered. Each call logs the value it leaves, even when nothing changed,
        // which accounts for the four lines.
        Assert.Equal((4.5f, 1), (liquids.percentToInteract, liquids.SkipFramesHelper));
        Assert.Equal(["1.5", "4.5", "skipFrames now is 1", $"[REF] StepInCounter now {liquids.StepInCounter}"], LastLines(4));

        Menu.FluidSetScale(-5);
        Menu.FluidRenderActive();
        var drawing = DebugTests.Fluid()!;
        // A scale of -5 is raised to 1 and logged as such, and FluidRenderActive then switches the
        // drawing off without adding a line.
        Assert.Equal((1, 1, false), (drawing.Foam, drawing.GlowCoarseness, drawing.Enabled));
        Assert.Equal(["New particles render scale: 1"], LastLines(1));

        Menu.ReflectObjectFeilds(new Witness());
        // A null field is still listed, with nothing after the equals sign.
        Assert.Equal(["------ Read fields of: Witness ------", "name = knight", "weapon = "], LastLines(3));
    }

    private static List<string> LastLines(int count) => [.. Menu.text_instances.TakeLast(count).Select(line => line.Get<Label>()!.Text)];

    /// <summary>Something with public fields to be read.</summary>
    public sealed class Witness
    {
        public string name = "knight";
        public string? weapon;

        public override string ToString() => "Witness";
    }
}
