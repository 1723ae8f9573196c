/*
 * Measures the castle screen at its fullest and compares rectangles on the screen. The constructor
 * unlocks the residents, enters the castle and starts everything that adds to the display, so each
 * test begins with the crowded view. Pieces and Parts collect the rectangles of the pictures that
 * are drawn, and Room projects a floor's zone through the camera, which puts world and interface
 * things in the same coordinates.
 */
using Tovrin.Game.Castle;
using Tovrin.Game.Castle.Dungeon;
using Tovrin.Game.Castle.Floors;
using Tovrin.Game.Castle.Residents;
using Tovrin.Game.Economy.Daily;
using Tovrin.Game.Economy.Rewards;
using static Tovrin.Game.Castle.Residents.PrincessData;

namespace Tovrin.Game.Tests.Castle;

/// <summary>
/// That the castle reads: no control covers a room, the floors' signs never meet the residents' bubbles, and the daily
/// chest and the cellar door each take their own taps.
/// </summary>
public sealed class CastleLayoutTests : IDisposable
{
    private static readonly string[] Rooms = ["KnightFloor", "OliviaFloor", "SofiaFloor", "FrogFloor"];

    /// <summary>
    /// With limits of 0 the boosts need no wins to show.
    /// </summary>
    private readonly HeadlessGame game = HeadlessGame.StartInLevel(
        "FirstGold", "{ lvlDoubleRewardUnlock: 0, lvlFasterRewardUnlock: 0, lvlWarpUnlock: 0 }");

    public CastleLayoutTests()
    {
        // Residents and tutorial states are set before the visit, so the castle opens with all of
        // them present and without the warp and speed lessons in the way. The upgrades come after
        // it, because their controller is refreshed in the entered castle.
        PrincessesDataController.Get.UnlockFrog();
        PrincessesDataController.Get.UnlockPrincess(EPrincessSkin.Olivia);
        PrincessesDataController.Get.UnlockSofia(EPrincessSkin.Sofia);
        Store.SetInt("WarpTutorState", 2);
        Store.SetInt("AccelerationRewardTutorState", 2);
        CastleVisit.Enter(game);
        // Everything that can show at once: every boost, the warp's countdown and each floor's building bar.
        RewardManager.Get.SaveWarpRewardTime();
        for (var floor = 1; floor < 4; floor++)
            CastleUpgradeController.floordsData[floor].StartUpgrade();
        CastleUpgradeController.Get!.RefreshCastle();
        game.Frames(3);
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NoControlCoversARoomByDayOrByNight(bool night)
    {
        if (night)
            game.Tap("DayNight");
        game.Wait(1);
        var controls = Pieces("Hud/Controls/Halls", "Hud/Controls/Castle/Boosts", "Hud/Controls/Castle/Places", "Signs");
        // Without this count, an empty list would pass every overlap check below.
        Assert.True(controls.Count > 10, "the castle's controls are not all there");
        foreach (var room in Rooms)
        {
            var inside = Room(room);
            Assert.All(controls, control => Assert.False(control.Rect.Overlaps(inside), $"{control.Name} covers {room}"));
        }
    }

    [Fact]
    public void TheSignsStayClearOfTheBubblesWhereverTheResidentsWalk()
    {
        var signs = Pieces("Signs");
        // A sign made of several pictures appears once for each under the same name, so names are
        // made distinct before the three are counted.
        Assert.Equal(3, signs.Select(sign => sign.Name).Distinct().Count(name => name.EndsWith("Sign", StringComparison.Ordinal)));
        // Sent to each end of her floor in turn, as a player's taps would.
        foreach (var x in new[] { -4.2f, 4.2f, -4.2f })
        {
            // The first leg starts wherever she stands; the second and third then cross the floor
            // once in each direction.
            foreach (var resident in CastleController.Get!.allActivePrincesses)
                resident.movePosition = resident.Entity.Position with { X = x };
            // 24 steps of a quarter second watch each leg for six seconds. Bubbles are looked up
            // anew at each step because they move with the residents, while the signs were
            // measured once.
            for (var step = 0; step < 24; step++)
            {
                game.Wait(0.25f);
                var bubbles = World.FindAll<UISentences>().SelectMany(bubble => Parts(bubble.Entity)).ToList();
                Assert.NotEmpty(bubbles);
                foreach (var sign in signs)
                    Assert.False(bubbles.Any(bubble => bubble.Rect.Overlaps(sign.Rect)), $"a bubble meets {sign.Name} at {x}");
            }
        }
    }

    [Fact]
    public void TheDailyChestAndTheCellarDoorAreBothInSightAndEachAnswersItsOwnTaps()
    {
        var chest = World.Find<DailyTreasureChest>()!.Entity;
        var door = World.Find<DungeonDoor>()!.Entity;
        Assert.True(chest.IsActive && door.IsActive, "the chest or the door is not there");
        var (chestBox, doorBox) = (chest.Get<BoxCollider>()!.Bounds, door.Get<BoxCollider>()!.Bounds);
        Assert.False(chestBox.Overlaps(doorBox), "the chest stands in the door");
        foreach (var (thing, box) in new[] { (chest, chestBox), (door, doorBox) })
        {
            // Anywhere on it, but for a rim as wide as a fingertip's slip.
            for (var x = 0.15f; x < 0.9f; x += 0.35f)
            {
                // Both loops try 0.15, 0.5 and 0.85 of the box, so nine points are tapped on each
                // thing and the outer 15% on every side is left out.
                for (var y = 0.15f; y < 0.9f; y += 0.35f)
                {
                    var point = Camera.Main!.WorldToScreen(box.Min + box.Size * new Vector2(x, y));
                    // The hit may be a child of the chest or door, which counts as the thing
                    // itself.
                    Assert.True(PointerRouter.EntityAt(point)?.IsWithin(thing) == true, $"a tap on {thing.Name} at ({x}, {y}) misses it");
                }
            }
        }
    }

    /// <summary>
    /// The zone's collider size is laid around its entity's position, and two opposite corners are
    /// turned into screen points.
    /// </summary>
    private static Rect Room(string floor)
    {
        var zone = World.Find(floor)!.Find("Zone")!;
        var size = zone.Get<BoxCollider>()!.Size;
        var camera = Camera.Main!;
        return Rect.Between(camera.WorldToScreen(zone.Position - size / 2), camera.WorldToScreen(zone.Position + size / 2));
    }

    /// <summary>
    /// A root is looked up by its full path first, then as its first name with the rest searched
    /// below it: "Hud/Controls/Halls" becomes "Controls/Halls" under "Hud". Each rectangle carries
    /// the name of the root's direct child, so a failure names the whole control and not a picture
    /// inside it. Images without a picture draw nothing here and are left out.
    /// </summary>
    private static List<(string Name, Rect Rect)> Pieces(params string[] roots) =>
        [.. roots.Select(root => World.Find(root) ?? World.Find(root.Split('/')[0])!.Find(root[(root.IndexOf('/') + 1)..])!)
            .SelectMany(root => root.Children).Where(child => child.IsActive)
            .SelectMany(child => Parts(child).Select(part => (child.Name, part.Rect)))];

    // What a thing draws: the shown pictures in it, on the screen.
    private static IEnumerable<(string Name, Rect Rect)> Parts(Entity root) =>
        root.Tree().Where(entity => entity.IsActive && entity.Get<Image>() is { Picture: not null })
            .Select(entity => (entity.Name, entity.Get<Image>()!.ScreenRect));
}
