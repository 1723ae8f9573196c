/*
 * Runs the double-coins ad offer of a resident's bubble, which has a left, a top and a right
 * panel. ShowAdPanel notes whether the offer is wanted, hides all three, picks a side that fits
 * the screen and reveals it, either at once or through a routine that waits for its amount. The
 * rest of the class withdraws the offer when her coins are at or below half the floor's capacity
 * or a collection starts, and fills the labels through SetOfferAmounts. A watched ad ends in
 * OnRewardSuccess, which collects her coins at twice their number.
 */
using Tovrin.Game.CoreServices;
using Tovrin.Game.Economy.Rewards;
using Tovrin.Game.Services.Ads.Widgets;

namespace Tovrin.Game.Castle.Residents;

// The offer to take twice the coins for an ad, on the side of the bubble that she faces.
public sealed partial class UISentences
{
    private const string Placement = "Princess_CoinX2_Reward";
    private const float OfferHalfWidth = 115;

    public RewardPanelSide adPanelSide;
    public Entity? leftAdRewardButton, rightAdRewardButton, topAdRewardButton;
    public UI_RewardAdButton? leftRewardAdButton, rightRewardAdButton, topRewardAdButton;
    public Label? doubleRewardLeft, doubleRewardTop, doubleRewardRight;

    /// <summary>The offer is meant to be seen.</summary>
    public bool adPanelShowed;

    /// <summary>
    /// Stays true after the first showing, unlike adPanelShowed, which follows each request; it
    /// limits the placement event to one per bubble.
    /// </summary>
    private bool adPanelShown;
    private Routine waitForAmount;

    public enum RewardPanelSide
    {
        Left,
        Top,
        Right,
    }

    private static bool AdsIsOn => GlobalConfigs.Get.storeInfo.AdsIsOn;

    public void ShowAdPanel(bool show)
    {
        if (!AdsIsOn)
            return;
        adPanelShowed = show;
        // A wait left over from an earlier call has to end first, or it could reveal a panel after
        // the offer was withdrawn.
        waitForAmount.Stop();
        foreach (var offer in new[] { leftAdRewardButton, rightAdRewardButton, topAdRewardButton })
            offer?.SetActive(false);
        if (!show)
            return;
        // The chosen side is stored, so RefreshAdPanel works on the same panel and the next call
        // starts from it.
        adPanelSide = OnScreen(adPanelSide);
        if (Offer(adPanelSide) is { } side && !side.Panel.IsActive)
        {
            // A button with IsTimer set is shown without an amount; any other needs text in its
            // label first.
            if (side.Button is { IsTimer: true } || side.Amount?.Text is { Length: > 0 })
                Reveal(side);
            else
                waitForAmount = Run(RevealOnceFilled(side));
        }
        if (!adPanelShown)
        {
            adPanelShown = true;
            ADPlacementShown.SendPlacementShownEvent(Placement);
        }
    }

    /// <summary>Puts the offer back after the bubble was hidden, or keeps it away while it is.</summary>
    public void RefreshAdPanel(bool v)
    {
        if (!AdsIsOn)
            return;
        switch (adPanelSide)
        {
            case RewardPanelSide.Right:
                if (adPanelShowed)
                    rightAdRewardButton?.SetActive(v);
                leftAdRewardButton?.SetActive(!v);
                break;
            case RewardPanelSide.Left:
                if (adPanelShowed)
                    leftAdRewardButton?.SetActive(v);
                rightAdRewardButton?.SetActive(!v);
                break;
            case RewardPanelSide.Top when topAdRewardButton is { IsActive: false } && adPanelShowed:
                topAdRewardButton.SetActive(true);
                break;
        }
    }

    protected override void OnStart()
    {
        if (princess != null)
        {
            // The amount given here is what she holds at the start; the payment itself is worked
            // out in Collect when the ad ends.
            foreach (var button in new[] { leftRewardAdButton, rightRewardAdButton, topRewardAdButton })
                button?.Init(Placement, 2 * RewardManager.GetCoinReward(princess.princessName), OnRewardSuccess, () => { });
        }
        ShowAdPanel(false);
    }

    protected override void OnEnable()
    {
        if (!adPanelShowed)
            ShowAdPanel(false);
    }

    // Beside a resident at the edge of the castle, the offer goes to the side that the player can reach.
    private RewardPanelSide OnScreen(RewardPanelSide side)
    {
        // Positions count from the middle of the screen. At a width of 1080 the edge is 540 - 115
        // = 425, so a bubble at 300 with its right panel 150 further out reaches 450 and the offer
        // moves left.
        var edge = (Screen.Size.X / 2) - OfferHalfWidth;
        return side switch
        {
            RewardPanelSide.Right when holder.Position.X + (rightAdRewardButton?.LocalPosition.X ?? 0) > edge => RewardPanelSide.Left,
            RewardPanelSide.Left when holder.Position.X + (leftAdRewardButton?.LocalPosition.X ?? 0) < -edge => RewardPanelSide.Right,
            _ => side,
        };
    }

    /// <summary>
    /// Gives null when the side has no panel, and then nothing is revealed; the button and the
    /// label may be missing on their own.
    /// </summary>
    private (Entity Panel, UI_RewardAdButton? Button, Label? Amount)? Offer(RewardPanelSide side) => side switch
    {
        RewardPanelSide.Left when leftAdRewardButton != null => (leftAdRewardButton, leftRewardAdButton, doubleRewardLeft),
        RewardPanelSide.Right when rightAdRewardButton != null => (rightAdRewardButton, rightRewardAdButton, doubleRewardRight),
        RewardPanelSide.Top when topAdRewardButton != null => (topAdRewardButton, topRewardAdButton, doubleRewardTop),
        _ => null,
    };

    /// <summary>
    /// Doubles the number that the coin label shows now, so 40 becomes 80. Text that does not parse
    /// as a whole number leaves the amount as it was.
    /// </summary>
    private void Reveal((Entity Panel, UI_RewardAdButton? Button, Label? Amount) side)
    {
        side.Panel.SetActive(true);
        if (int.TryParse(rewardText.Text, out var shown))
            side.Amount?.Text = $"{2 * shown}";
    }

    /// <summary>
    /// Looks again after each step until SetOfferAmounts has filled the label; stopping the routine
    /// is the other way out.
    /// </summary>
    private IEnumerable<Wait> RevealOnceFilled((Entity Panel, UI_RewardAdButton? Button, Label? Amount) side)
    {
        while (side.Amount?.Text is not { Length: > 0 })
            yield return Wait.RealSeconds(Time.Step);
        Reveal(side);
    }

    /// <summary>
    /// Expects an amount that is already doubled: UpdateCoinsReward passes 80 for 40 coins.
    /// </summary>
    private void SetOfferAmounts(int shown)
    {
        foreach (var amount in new[] { doubleRewardLeft, doubleRewardTop, doubleRewardRight })
            amount?.Text = $"{shown}";
    }

    // The ad was watched: she hands over twice what she holds.
    private void OnRewardSuccess()
    {
        if (princess == null)
            return;
        foreach (var offer in new[] { leftAdRewardButton, rightAdRewardButton, topAdRewardButton })
            offer?.SetActive(false);
        // The result is ignored, unlike in StartAddCoins: she pays out even if no coin could rise.
        Rise();
        addCoinsBtn?.Entity.SetActive(false);
        Collect(doubled: true);
        // Keeps RefreshAdPanel from treating the used offer as still wanted.
        adPanelShowed = false;
    }
}
