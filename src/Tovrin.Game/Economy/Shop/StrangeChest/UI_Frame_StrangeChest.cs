/*
 * Shows either the open button or the timer, following RewardManager: OnStart reads whether the
 * chest is charging, and the charged event brings the open button back. The way to the timer comes
 * from the chest panel, which calls SetState(false) when its coins are collected.
 */
using Tovrin.Game.Economy.Rewards;
using Tovrin.Game.Economy.Wallet;
using Tovrin.Game.Ui.Panels;

namespace Tovrin.Game.Economy.Shop.StrangeChest;

/// <summary>The strange chest's card in the shop: a button that opens it, or the time until it can be opened again.</summary>
public sealed class UI_Frame_StrangeChest : Component
{
    public required Button getItNowButton;
    public required Button timerButton;
    public required Box infoButton;
    public required Label timerText;
    public required UI_StrangeChestPanel uI_StrangeChestPanel;
    public UI_PopupPanel? popupPanel;

    private bool isCharging;

    private static RewardManager Rewards => RewardManager.Get;

    public void SetState(bool available)
    {
        getItNowButton.Entity.SetActive(available);
        getItNowButton.Interactable = available;
        timerButton.Entity.SetActive(!available);
        timerButton.Interactable = false;
        if (available)
            return;
        isCharging = true;
        // Takes the panel out of Collect, so that its next UpdateState plays the closed clip.
        uI_StrangeChestPanel.state = UI_StrangeChestPanel.State.Watch;
    }

    public void ChestCharged() => SetState(true);

    /// <summary>
    /// The bounds are scaled by the coin multiplier before display: a multiplier of 10 would give
    /// "300 - 600".
    /// </summary>
    public void OnInfoButtonClicked() => popupPanel?.Show(
        infoButton.Entity.Position, UI_PopupPanel.PopupType.Gold,
        $"{UI_StrangeChestPanel.MinReward * ResourcesController.coinsMultiplier} - {UI_StrangeChestPanel.MaxReward * ResourcesController.coinsMultiplier}");

    /// <summary>
    /// Gives the panel its way back to this card, which it needs to switch the card to the timer
    /// after collecting.
    /// </summary>
    protected override void OnCreate() => uI_StrangeChestPanel.uiFrameChest = this;

    protected override void OnStart() => SetState(!Rewards.strangeChestIsCharging);

    protected override void OnEnable() => WhileEnabled(RewardManager.OnStrangeChestCharged, ChestCharged);

    protected override void OnFrame()
    {
        if (Rewards.strangeChestIsCharging && Rewards.strangeChestTimer > 0)
            timerText.Text = RewardManager.UpdateTimer(Rewards.strangeChestTimer);
        else if (isCharging && !Rewards.strangeChestIsCharging)
            isCharging = false;
    }
}
