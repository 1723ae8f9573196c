/*
 * Follows a rescue from the solved level to its effects: the reveal panel, the win, the new
 * resident and the castle floors that open. Solve plays the first stored solution of the current
 * level and insists on a win, so a test only has to enter a level first. Roster and OpenFloors
 * read static data, which lets the tests compare it across levels and relaunches.
 */
using Tovrin.Game.Castle;
using Tovrin.Game.Castle.Floors;
using Tovrin.Game.Castle.Residents;
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Dialogues;
using Tovrin.Game.CoreServices.Flow;
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Levels.Play;
using Tovrin.Game.Ui.Hud;
using Tovrin.Game.Ui.Panels;
using Tovrin.Tools.Solving;

namespace Tovrin.Game.Tests.Castle;

public sealed class RescueTests
{
    private static IEnumerable<string> Roster => PrincessesDataController.m_princesses.Select(record => record.princessName);
    private static int OpenFloors => CastleUpgradeController.floordsData.Count(floor => floor.isUnlocked);

    [Fact]
    public void TheRevealComesTwoSecondsAfterARescueAndHoldsTheVictoryBack()
    {
        using var game = HeadlessGame.StartInLevel("TheFrog");
        Solve(game);
        game.Wait(1.8f);
        Assert.Null(World.Find("GetPanel"));
        game.Wait(3);
        Assert.NotNull(World.Find("GetPanel"));
        // The win panel has to wait for Continue, even though the level is already won by now.
        Assert.False(UI_GameCanvas.Get!.winPanel!.Entity.IsActive);

        game.Tap("Continue");
        game.WaitUntil(() => UI_GameCanvas.Get.winPanel.Entity.IsActive, 3);
    }

    [Fact]
    public void ARescueWinsAtOnceAndTheNextLevelWaitsAsUsual()
    {
        using var game = HeadlessGame.StartInLevel("TheFrog");
        List<(string Name, float Time)> moments = [];
        EventsController.OnCondition.Add(condition => moments.Add((condition.ToString(), Time.Now)));
        EventsController.OnGameOver.Add((_, outcome) => moments.Add((outcome.ToString(), Time.Now)));
        // Measures from the last condition reported to the first win. Both come from one list,
        // which is why it is cleared before the second level; otherwise the old win would be found
        // again.
        float Delay() => moments.Find(moment => moment.Name == "Win").Time - moments.Last(moment => moment.Name != "Win").Time;

        Solve(game);
        // A rescue has no pause before the win, while the ordinary level below waits for winDelay.
        Assert.InRange(Delay(), 0, 0.05f);

        game.Wait(3);
        game.Tap("Continue");
        game.EnterLevel("DeadWeight");
        moments.Clear();
        Solve(game);
        Assert.Equal(WinLooseCondition.Get!.winDelay, Delay(), 0.05f);
    }

    [Fact]
    public void EachRescueAddsItsResidentOnceAndAPrincessOpensTwoFloors()
    {
        using var game = HeadlessGame.Start();
        List<int> floors = [];
        // Olivia comes twice to show that a repeated rescue adds neither a resident nor floors.
        // The frog opens none, and each princess opens two: 0, 2, 2, 4.
        foreach (var level in new[] { "TheFrog", "Olivia", "Olivia", "Sofia" })
        {
            game.EnterLevel(level);
            Solve(game);
            floors.Add(OpenFloors);
            // The relaunch after every level makes the roster below one that was read back from
            // the save.
            game.Relaunch();
        }
        Assert.Equal(["Frog0", "Princess1", "Princess22"], Roster);
        Assert.Equal([0, 2, 2, 4], floors);
    }

    [Fact]
    public void APrincesssFloorStaysBoardedUpUntilSheLivesInTheCastle()
    {
        using var game = HeadlessGame.StartInLevel("FirstGold");
        // A frog in the roster must not open either princess's floor.
        PrincessesDataController.Get.UnlockFrog();
        var castle = CastleVisit.Enter(game);
        Assert.Equal((true, true), (castle.oliviaBlockObject!.IsActive, castle.sofiaBlockObject!.IsActive));

        PrincessesDataController.Get.UnlockPrincess(PrincessData.EPrincessSkin.Olivia);
        // The castle is entered again after each unlocking, and its boards are read from the new
        // visit.
        castle = CastleVisit.Enter(game);
        Assert.Equal((false, true), (castle.oliviaBlockObject!.IsActive, castle.sofiaBlockObject!.IsActive));
        PrincessesDataController.Get.UnlockSofia(PrincessData.EPrincessSkin.Sofia);
        castle = CastleVisit.Enter(game);
        Assert.Equal((false, false), (castle.oliviaBlockObject!.IsActive, castle.sofiaBlockObject!.IsActive));
    }

    [Fact]
    public void AChaseIsCompleteOnlyWhenItsLastLegEndsInTheRescue()
    {
        using var game = HeadlessGame.StartInLevel("FirstGold");
        var start = LevelsController.Get.GetLevelInfo("HopAlong")!;
        // Everything before HopAlong in its pack is marked as done, so that LoadNextLevel picks
        // HopAlong.
        foreach (var earlier in LevelsController.Get.GetLevelPackInfo(start)!.Levels.TakeWhile(level => level != start))
            earlier.MarkCompleted();
        LevelsController.Get.ResetLevelInfo();
        SceneLoader.Get.LoadNextLevel(LevelData.LevelType.STANDART);
        game.WaitForCurtain();

        // A player who has come this far is asked for a rating.
        game.Wait(2);
        World.Find("RatePanel")?.Get<UI_Panel>()!.Hide();

        Solve(game);
        game.WaitForCurtain();
        // Winning the first leg leads straight into the second. The chase is not complete yet, and
        // nobody has joined the roster.
        Assert.Equal(("FrogInAFix", false), (LevelsController.Get.CurLevelInfo!.Name, start.IsCompleted));
        Assert.Empty(Roster);

        // A second try begins with the first leg, and spares the player both dialogues.
        game.ReadDialogue();
        // Reloading during the second leg goes back to the first, so two more solutions are needed
        // to finish.
        SceneLoader.Get.ReloadScene();
        game.WaitForCurtain();
        Assert.Null(World.Find<UI_Panel_DialoguePanel>());
        Solve(game);
        game.WaitForCurtain();
        Assert.Null(World.Find<UI_Panel_DialoguePanel>());

        Solve(game);
        Assert.True(start.IsCompleted);
        Assert.Single(Roster);
    }

    /// <summary>
    /// Waits for the entrance to end before the first move. If the level is not won, the message
    /// gives the obstacle and the course of play.
    /// </summary>
    private static void Solve(HeadlessGame game)
    {
        var play = new Playthrough(game, Pace.Hasty);
        play.AwaitEntrance();
        play.Play(LevelsController.Get.CurLevelInfo!.LevelData.solutions[0].Moves);
        play.AwaitOutcome(20);
        Assert.True(play.Chronicle.Outcome == EGameEvent.Win, $"{play.Obstacle}{play.Chronicle}");
    }
}
