/*
 * Checks how single pieces behave in the editor: their settings panels, the saver that gathers
 * them into a level, moving and turning by pointer, and the thinning of the drawn way. OpenEditor
 * gives a test an empty editor scene, and Place puts a piece in it and opens its settings, which
 * makes it the piece the sliders act on. MoveRotateEditor keeps its own target for turning, which
 * changes when a piece is picked or dropped. The thinning test calls GreedScene directly and needs
 * no game.
 */
using Tovrin.Game.DevTools.Editor;
using Tovrin.Game.DevTools.Editor.Files;
using Tovrin.Game.DevTools.Editor.Palette;
using Tovrin.Game.DevTools.Editor.Settings;
using Tovrin.Game.DevTools.Editor.Steps;
using Tovrin.Game.DevTools.Editor.Way;
using Tovrin.Game.Levels.Paths;
using Tovrin.Game.Liquids.Placeholders;
using Tovrin.Game.Mechanisms.Pins;

namespace Tovrin.Game.Tests.DevTools.Editor;

public sealed class EditorPiecesTests
{
    private static HeadlessGame OpenEditor()
    {
        var game = HeadlessGame.Start();
        EditorHelper.Instance.NewLevel();
        game.WaitUntil(() => Scene.Name == EditorHelper.EditorScene);
        game.Frames(2);
        return game;
    }

    /// <summary>
    /// The rotation is set before the settings open, so the panel meets the piece in its final
    /// state. Pieces without settings are placed all the same.
    /// </summary>
    private static Entity Place(string piece, Vector2 at, float degrees = 0)
    {
        var entity = Resources.Load<Template>($"Editor/Pieces/{piece}").Instantiate(at: at);
        entity.Rotation = degrees;
        entity.Get<BaseSettings>()?.CallSettings();
        return entity;
    }

    /// <summary>
    /// The panel has to be in the world already, so a piece of the matching kind must have opened
    /// its settings first.
    /// </summary>
    private static Slider SliderOf<TPanel>() where TPanel : BaseSettingsUI => World.Find<TPanel>()!.slider!;

    /// <summary>
    /// The size follows the slider as 0.7 plus 0.1 for each step: Em120 is step 3 and gives 1.0,
    /// Em240 is step 9 and gives 1.6.
    /// </summary>
    [Theory]
    [InlineData(EmitFromTemplate.Capacity.Em60, 0, 0.7f)]
    [InlineData(EmitFromTemplate.Capacity.Em240, 9, 1.6f)]
    [InlineData(EmitFromTemplate.Capacity.Em120, 3, 1.0f)]
    public void ALiquidOpensWithItsCapacityOnTheSliderAndItsSizeToMatch(EmitFromTemplate.Capacity capacity, int value, float scale)
    {
        using var game = OpenEditor();
        var lava = Resources.Load<Template>("Editor/Pieces/Lava").Instantiate(at: Vector2.Zero);
        // The capacity must be set before CallSettings, since the panel reads it on opening; Place
        // would open the settings too early.
        lava.Get<EmitFromTemplate>()!.capacity = capacity;
        lava.Get<BaseSettings>()!.CallSettings();

        Assert.Equal(value, SliderOf<EmitterSettingsUI>().Value);
        Assert.Equal(scale, lava.Scale.X, 4);
    }

    [Fact]
    public void TheSliderAndItsButtonsSetOnlyTheLastOpenedPiece()
    {
        using var game = OpenEditor();
        var water = Place("Water", new(-2, 0));
        SliderOf<EmitterSettingsUI>().OnValueChanged.Raise(3);
        Assert.Equal((EmitFromTemplate.Capacity.Em120, 1.0f), (water.Get<EmitFromTemplate>()!.capacity, water.Scale.X));
        // One step up from 3 is 4, which is Em140.
        World.Find<EmitterSettingsUI>()!.Plus();
        Assert.Equal(EmitFromTemplate.Capacity.Em140, water.Get<EmitFromTemplate>()!.capacity);

        // Both pins open the same panel, the returnable one last, so the slider must leave the
        // first at its old length.
        var (first, second) = (Place("SimplePin", new(-2, -3)).Get<EnvironmentDoor>()!, Place("ReturnablePin", new(1, -3)).Get<EnvironmentDoor>()!);
        var before = first.barSize;
        SliderOf<DoorSettingsUI>().OnValueChanged.Raise(5);
        Assert.Equal([before, 5f], [first.barSize, second.barSize], new ToleranceComparer());
        // Changing the length must not shift the pin.
        Assert.Equal(new Vector2(1, -3), second.Entity.Position);
    }

    [Fact]
    public void TheSaverSplitsPinsSkipsOtherKindsAndKeepsTheLinksOfThePath()
    {
        using var game = OpenEditor();
        var door = Place("Door", new(-3, -6.6f)).Get<EnvironmentDoor1>()!;
        Place("SimplePin", new(-1, -2), 30);
        var returnable = Place("ReturnablePin", new(1, -4), -90).Get<EnvironmentDoor>()!;
        returnable.barSize = 4;
        var lava = Place("Lava", new(0, 2));
        lava.Get<EmitFromTemplate>()!.capacity = EmitFromTemplate.Capacity.Em200;
        // Loaded from the game's own pieces and not the editor's, to stand for a kind the saver
        // should leave out.
        Resources.Load<Template>("Pieces/Gas").Instantiate(at: new Vector2(2, 2));
        Place("PoisonCloud", new(2, 3));
        Place("Rat", new(3, -6));

        var points = new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(2, 0) }
            .Select(at => Resources.Load<Template>("Editor/Pieces/PathPoint").Instantiate<KnightPathPoint>(at: at)).ToList();
        points[0].linkedPoints.Add(points[1]);
        points[1].linkedPoints.Add(points[2]);

        var level = new EditorLevelData();
        SaveLevel.Gather(level, door);

        Assert.Equal([30f], level.simplyDoorQuaternions.Select(EditorJson.ToDegrees), new ToleranceComparer());
        Assert.Equal([new Vector2(1, -4)], level.returnableDoorVector2s);
        Assert.Equal([4f], level.returnableDoorSize, new ToleranceComparer());
        Assert.Equal([new Vector2(0, 2)], level.lavaVector2s);
        Assert.Equal([EmitFromTemplate.Capacity.Em200], level.lavaCapacities);
        // Lava, Gas, PoisonCloud and Rat were placed, yet the three lists hold only three entries,
        // so one piece was passed over.
        Assert.Equal(3, level.lavaVector2s.Count + level.greenGazVector2s.Count + level.enemyRatVector2s.Count);
        // Each link is the index of the next point. The last point has none and is written as 0.
        Assert.Equal([1, 2, 0], level.pathPointLinks);
        // The knight has no piece of his own; his start is the position of the door passed to
        // Gather.
        Assert.Equal(new Vector2(-3, -6.6f), level.knightVector2);
    }

    [Fact]
    public void ThePointerMovesAPieceTurnsItWithTheSecondButtonAndPutsItBackWhenLetGoOutside()
    {
        using var game = OpenEditor();
        World.Find<NewUIBot>()!.ChoiceForeground();
        game.Frames(3);
        World.Find<NewUIBot>()!.ChoicePuzzle();
        var chest = Place("Chest", new(2, -6.325f));
        game.Frames(3);
        Vector2 Screen(Vector2 world) => Camera.Main!.WorldToScreen(world);

        // The pointer grabs the chest about half a unit above its position, so the piece must keep
        // that offset while it is dragged.
        game.Drag(Screen(new(2, -5.8f)), Screen(new(0, -5.8f)), 0.5f);
        Assert.Equal(0, chest.Position.X, 1);
        // x = 8 is outside the room, so the chest returns to where this drag began, x = 0, and not
        // to its first place at 2.
        game.Drag(Screen(new(0, -5.8f)), Screen(new(8, -5.8f)), 0.5f);
        game.Frames(2);
        Assert.Equal(0, Vector2.Distance(new Vector2(0, -6.325f), chest.Position), 2);

        Pointer.ReportSecondary(true);
        // Only the second button is held. The pointer is straight above the chest, a direction of
        // 90 degrees, and two seconds are enough to turn it there.
        Pointer.Report(Screen(new(0, 3)), isDown: false);
        game.Wait(2);
        Pointer.ReportSecondary(false);
        Assert.Equal(90, chest.Rotation, 0);
        Assert.Equal(0, Vector2.Distance(new Vector2(0, -6.325f), chest.Position), 2);

        // A tap on an empty spot must not drop the piece chosen for turning.
        game.Tap(Screen(new(-3, 2)));
        Assert.Same(chest, World.Find<MoveRotateEditor>()!.targetRotate);
    }

    [Fact]
    public void TheSecondButtonTurnsThePieceJustDroppedFromThePaletteNotTheOnePickedBefore()
    {
        using var game = OpenEditor();
        World.Find<NewUIBot>()!.ChoiceForeground();
        game.Frames(3);
        World.Find<NewUIBot>()!.ChoicePuzzle();
        var chest = Place("Chest", new(2, -6.325f));
        game.Frames(3);
        Vector2 Screen(Vector2 world) => Camera.Main!.WorldToScreen(world);
        // Makes the chest the turning target first, so that the drop has an older choice to
        // replace.
        game.Tap(Screen(new(2, -5.8f)));
        Assert.Same(chest, World.Find<MoveRotateEditor>()!.targetRotate);

        // The pieces are noted before the drag, so the one new entity afterwards must be the
        // dropped piece.
        var pieces = World.FindAll<BaseSettings>().Select(piece => piece.Entity).ToList();
        var cell = World.FindAll<DragElement>().First();
        game.Drag(cell.Get<Box>()!.ScreenRect.Center, Screen(new(-1, 0)), 0.5f);
        game.Frames(2);
        var dropped = World.FindAll<BaseSettings>().Select(piece => piece.Entity).Except(pieces).Single();

        Pointer.ReportSecondary(true);
        // Measured from where the piece really landed, so the pointer is straight above it and the
        // expected angle is 90.
        Pointer.Report(Screen(dropped.Position + new Vector2(0, 3)), isDown: false);
        game.Wait(2);
        Pointer.ReportSecondary(false);
        Assert.Same(dropped, World.Find<MoveRotateEditor>()!.targetRotate);
        Assert.Equal(0, chest.Rotation);
        Assert.Equal(90, dropped.Rotation, 0);
    }

    /// <summary>
    /// For 25 points the tens give 0, 10, 20 and the last tenth, two points, adds 23 and 24. For
    /// 100 the last tenth is 90 to 99, and 90 is kept only once. Short ways of 5 and 9 points still
    /// keep one, at index 2 and index 0, and an empty way gives an empty result.
    /// </summary>
    [Theory]
    [InlineData(0, new int[0])]
    [InlineData(5, new[] { 2 })]
    [InlineData(9, new[] { 0 })]
    [InlineData(25, new[] { 0, 10, 20, 23, 24 })]
    [InlineData(100, new[] { 0, 10, 20, 30, 40, 50, 60, 70, 80, 90, 91, 92, 93, 94, 95, 96, 97, 98, 99 })]
    public void TheWayKeepsEveryTenthPointAndAllOfItsLastTenth(int count, int[] kept) =>
        Assert.Equal(kept, GreedScene.Picked(count));

    /// <summary>
    /// Lets lists of floats be compared with a tolerance of 0.001, as lengths and angles pick up
    /// rounding errors.
    /// </summary>
    private sealed class ToleranceComparer : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) < 1e-3f;

        /// <summary>
        /// Values that count as equal must share a hash code, and a constant is the simple way to
        /// keep that for near matches.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}
