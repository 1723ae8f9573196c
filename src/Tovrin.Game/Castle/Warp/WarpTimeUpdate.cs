using Tovrin.Game.Economy.Rewards;

namespace Tovrin.Game.Castle.Warp;

/// <summary>Beside the warp button: the time left while the warp recharges, or its ready look.</summary>
public sealed class WarpTimeUpdate : Component
{
    public required Label warpTimer;

    /// <summary>What shows and hides with the time, if more than its text.</summary>
    public Entity? timerObject;

    public List<Entity> timerDisabledObj = [];

    public void CheckTimer()
    {
        var charging = RewardManager.Get.warpRewardIsCharging;
        (timerObject ?? warpTimer.Entity).SetActive(charging);
        foreach (var item in timerDisabledObj.Where(item => item.IsActive == charging))
            item.SetActive(!charging);
    }

    public void UpdateTimer()
    {
        if (!RewardManager.Get.warpRewardIsCharging)
            CheckTimer();
        else
            warpTimer.Text = RewardManager.UpdateTimer(RewardManager.Get.princessesWarpTimer);
    }

    protected override void OnEnable()
    {
        CheckTimer();
        WhileEnabled(RewardManager.OnWarpRewardBoostActivation, CheckTimer);
    }

    protected override void OnFrame() => UpdateTimer();
}
