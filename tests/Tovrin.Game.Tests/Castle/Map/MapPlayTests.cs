/*
 * Plays the world map in a headless game: taps entities by name, lets time pass, then reads the
 * walk, the HUD and the progress. All tests but one begin with StartOnMap, and most follow one
 * chain: a tap on a place selects it, a Walk or Run button starts the way, and arrival sets the
 * reached point. The walk's state is static, in MapWalkData, and Relaunch shows what of it
 * survives a restart. Walker and Hud look up the current object at every access, so they stay
 * usable after a relaunch or a scene load.
 */
using Tovrin.Game.Castle.Map;
using Tovrin.Game.Castle.Map.Village;
using Tovrin.Game.CoreServices.Flow;
using Tovrin.Game.Economy.Energy;
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Tools.Solving;
using static Tovrin.Game.Castle.Map.ResourceItem;
using State = Tovrin.Game.Castle.Map.UI_MapButton.State;

namespace Tovrin.Game.Tests.Castle.Map;

/// <summary>The world map played by the pointer, as a player would.</summary>
public sealed class MapPlayTests
{
    private static MapWalkController Walker => MapWalkController.Get!;
    private static UI_MapCanvas Hud => UI_MapCanvas.Get!;

    [Fact]
    public void AWalkToACastleCanBeRunTheRestOfTheWayForTheEnergyThatTheHudShows()
    {
        using var game = StartOnMap();
        game.Tap("Greenwood");
        game.Wait(0.5f);
        Assert.True(Hud.castlePanel!.Entity.IsActive);
        Assert.Equal(3, Hud.castlePanel.castles.Count);
        game.Tap("Go/Walk");
        // 120 seconds are 1200 frames of 0.1 seconds. The knight must still be on his way
        // afterwards, or there would be no rest of the way to run and no price to read.
        Walk(game, 120);
        Assert.True(MapWalkData.isInPath);

        // Both labels are read before the run is tapped, because the tap spends the energy and
        // changes what they show.
        var (time, cost) = (Label("Row/Time/Amount"), int.Parse(Label("Row/Run/Caption")));
        var path = Walker.currentPathData!;
        Assert.Equal((path.GetPathMoveTimeFormated(), path.pathEnergyCost), (time, cost));
        // PathTests prices ten units at 90 energy, so 9 a unit. At most 27 therefore means that no
        // more than about three units are left after the walk.
        Assert.InRange(cost, 1, 3 * 9);
        game.Tap("Row/Run");
        // The price is taken when the run starts, not on arrival: the run itself is only waited
        // for further down.
        Assert.Equal(100 - cost, EnergyController.currentEnergyCount);
        Assert.Equal($"<color=#FAFA36>{100 - cost}</color>/100", Label("Energy/Caption"));

        game.WaitUntil(() => !MapWalkData.isInPath, 10);
        Assert.Equal("Greenwood", Walker.currentReachedPoint?.Entity.Name);
        Assert.True(Vector2.Distance(Walker.KnightPosition, World.Find("Greenwood")!.Get<MinimapPoint>()!.Position()) < 0.01f);
        game.Tap("Enter");
        game.Wait(0.5f);
        Assert.True(Hud.castlePanel.playButton!.IsActive);
    }

    /// <summary>
    /// A refused destination must leave no half-set state behind. The tap on the islet only shows a
    /// message, a direct call of SetDestenation returns false as well, and the walk to Riverside
    /// that follows proves that the refusal does not block the next one.
    /// </summary>
    [Fact]
    public void AnUnreachablePlaceStartsNothingAndTheNextTapStillWalks()
    {
        using var game = StartOnMap();
        game.Tap("Islet");
        game.Wait(0.5f);
        Assert.False(MapWalkData.isInPath);
        Assert.Contains("There is no way there", HeadlessGame.Texts);
        Assert.Null(Walker.currentPathData);
        Assert.False(Walker.SetDestenation(World.Find("Islet")!.Get<MinimapPoint>()!));
        Assert.False(MapWalkData.isInPath);

        game.Tap("Riverside");
        game.Wait(0.5f);
        game.Tap("Go/Walk");
        game.Wait(1);
        Assert.True(MapWalkData.isInPath);
        // The destination is kept as a number, and 2 is the one that Riverside has on this map.
        Assert.Equal(2, MapWalkData.pathPointID);
    }

    /// <summary>
    /// Follows one walk through a restart up to its reward. The hour for which the game is closed
    /// must not move the knight: he is found within 0.02 units of where he stood, with the same
    /// place selected, and needs further walking to arrive.
    /// </summary>
    [Fact]
    public void AWalkBrokenOffByQuittingGoesOnFromWhereTheKnightWasTowardTheSamePlace()
    {
        using var game = StartOnMap();
        game.Tap("Logs");
        game.Wait(0.5f);
        game.Tap("ItemPanel/Window/Frame/Going/Walk");
        Walk(game, 100);
        var (where, progress) = (Walker.KnightPosition, Walker.currentProgress);
        // Keeps the restart well inside the walk. Near either end, a knight put back at the start
        // or at the goal could pass for one who was restored correctly.
        Assert.InRange(progress, 0.2, 0.8);

        game.Relaunch(TimeSpan.FromHours(1));
        Assert.True(MapWalkData.isInPath);
        Assert.Equal("Logs", MinimapPoint.curSelectedPoint?.Entity.Name);
        Assert.True(Vector2.Distance(where, Walker.KnightPosition) < 0.02f);

        Walk(game, 200);
        // A path of null means that the walk has ended. The item's panel then opens without
        // another tap.
        Assert.Null(Walker.currentPathData);
        Assert.True(World.Find("ItemPanel")!.IsActive);
        game.Tap("Take");
        game.Wait(0.5f);
        Assert.Equal(5, PlayerData.GetResourceCount(EResourceType.Wood));
        // The second restart shows that the taken logs are remembered as taken and do not come
        // back to be collected again.
        game.Relaunch();
        Assert.Null(World.Find("Logs"));
    }

    [Fact]
    public void AWalkTowardAPlaceThatIsGoneIsDroppedAtTheStart()
    {
        using var game = StartOnMap();
        game.Tap("Rocks");
        game.Wait(0.5f);
        game.Tap("ItemPanel/Window/Frame/Going/Walk");
        Walk(game, 30);
        // No place on the map has the number 99, so the restart finds a saved walk without a
        // destination. It has to drop the walk and still leave the map playable, which the tap on
        // Greenwood checks.
        MapWalkData.pathPointID = 99;
        game.Relaunch();
        Assert.False(MapWalkData.isInPath);
        game.Tap("Greenwood");
        game.Wait(0.5f);
        Assert.True(Hud.castlePanel!.Entity.IsActive);
    }

    [Fact]
    public void TheFirstTapOfAKnightWhoStandsAtNoPlaceCountsAsAnArrivalThere()
    {
        using var game = StartOnMap();
        // Puts the knight on open ground. The restart is needed because the reached point is
        // worked out anew at the start, and here none is found.
        Walker.Entity.Position = new(0.5f, -1.5f);
        game.Relaunch();
        Assert.Null(Walker.currentReachedPoint);
        // With no place to set out from, the tap makes Hilltop the reached point and offers Enter,
        // without a walk in between.
        game.Tap("Hilltop");
        game.Wait(0.5f);
        Assert.Equal("Hilltop", Walker.currentReachedPoint?.Entity.Name);
        Assert.True(World.Find("Enter")!.IsActive);
        Assert.False(MapWalkData.isInPath);
    }

    [Fact]
    public void RunningIsRefusedWhileTheEnergyFallsShortOfItsCost()
    {
        using var game = StartOnMap();
        // Leaves 5 of the 100 energy, which at 9 a unit pays for little more than half a unit of
        // running.
        EnergyController.SpendEnergy(95);
        // No destination has been chosen yet, so there is no path to run and the call has to
        // return false.
        Assert.False(Walker.RunToCurPath());
        game.Tap("Greenwood");
        game.Wait(0.5f);
        game.Tap("Go/Run");
        game.Wait(0.5f);
        Assert.False(MapWalkData.isInPath);
        // A refused run costs nothing, and the energy panel opens in place of the run.
        Assert.Equal(5, EnergyController.currentEnergyCount);
        Assert.Contains("Not enough energy to run", HeadlessGame.Texts);
        Assert.True(World.Find("EnergyPanel")!.IsActive);
    }

    [Fact]
    public void ADragPansTheMapUntilTheCameraFollowsTheKnightAgainAndTheWheelZoomsWithinItsBounds()
    {
        using var game = StartOnMap();
        var camera = MapCamera.Get!;
        var before = camera.Entity.Position;
        // The pointer goes from 1100 down to 700, as screen heights grow upward. The ground
        // follows it down, so the camera itself rises by more than one unit.
        game.Drag(new(540, 1100), new(540, 700), 0.3f);
        Assert.Equal(MapCamera.EMapCameraState.Panning, camera.currentState);
        Assert.True(camera.Entity.Position.Y > before.Y + 1, "the ground under the finger moves down with it");
        // A drag that begins and ends over the map must not count as a tap on a place and start a
        // walk.
        Assert.Null(Walker.currentPathData);

        // Panning ends by itself once timerSwitchToFollow has run out; the extra 0.2 seconds keep
        // the check clear of the exact moment.
        game.Wait(camera.timerSwitchToFollow + 0.2f);
        Assert.Equal(MapCamera.EMapCameraState.FollowTarget, camera.currentState);

        // Thirty notches, with a frame after each so that it is handled, are more than the zoom
        // has room for. The exact equality below holds only if the size is clamped at minZoom.
        for (var i = 0; i < 30; i++)
        {
            Pointer.ReportScroll(1);
            game.Frames();
        }
        Assert.Equal(camera.minZoom, camera.mapCamera!.Size);
        // One huge pinch the other way has to stop at maxZoom in the same manner.
        camera.Pinch(0, -1000);
        Assert.Equal(camera.maxZoom, camera.mapCamera.Size);
    }

    [Fact]
    public void APlaceWithEveryLevelDoneOffersNoLevelToPlay()
    {
        using var game = StartOnMap();
        var greenwood = World.Find("Greenwood")!.Get<MinimapPoint>()!;
        foreach (var level in greenwood.Levels)
            level.isCompleteByMap = true;
        // Sets by hand the location that the panel reads its levels from, as no place has been
        // tapped here.
        MapLocationsController.currentLocationData = new() { scriptables = [.. greenwood.Levels] };
        Assert.False(Hud.castlePanel!.IsNextLoopLevelAwailable());
        // With every level done the call must do nothing; a busy SceneLoader would mean that a
        // level is being loaded after all.
        Hud.castlePanel.StartNextLoopLevel();
        Assert.False(SceneLoader.Get.IsBusy);

        // Reopening only the last level shows that the search runs through the whole list and does
        // not stop at the first entry.
        greenwood.Levels.Last().isCompleteByMap = false;
        Hud.castlePanel.StartNextLoopLevel();
        Assert.True(SceneLoader.Get.IsBusy);
        Assert.Same(greenwood.Levels.Last(), MapLocationsController.currentLocationData.currentData);
    }

    [Fact]
    public void ALevelWonFromTheMapIsTickedOnItsCardAndItsNextLeadsBackToThePlaceThatOffersTheLevelAfterIt()
    {
        using var game = StartOnMap();
        game.Tap("Greenwood");
        game.Wait(0.5f);
        game.Tap("Go/Run");
        game.WaitUntil(() => !MapWalkData.isInPath, 10);
        game.Tap("Enter");
        game.Wait(0.5f);
        game.Tap("CastlePanel/Window/Frame/Play");
        game.WaitForCurtain();
        var level = LevelsController.Get.CurLevelInfo!;
        Assert.Equal("FirstGold", level.Name);

        // The playthrough is disposed of before the test goes on with the pointer by itself.
        using (var play = new Playthrough(game, Pace.Patient))
            play.PlayOut(level.LevelData.solutions[0]);
        Assert.True(level.LevelData.isCompleteByMap);
        game.WaitUntil(() => World.Find("ToMap") is { IsActive: true }, 15);
        game.Wait(1);
        // For a level entered from the map, the way back to the map takes the place of the button
        // for the next level.
        Assert.Null(World.Find("Next"));
        game.Tap("ToMap");
        game.WaitUntil(() => Scene.Name == SceneLoader.MapScene, 5);
        game.WaitForCurtain();
        // The map scene has been loaded anew, so the reached point must have been kept across the
        // level.
        Assert.Equal("Greenwood", Walker.currentReachedPoint?.Entity.Name);

        game.Tap("Enter");
        game.Wait(0.5f);
        Assert.Equal([true, false, false], Hud.castlePanel!.castles.Select(card => card.Complete));
        // The knight already stands at Greenwood, so the panel has no buttons for going there.
        Assert.Null(World.Find("CastlePanel/Window/Frame/Going"));
        // The next level is chosen when the panel opens, before Play is tapped.
        Assert.Same(LevelsController.Get.GetAnyLevel("OrderMatters")!.LevelData, MapLocationsController.currentLocationData.currentData);
        game.Tap("CastlePanel/Window/Frame/Play");
        game.WaitForCurtain();
        Assert.Equal("OrderMatters", LevelsController.Get.CurLevelInfo?.Name);
    }

    /// <summary>
    /// A level has two separate marks: IsCompleted for the campaign and isCompleteByMap for the
    /// map. A win in a level that was not entered from the map sets the first and leaves the second
    /// alone.
    /// </summary>
    [Fact]
    public void ALevelOfTheCampaignIsNotTickedOnTheMap()
    {
        using var game = HeadlessGame.StartInLevel("FirstGold");
        using (var play = new Playthrough(game, Pace.Patient))
            play.PlayOut(LevelsController.Get.CurLevelInfo!.LevelData.solutions[0]);
        Assert.True(LevelsController.Get.CurLevelInfo!.IsCompleted);
        Assert.False(LevelsController.Get.CurLevelInfo.LevelData.isCompleteByMap);
    }

    [Fact]
    public void TheQuestsGridRunsItsButtonsBackAndForthUpItsAreaWithALineAlongEachRowAndOneUpBetweenRows()
    {
        using var game = StartOnMap();
        game.Tap("Quests");
        game.Wait(0.5f);
        var grid = World.Find<UI_MapButtonsManager>()!;
        (grid.buttonCount, grid.rowCount, grid.columnCount) = (12, 5, 4);
        grid.Rebuild();
        // Here rowCount is the number of buttons in one row and columnCount the number of rows.
        // Five buttons have four gaps between them and four rows have three, hence the width over
        // 4 and the height over 3. Button 7, at index 6, stands at place 3 of row 6 / 5 = 1, which
        // is (3 * across, up).
        var (across, up) = (grid.rectTransform.Width / 4, grid.rectTransform.Height / 3);

        // The place in its row and the row of each button: 1 to 5 to the right, 6 to 10 back, 11 and 12 to the right.
        int[] places = [0, 1, 2, 3, 4, 4, 3, 2, 1, 0, 0, 1];
        Assert.Equal(
            places.Select((place, i) => new Vector2(across * place, up * (i / 5))),
            grid.Buttons.Select(entry => entry.rectTransform.Position));
        Assert.Equal(Enumerable.Range(1, 12), grid.Buttons.Select(entry => entry.button.Number));

        // Flat along rows 1-5, 6-10 and 11-12; upright from 5 to 6 and from 10 to 11.
        (int From, int To)[] joined = [(0, 4), (4, 5), (5, 9), (9, 10), (10, 11)];
        // Zip stops at the shorter of its two lists, so a missing line would go unnoticed without
        // this count.
        Assert.Equal(joined.Length, grid.Lines.Count);
        foreach (var (line, (from, to)) in grid.Lines.Zip(joined))
        {
            var (a, b) = (grid.Buttons[from].rectTransform.Position, grid.Buttons[to].rectTransform.Position);
            // A line is centred between the two buttons it joins and reaches from one to the other
            // by its width times its scale; a quarter turn makes it upright.
            Assert.Equal((a + b) / 2, line.Position);
            Assert.Equal(Vector2.Distance(a, b), line.Width * line.Entity.Scale.X, 3);
            Assert.Equal(a.Y == b.Y ? 0 : 90, line.Entity.LocalRotation);
        }

        // Five buttons fill exactly one row: one line along it, and none up to a row that has no
        // buttons.
        grid.buttonCount = 5;
        grid.Rebuild();
        Assert.Equal((5, 1), (grid.Buttons.Count, grid.Lines.Count));
        // The buttons of the earlier grid are gone from the hierarchy only after a frame, so the
        // children are counted after one.
        game.Frames();
        Assert.Equal(5, grid.Entity.AllInChildren<UI_MapButton>().Count());
    }

    [Fact]
    public void TheQuestsShowWhatIsDoneAndWhatEachPlaceOffersNextAndTheirStopsLeadThere()
    {
        using var game = StartOnMap();
        // Gives Greenwood one finished level, so that its three stops show three states: unlocked
        // for the done one, selected for the next and locked for the last. The stop after them, at
        // index 3, is the first of Riverside.
        World.Find("Greenwood")!.Get<MinimapPoint>()!.Levels.First().isCompleteByMap = true;
        game.Tap("Quests");
        game.Wait(0.5f);
        var stops = World.Find<UI_MapButtonsManager>()!.Buttons.Select(entry => entry.button).ToList();
        Assert.Equal(14, stops.Count);
        Assert.Equal(
            [State.unlocked, State.selected, State.locked, State.selected, State.locked, State.locked,
                State.selected, State.princess, State.locked, State.selected, State.locked, State.selected, State.locked, State.locked],
            stops.Select(stop => stop.State1));
        Assert.Contains("1", HeadlessGame.Texts);

        game.Tap(stops[2].Get<Box>()!.ScreenRect.Center);
        game.Wait(0.5f);
        Assert.True(World.Find("LevelsPanel")!.IsActive, "a locked stop leads nowhere");
        // A selected stop closes the quests and opens the panel of its place, without moving the
        // knight there first.
        game.Tap(stops[3].Get<Box>()!.ScreenRect.Center);
        game.Wait(0.5f);
        Assert.Null(World.Find("LevelsPanel"));
        Assert.True(Hud.castlePanel!.Entity.IsActive);
        Assert.Equal("Riverside", MinimapPoint.curSelectedPoint?.Entity.Name);
    }

    [Fact]
    public void NoStaticOfTheGameHoldsOnToWhatTheMapLoadedTwiceAndLeftBehind()
    {
        using var game = StartOnMap();
        // Selecting a place and opening the energy panel fill statics that point into the map
        // scene; without them the search below would have less to find.
        game.Tap("Greenwood");
        Hud.ShowNotEnoughEnergy();
        game.Wait(0.5f);
        Assert.NotNull(UIEnergyPanel.get);
        // WorldMap comes second, so the map is loaded for a second time and then left again for
        // the castle.
        foreach (var scene in new[] { "Village", "WorldMap", "Castle" })
        {
            Scene.Load(scene);
            game.Wait(1);
            Assert.Empty(StaleStatics());
        }
    }

    /// <summary>The statics of the game that hand out an entity or a component that has been destroyed.</summary>
    private static IEnumerable<string> StaleStatics()
    {
        const System.Reflection.BindingFlags Statics = System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.Public
            | System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.DeclaredOnly;
        // Types with open type parameters are skipped, since reflection cannot read a static field
        // of a type that is not fully constructed.
        foreach (var type in typeof(TovrinGame).Assembly.GetTypes().Where(type => !type.ContainsGenericParameters))
        {
            foreach (var field in type.GetFields(Statics))
            {
                var held = field.GetValue(null);
                if (held is not (Entity or Component) || Alive(held))
                    continue;

                // A property's own field counts only when the property hands out what it holds.
                var name = field.Name.StartsWith('<') ? field.Name[1..field.Name.IndexOf('>')] : field.Name;
                // The name of the field behind an auto-property has the property's name between
                // angle brackets, and the slice takes it out. Such a field is judged by what the
                // property returns, so a getter that hides a destroyed object is not reported.
                var seen = name == field.Name ? held : type.GetProperty(name, Statics)?.GetValue(null);
                if (seen is Entity or Component && !Alive(seen))
                    yield return $"{type.Name}.{name}";
            }
        }
    }

    /// <summary>
    /// Half a second lets the scene settle before the first tap. The caller owns the game and has
    /// to dispose of it.
    /// </summary>
    private static HeadlessGame StartOnMap()
    {
        var game = HeadlessGame.Start(new BootOptions { Scene = "WorldMap" });
        game.Wait(0.5f);
        return game;
    }

    /// <summary>Lets seconds of walking pass, in the longest frames that the clock allows.</summary>
    private static void Walk(HeadlessGame game, float seconds) => game.Frames((int)(seconds * 10), 0.1f);

    /// <summary>
    /// Single throws unless exactly one visible label has an entity path with this ending, so the
    /// path must be long enough to be unique.
    /// </summary>
    private static string Label(string path) => HeadlessGame.VisibleLabels.Single(label => $"{label.Entity}".EndsWith(path)).Text;
}
