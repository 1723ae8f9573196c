namespace Tovrin.Game.CoreServices.Flow;

// The ways out of a level that cost a life.
public sealed partial class SceneLoader
{
    private LeaveDir leaveDir;

    private enum LeaveDir
    {
        NONE,
        CASTLE,
        SHOP,
    }

    public void SetLocationCastle() => leaveDir = LeaveDir.CASTLE;

    public void SetLocationShop() => leaveDir = LeaveDir.SHOP;

    public void ReloadSceneWithSpendLife()
    {
        if (IsBusy || !LifeController.CanPlay)
            return;
        LifeController.Get.SpendLife();
        ReloadScene();
    }

    public void LeftFromLevelForLife()
    {
        if (IsBusy)
            return;
        if (!LifeController.CanPlay)
        {
            UIPlayButton.OnAllLifeSpendCallPanelFromSettings.Raise();
            return;
        }
        LifeController.Get.SpendLife();
        if (leaveDir == LeaveDir.CASTLE)
            LoadCastleWithoutDelay();
        leaveDir = LeaveDir.NONE;
    }
}
