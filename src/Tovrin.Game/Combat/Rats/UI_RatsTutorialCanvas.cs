using Tovrin.Game.CoreServices.Clock;
using Tovrin.Game.Levels.Catalogue;
using Tovrin.Game.Ui.Panels;
using LevelType = Tovrin.Game.Levels.Catalogue.LevelData.LevelType;

namespace Tovrin.Game.Combat.Rats;

/// <summary>
/// Sofia's lesson before the first cellar is won. The game waits while she speaks; the last button closes the canvas,
/// and a lesson read to its end is not given again, even to a player who has not yet won a cellar.
/// </summary>
public sealed class UI_RatsTutorialCanvas : Component
{
    private const string LearntKey = "RatsLessonLearnt";

    public UI_Panel? PrincessPanel_1, PrincessPanel_2;
    public int stopId = -1;

    public void PauseTime() => stopId = OfflineTimeController.AddStopGame();

    public void UnpauseTime()
    {
        if (stopId == -1)
            return;
        OfflineTimeController.ReleaseStopGame(stopId);
        stopId = -1;
    }

    /// <summary>The last panel's button: without it the game would stay paused.</summary>
    public void Close()
    {
        Store.SetInt(LearntKey, 1);
        Store.Flush();
        Entity.SetActive(false);
    }

    protected override void OnStart()
    {
        if (Store.GetInt(LearntKey) != 0 || LevelsController.Get.LevelsInPackIsComplete(LevelType.RATS, true) > 0)
        {
            Entity.SetActive(false);
            return;
        }
        PauseTime();
        PrincessPanel_1?.Show();
    }

    protected override void OnDisable() => UnpauseTime();
}
