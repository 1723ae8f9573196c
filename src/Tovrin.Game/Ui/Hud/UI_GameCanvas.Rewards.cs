using Tovrin.Game.Castle.Residents;
using Tovrin.Game.CoreServices;
using Tovrin.Game.Economy.Rewards;
using Tovrin.Game.Economy.Wallet;
using Tovrin.Game.Services.Ads.Widgets;
using Tovrin.Game.Ui.Panels;

namespace Tovrin.Game.Ui.Hud;

// Coins on their way to the counter, and the win streak.
public sealed partial class UI_GameCanvas
{
    private const float StreakOfferDelay = 1;

    public required Box coinsFlyTargetPos;

    /// <summary>One flying coin.</summary>
    public required Template clone;

    /// <summary>The seconds between the coins of a burst.</summary>
    public float delay;

    /// <summary>The coins in a burst.</summary>
    public int count;

    public UI_Panel? saveWinStreakPanel;

    /// <summary>The button that keeps the streak for an ad.</summary>
    public UI_RewardAdButton? rewardAdButton;
    public Template? uiHolderTemplate;

    /// <summary>Shows what a beaten enemy pays, and sends it to the counter.</summary>
    public void CreateUIHolderPanel(Entity target, int coins)
    {
        var bubble = uiHolderTemplate?.Instantiate<UISentences>(coinsFlyTargetPos.Entity.GetInParents<Canvas>()!.Entity);
        bubble?.SetTarget(target);
        bubble?.UpdateCoinsReward(coins);
    }

    public void Clone(Box startPos)
    {
        var layer = coinsFlyTargetPos.Entity.GetInParents<Canvas>()!.Entity;
        var coin = clone.Instantiate<UI_FlyCoin_Container>(layer, startPos.Entity.Position);
        coin.SetTargetPos(coinsFlyTargetPos);
        coin.Entity.SetActive(true);
        coin.FlyToTarget();
    }

    public void ClonProcess(Box startPos, Entity? deleteParent) => Run(Burst(startPos, deleteParent));

    public void CheckWinstreak()
    {
        if (!RewardManager.Get.StreakIsAtMax)
            return;
        if (GlobalConfigs.Get.storeInfo.AdsIsOn)
            saveWinStreakPanel?.ShowDelay(StreakOfferDelay);
        else
            ClearWinstreak();
    }

    public void ClearWinstreak()
    {
        RewardManager.Get.DecreaseRewardMultiply();
        saveWinStreakPanel?.Hide();
    }

    private void KeepWinstreak()
    {
        RewardManager.Get.SetMaxMultiply();
        saveWinStreakPanel?.Hide();
    }

    private IEnumerable<Wait> Burst(Box startPos, Entity? deleteParent)
    {
        deleteParent?.SetActive(false);
        for (var i = 0; i < count; i++)
        {
            Clone(startPos);
            yield return Wait.Seconds(delay);
        }
        deleteParent?.Destroy();
    }
}
