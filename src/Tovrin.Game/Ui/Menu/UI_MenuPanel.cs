/*
 * Shows the player's settings as rows of words and toggles, and passes the menu's other buttons on
 * to the scene loader, the shop and the consent controller. Each enabling redraws the rows, stops
 * the game and decides which objects suit the current scene; disabling lets the game go on. The
 * settings themselves live in SettingsController, so a tap changes them there and the rows are
 * then read back.
 */
using Tovrin.Game.CoreServices.Clock;
using Tovrin.Game.CoreServices.Flow;
using Tovrin.Game.CoreServices.Settings;
using Tovrin.Game.Services.Consent;
using Tovrin.Game.Ui.Panels;

namespace Tovrin.Game.Ui.Menu;

/// <summary>The settings menu. The game stands still while it is open.</summary>
public sealed class UI_MenuPanel : Component
{
    public required UI_Panel menuPanel;
    public required UI_Panel clearUserPanel;
    public required Entity taptickButton;
    public required SwitchRow tapticState;
    public required SwitchRow notificationsState;
    public required SwitchRow soundState;
    public required SwitchRow musicState;
    public required Entity castleObject;
    public Entity? shopObject;
    public required Entity _permissions;
    public Term menuOn = "Menu/on";
    public Term menuOff = "Menu/off";

    /// <summary>
    /// The handle of the stop taken in OnEnable, kept so that OnDisable releases that very one.
    /// </summary>
    private int timeStopId = -1;

    public void ShowMenuPanel() => menuPanel.Show();

    public void DataDeletion() => clearUserPanel.Show();

    public void UpdateStrings()
    {
        Show(tapticState, SettingsController.VibrationOn);
        Show(notificationsState, SettingsController.NotificationsOn);
        Show(soundState, SettingsController.SoundsOn);
        Show(musicState, SettingsController.MusicOn);
    }

    public void SwitchTaptic() => Switch(() => SettingsController.VibrationOn ^= true);

    public void SwitchNotifications() => Switch(() => SettingsController.NotificationsOn ^= true);

    public void SwitchSound() => Switch(() => SettingsController.SoundsOn ^= true);

    public void SwitchMusic() => Switch(() => SettingsController.MusicOn ^= true);

    public void ChangePermissions() => ConsentChoiseController.Get.StartChoice();

    public void SetCastleLocation() => SceneLoader.Get.SetLocationCastle();

    public void SetShopLocation() => SceneLoader.Get.SetLocationShop();

    public void OpenShop() => Economy.Shop.ShopHandler.OpenShop();

    public void LeftFromLevelForLife() => SceneLoader.Get.LeftFromLevelForLife();

    protected override void OnCreate() => taptickButton.SetActive(false);

    protected override void OnEnable()
    {
        UpdateStrings();
        timeStopId = OfflineTimeController.AddStopGame();
        // Both objects stay hidden in the castle scene. The scene is read at each enabling, not
        // watched while the menu is open.
        castleObject.SetActive(SceneLoader.Get.CurSceneType != SceneType.CASTLE);
        shopObject?.SetActive(SceneLoader.Get.CurSceneType != SceneType.CASTLE);
        // If consent becomes initialized while the menu is open, the entry appears only at the
        // next enabling.
        _permissions.SetActive(ConsentChoiseController.Get.IsInitialized);
    }

    protected override void OnDisable() => OfflineTimeController.ReleaseStopGame(timeStopId);

    private void Show(SwitchRow row, bool isOn) => row.Show(isOn, isOn ? menuOn : menuOff);

    /// <summary>
    /// Redraws after the flip, in that order, or the rows would still show the old state.
    /// </summary>
    private void Switch(Action flip)
    {
        flip();
        UpdateStrings();
    }
}
