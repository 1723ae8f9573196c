/*
 * Checks that no prop of a finished level is drawn across the reward figures or the characters on
 * the victory screen. The level is played with its first stored solution, so that the knight ends
 * up where a player's would. The figures are then gathered as screen rectangles and compared with
 * the level's visible drawables. What remains is listed by name, so a failure says which piece is
 * in the way.
 */
using Tovrin.Game.Castle.Residents;
using Tovrin.Game.CoreServices;
using Tovrin.Game.Economy.Victory;
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Levels.Creatures;
using Tovrin.Game.Levels.Loading;
using Tovrin.Game.Levels.Scenery;
using Tovrin.Tools.Solving;

namespace Tovrin.Game.Tests.Economy;

public sealed class VictoryViewTests
{
    private static readonly string[] Figures =
        ["Window/Ribbon", "Window/Prize/Purse/Heap", "Window/Prize/Purse/Sum", "Window/Prize/Streak"];

    // Each has torches, vines or a cow near where the knight ends up, and TheFrog puts the princess on his head.
    [Theory]
    [InlineData("HotHead")]
    [InlineData("TheFrog")]
    [InlineData("FirstFoe")]
    public void NothingOfTheLevelButTheKnightsFloorCrossesTheVictoryFigures(string name)
    {
        using var game = HeadlessGame.StartInLevel(name, "storeInfo: { storeType: PREMIUM }");
        using var play = new Playthrough(game, Pace.Patient);
        play.PlayOut(LevelsController.Get.CurLevelInfo!.LevelData.solutions[0]);
        // If the solution did not win, the view examined below would not be the victory screen.
        Assert.Equal(EGameEvent.Win, play.Chronicle.Outcome);
        // A rescue first shows whom the knight has saved.
        if (game.ComesTrue(() => World.Find<RewardTaker>() != null || World.Find("GetPanel") != null, 15)
            && World.Find<RewardTaker>() == null)
        {
            game.Wait(2);
            game.TapAndWait("Continue", 2);
        }
        Assert.True(game.ComesTrue(() => World.Find<RewardTaker>() != null, 15));
        game.Wait(3);

        var (knight, level) = (Hero.instance!.Entity, LevelLoader.Current!.Entity);
        // The ray starts 0.3 above the knight's position so that it does not begin inside the
        // floor, and it looks one unit down. If it hits nothing the test fails here.
        var floor = Query.Ray(knight.Position + new Vector2(0, 0.3f), -Vector2.UnitY, 1, triggers: false)!.Value.Entity;
        var cast = level.AllInChildren<Drawable>().Where(drawable => IsOfTheCast(drawable.Entity, knight)).ToList();
        var panel = World.Find<RewardTaker>()!.Entity;
        var figures = Figures.Select(path => panel.Find(path)!.Get<Box>()!.ScreenRect)
            .Concat(cast.Where(drawable => drawable.IsLive).Select(drawable => drawable.Covers).OfType<Rect>().Select(OnScreen))
            .ToList();
        // Guards against an empty check: without the knight among the cast, nothing would be
        // tested against him.
        Assert.Contains(cast, drawable => drawable.Entity.IsWithin(knight));

        // Walls, footings, rooms and whatever is ordered below the props may lie behind the
        // figures. The cast is left out too, and so is the whole piece that holds the knight's
        // floor.
        var crossing = level.AllInChildren<Drawable>()
            .Where(drawable => drawable.IsLive && drawable.Order >= SortOrder.Props && drawable is not (Wall or Footing or Room))
            .Where(drawable => !IsOfTheCast(drawable.Entity, knight) && !floor.IsWithin(PieceOf(drawable.Entity, level)))
            .Where(drawable => drawable.Covers is { } covers && figures.Any(figure => figure.Overlaps(OnScreen(covers))))
            .Select(drawable => $"{PieceOf(drawable.Entity, level).Name}/{drawable.Entity.Name}");
        Assert.Empty(crossing);
    }

    private static bool IsOfTheCast(Entity entity, Entity knight) =>
        entity.IsWithin(knight) || entity.GetInParents<Princess>() != null;

    /// <summary>
    /// Climbs to the ancestor that sits directly under the level or GarbageParent, so that a part
    /// is judged and named by its whole piece.
    /// </summary>
    private static Entity PieceOf(Entity entity, Entity level)
    {
        while (entity.Parent is { } parent && parent != level && parent != LevelLoader.GarbageParent)
            entity = parent;
        return entity;
    }

    /// <summary>
    /// Brings world bounds into the space of Box.ScreenRect; converting two corners is enough while
    /// the camera is not rotated.
    /// </summary>
    private static Rect OnScreen(Rect world) =>
        Rect.Between(Camera.Main!.WorldToScreen(world.Min), Camera.Main.WorldToScreen(world.Max));
}
