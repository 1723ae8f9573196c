/*
 * Settles a rats level as won or lost. OnBossDie and OnBossStoleBag share gameStateAlreadySet, so
 * whichever passes its test first decides and later calls return at once. Both log the result,
 * turn the camera to the princess, stop the timer panel and swipes through EndPlay, let her react
 * and report to analytics; the win also completes the level and bursts the bag.
 */
using Tovrin.Game.Castle;
using Tovrin.Game.Economy.Treasure;
using Tovrin.Game.Levels.Cameras;
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Mechanisms.Swipes;
using Tovrin.Game.Services.Analytics;
using Condition = Tovrin.Game.Levels.Play.WinLooseCondition.Condition;
using LevelType = Tovrin.Game.Levels.Catalogue.LevelData.LevelType;

namespace Tovrin.Game.Combat.Rats;

public sealed partial class SliceGameController
{
    /// <summary>Wins once no boss is left alive. The result is final.</summary>
    public void OnBossDie()
    {
        // With two bosses listed, the first death returns here and the second goes on. An empty
        // list also passes before the boss wave, which is how the developer key can win early.
        if (gameStateAlreadySet || SlisableBoss.all.Count > 0)
            return;
        // Set before anything else, so that a call coming back from the steps below cannot settle
        // the level twice.
        gameStateAlreadySet = true;
        Log.Info($"Boss die");
        ResultEvent(true);
        LookAtPrincess();
        GoldBag.bagInstance?.ExplodeBagByWin();
        LevelsController.Get.LevelComplete();
        winPanel?.Show();
        EndPlay();
        PrincessMiniGame.Get?.OnWin();
        CastleController.SofiaEventDone();
        AnalyticController.Get.LevelWin(Condition.ENEMY_DIES);
    }

    /// <summary>Loses once a boss carries the bag off. No progress changes and no life is spent.</summary>
    public void OnBossStoleBag()
    {
        if (gameStateAlreadySet)
            return;
        gameStateAlreadySet = true;
        ResultEvent(false);
        loosePanel?.Show();
        LookAtPrincess();
        EndPlay();
        PrincessMiniGame.Get?.OnLoose();
        AnalyticController.Get.LevelLoose(Condition.PRINCESS_DIED);
    }

    /// <summary>Writes the run's result to the developer log; it goes nowhere else.</summary>
    public void ResultEvent(bool win)
    {
        var text = (win ? "Rats_Level_Win" : "Rats_Level_Loose")
            + $":Scene_Index_{Scene.Index}"
            + $":Level_Name_{LevelsController.Get.LevelsInPackIsComplete(LevelType.RATS, true)}"
            + $":Rats_Dead_{ratsDead}";
        Log.Info($"<color=green> Rats_Social_Event = {text}</color>");
    }

    private void LookAtPrincess()
    {
        if (CameraController.Get is not { } cam)
            return;
        // Without a princess the target is null, yet the zoom is still switched on.
        cam.SetTarget(PrincessMiniGame.Get?.Entity);
        cam.camZoom = true;
    }

    private void EndPlay()
    {
        timerPanel?.Hide();
        // The swipes stay off until the controller's OnDestroy switches them on again.
        if (SliceRect.Get is { } swipes)
            swipes.Enabled = false;
    }
}
