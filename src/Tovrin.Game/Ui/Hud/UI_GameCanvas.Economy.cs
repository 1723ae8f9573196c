/*
 * Keeps the hint counter up to date and opens the window that fits what the player lacks.
 * InitHints sets up the counter and the hint frog when the HUD is initialised; UpdateHintCount and
 * ShowStoresPanel then answer events for as long as the HUD is enabled.
 */
using Tovrin.Game.CoreServices;
using Tovrin.Game.Economy.Hints;
using Tovrin.Game.Economy.Offers;
using Tovrin.Game.Ui.Panels;

namespace Tovrin.Game.Ui.Hud;

// Hints, and the windows that open when the player runs short of something.
public sealed partial class UI_GameCanvas
{
    public UI_Hints? hintFrog;

    /// <summary>The hint counter, which only the castle shows.</summary>
    public required Entity TipsFrame;

    public required Label hintCount;
    public required UI_Panel getTipsPanel;
    public required UI_Panel notEnoughGoldPanel;
    public UI_Panel? skipShopPanel;
    public UI_Panel_StarterAdOffer? startAdOfferPanel;

    public void ShowStartAdOfferPanel() => startAdOfferPanel?.Open();

    public void UpdateHintCount() => hintCount.Text = $"{HintController.Get.HintsCount}";

    /// <summary>
    /// Reasons other than HINT and COINS open nothing.
    /// </summary>
    public void ShowStoresPanel(GoToStoreReason reason)
    {
        if (reason == GoToStoreReason.HINT)
            getTipsPanel.Show();
        else if (reason == GoToStoreReason.COINS)
            notEnoughGoldPanel.Show();
    }

    /// <summary>
    /// The setting alone decides about the frog, whereas the counter also needs the castle.
    /// </summary>
    private void InitHints()
    {
        var hintsAreOn = GlobalConfigs.Get.hintSettings.isActive;
        UpdateHintCount();
        TipsFrame.SetActive(hintsAreOn && InCastle);
        hintFrog?.Activate(hintsAreOn);
    }
}
