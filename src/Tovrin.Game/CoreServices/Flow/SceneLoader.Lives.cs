/*
 * Charges an attempt before a level is restarted or left, and refuses when an attempt costs a life
 * and the player cannot pay.
 */
using Tovrin.Game.Economy.Lives;
using Tovrin.Game.Ui.Buttons;

namespace Tovrin.Game.CoreServices.Flow;

// The ways out of a level that cost a life.
public sealed partial class SceneLoader
{
    private ELeaveDir leaveDir;

    private enum ELeaveDir
    {
        NONE,
        CASTLE,
        SHOP,
    }

    public void SetLocationCastle() => leaveDir = ELeaveDir.CASTLE;

    public void SetLocationShop() => leaveDir = ELeaveDir.SHOP;

    public void ReloadSceneWithSpendLife()
    {
        // Checked before paying, because ReloadScene does nothing while busy and the life would be
        // spent in vain.
        if (IsBusy || (!LifeController.CanPlay && LifeController.AttemptCostsLife))
            return;
        LifeController.Get.PayForAttempt();
        ReloadScene();
    }

    public void LeftFromLevelForLife()
    {
        if (IsBusy)
            return;
        if (!LifeController.CanPlay && LifeController.AttemptCostsLife)
        {
            // leaveDir is kept here, so a later try still knows its destination.
            UIPlayButton.OnAllLifeSpendCallPanelFromSettings.Raise();
            return;
        }
        LifeController.Get.PayForAttempt();
        // SHOP loads no scene here.
        if (leaveDir == ELeaveDir.CASTLE)
            LoadCastleWithoutDelay();
        leaveDir = ELeaveDir.NONE;
    }
}
