namespace Tovrin.Game.Combat.Rats;

/// <summary>Sofia's lesson before the first cellar is won. The game waits while she speaks; the last button closes the canvas.</summary>
public sealed class UI_RatsTutorialCanvas : Component
{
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
    public void Close() => Entity.SetActive(false);

    protected override void OnStart()
    {
        if (LevelsController.Get.LevelsInPackIsComplete(LevelType.RATS, true) > 0)
        {
            Entity.SetActive(false);
            return;
        }
        PauseTime();
        PrincessPanel_1?.Show();
    }

    protected override void OnDisable() => UnpauseTime();
}
