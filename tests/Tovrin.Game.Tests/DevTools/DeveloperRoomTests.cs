/*
 * Runs the "Developer" scene and the tools in it: manual control of the knight, the Count and Flip
 * buttons, screen sizes, screenshots, the acid keeper and the reload key. Enter boots straight
 * into the scene and returns once the knight can be steered; the tests then press keys or tap
 * buttons and inspect the objects found in World. Two tests stand apart: swipe reading is a plain
 * function call, and the text panel is checked in an ordinary start.
 */
using Tovrin.Game.CoreServices;
using Tovrin.Game.DevTools;
using Tovrin.Game.DevTools.Overlays;
using Tovrin.Game.Levels.Creatures;

namespace Tovrin.Game.Tests.DevTools;

public sealed class DeveloperRoomTests
{
    private static HeadlessGame Enter(string config = "consoleVisible: Always")
    {
        var game = HeadlessGame.Start(new BootOptions { Config = YamlReader.Read(config, "config"), Scene = "Developer" });
        // Hero.instance may be null while the scene loads, and comparing with true treats that as
        // not ready yet.
        game.WaitUntil(() => Hero.instance?.manualMovement == true);
        return game;
    }

    [Fact]
    public void TheKnightIsTakenInHandAndWalkedToTheGoldIsAWinner()
    {
        using var game = Enter();
        Assert.Equal(10, Hero.instance!.motionSpeed);
        game.Wait(1);
        Assert.NotEqual(CoreState.Win, Core.CurrentState);
        Assert.DoesNotContain("Winner", HeadlessGame.Texts);

        // The key stays held while the game runs, so the knight keeps walking until the text
        // appears or the 15 seconds are up.
        Keys.Hold(Key.D, true);
        game.WaitUntil(() => HeadlessGame.Texts.Contains("Winner"), seconds: 15);
    }

    [Fact]
    public void TheButtonsCountTheRoomFlipThePictureAndStepThroughTheSizes()
    {
        using var game = Enter();
        game.Tap("Count");
        var page = DebugPanel.Get.debugText.Text;
        Assert.Contains("Emitters 2: lava 0, water 1, acid 1, oil 0, gas 0", page);
        Assert.Contains("Mechanisms 1: pins 1 (1 plain, 0 returning), chains 0", page);

        game.Tap("Flip");
        Assert.True(World.Find("Mirror")!.Get<Sprite>()!.FlipX);

        var changer = World.Find<ScreenChanger>()!;
        for (var i = 0; i < 5; i++)
            changer.ChangeResolution();
        game.Frames();
        Assert.Equal((720, 1280), Screen.Resolution);
        Assert.Contains("Size: 720x1280", HeadlessGame.Texts);
    }

    [Fact]
    public void KAndLWriteShotsTwiceTheScreenWhereTheSecondOfTheSameSecondReplacesTheFirst()
    {
        using var game = Enter();
        var shots = World.Find<HiResScreenShots>()!;
        // A new folder for each run makes sure that the files counted below come only from these
        // two key presses.
        shots.folder = Directory.CreateTempSubdirectory().FullName;
        game.Press(Key.K);
        game.Press(Key.L);

        var file = Assert.Single(Directory.GetFiles(shots.folder));
        Assert.Equal(Path.GetFileName(shots.GetFilePath()), Path.GetFileName(file));
        Assert.Equal((2160, 3840), PngSize(file));
        Assert.True(World.Find<DeactivateBeforeGetFrog>()!.DeactivateObj.ActiveSelf);
    }

    [Fact]
    public void TheAcidKeptWithSIsSentBackWithV()
    {
        using var game = Enter();
        var keeper = World.Find<TestReturnableAcid>()!;
        game.Wait(2);
        game.Press(Key.S);
        // ToArray takes a copy, so the comparison after V doesn't depend on what the keeper does
        // with its own collection.
        var kept = keeper.posIndicies.ToArray();
        game.Tap("Pin");
        game.Wait(2);
        var acid = keeper.Acid!.Slots;
        // Some acid must have moved more than one unit after the pin is pulled; otherwise the
        // check after V would pass without V doing anything.
        Assert.Contains(Enumerable.Range(0, acid.Count), slot => Vector2.Distance(acid.Position(slot), Flat(kept[slot])) > 1);

        game.Press(Key.V);
        Assert.All(Enumerable.Range(0, acid.Count), slot => Assert.Equal(Flat(kept[slot]), acid.Position(slot)));
    }

    [Fact]
    public void HoldingRLoadsTheRoomAgainEachFrameAndOneSwitcherOutlastsThem()
    {
        using var game = Enter();
        var (switcher, loads) = (World.Find<ScreenChanger>(), 0);
        Scene.Loaded.Add(() => loads++);
        Keys.Hold(Key.R, true);
        game.Frames(4);
        Keys.Hold(Key.R, false);
        game.WaitUntil(() => Hero.instance?.manualMovement == true);

        // Four held frames may give three to five loads, which leaves room for one frame either
        // way. The switcher must be the same object as before the reloads, not a new copy.
        Assert.InRange(loads, 3, 5);
        Assert.Equal(switcher, Assert.Single(World.FindAll<ScreenChanger>()));
        Assert.NotNull(World.Find<TestTest>());
    }

    [Fact]
    public void WithoutTheConsoleTheRoomsKeysDoNothing()
    {
        using var game = Enter("{}");
        game.Press(Key.L);
        game.Press(Key.S);
        Assert.False(World.Find<DeactivateBeforeGetFrog>()!.DeactivateObj.ActiveSelf);
        Assert.False(World.Find<TestReturnableAcid>()!.isSavePosition);
    }

    /// <summary>
    /// The second argument, 5, is the shortest sweep that counts: (4, 0) gives None even though the
    /// last direction was Right. (20, -100) is close enough to vertical to read Down, while (100,
    /// 100) lies between the axes and returns the last direction, Up.
    /// </summary>
    [Theory]
    [InlineData(4, 0, Swipe.Right, Swipe.None)]
    [InlineData(0, 100, Swipe.Left, Swipe.Up)]
    [InlineData(20, -100, Swipe.None, Swipe.Down)]
    [InlineData(-100, 30, Swipe.None, Swipe.Left)]
    [InlineData(100, 0, Swipe.None, Swipe.Right)]
    [InlineData(100, 100, Swipe.Up, Swipe.Up)]
    public void ASweepIsReadSquareToAnAxisAndASlantingOneKeepsTheLastDirection(float x, float y, Swipe last, Swipe read) =>
        Assert.Equal(read, SwipeManager.Direction(new(x, y), 5, last));

    [Fact]
    public void TheTextPanelBreaksOnlyWordsLongerThanItsLines()
    {
        using var game = HeadlessGame.Start();
        var panel = DebugPanel.Get;
        panel.SendMessage(new string('a', 45));
        panel.SendMessage("short words that run well past forty letters in all");
        var lines = panel.debugText.Text.Split('\n');
        // The 45 letters without a space are cut after 39, leaving 6, while the sentence of 51
        // characters stays whole because none of its words is too long. The empty last entry comes
        // from the line break that ends each message.
        Assert.Equal([new string('a', 39), "aaaaaa", "short words that run well past forty letters in all", ""], lines);
        panel.Clear();
        Assert.Equal("", panel.debugText.Text);
    }

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);

    private static (int, int) PngSize(string file)
    {
        // A PNG file opens with an 8-byte signature, then the length and type of the IHDR chunk at
        // 4 bytes each. Width therefore starts at byte 16 and height at byte 20, both big-endian.
        var header = File.ReadAllBytes(file).AsSpan(16, 8);
        return (System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header),
            System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header[4..]));
    }
}
