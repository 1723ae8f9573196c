using Tovrin.Game.Services.Ads.Widgets;

namespace Tovrin.Game.Castle.Floors;

/// <summary>
/// The sign over a floor that leads to its hall's upgrades. While the floor is being built it takes the look that
/// offers to finish the work.
/// </summary>
public sealed class UI_CastleUpgradeButton : Component, IClickHandler
{
    private const string BoostUpFlag = "BoostUp";
    private const string BoostPlacement = "AD_BoostFloor_CastleFloor";

    public Label? costText;
    public required Button upgradeButton;
    public Animator? animator;

    /// <summary>The castle's refresh leaves its click alone.</summary>
    public bool ignoreUpgrade;

    public Action? onClickAction;
    public bool boostUp;

    public void BoostUpButton(bool enable)
    {
        boostUp = enable;
        if (animator is { IsLive: true })
            animator.SetFlag(BoostUpFlag, enable);
        if (enable)
            ADPlacementShown.SendPlacementShownEvent(BoostPlacement);
    }

    public void AddClickAction(Action onClick) => onClickAction = onClick;

    public void OnClick(PointerEvent pointer)
    {
        onClickAction?.Invoke();
        Log.Info("On click");
    }

    protected override void OnEnable() => animator?.SetFlag(BoostUpFlag, boostUp);
}
