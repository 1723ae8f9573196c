using Tovrin.Game.Economy.Rewards;
using Tovrin.Game.Economy.Wallet;
using Tovrin.Game.Services.Ads.Widgets;
using Tovrin.Game.Ui.Hud;

namespace Tovrin.Game.Castle.Residents;

/// <summary>A bubble over a character: a spoken line, or her coins with their bar and timer, and an offer to double them.</summary>
public sealed partial class UISentences : Component
{
    private const float CoinScale = 0.8f;

    /// <summary>A collection has started.</summary>
    public static readonly Signal StartAddCoinsEvent = new();

    public Entity? sentencesPanel, rewardPanel;
    public Label? sentencesText;
    public required Label rewardText;

    /// <summary>Where the coins set off, in a level.</summary>
    public Box? coin;

    public float YPositionCorrection;

    /// <summary>The coin that rises from the collect button, and flies on to the counter.</summary>
    public Template? getRewardButton;

    public Label? timeProgress;
    public Entity? maxText;
    public Image? progressImage;
    public Box? addCoinsBtn;
    public Entity? timer;
    public CanvasGroup canvasGroup = null!;

    /// <summary>The moving part of the bubble.</summary>
    public Entity holder = null!;

    public Vector2 sofiaPositionCorrection, oliviaPositionCorrection, frogPositionCorrection;
    public float moveSpeed = 8;

    public Princess? princess;
    public Entity? holderTarget;

    private UIRewardedCoin? flyingCoin;
    private bool maxCoins;

    /// <summary>Places the bubble over a resident at once; from then on it follows her.</summary>
    public void SetTarget(Princess target)
    {
        princess = target;
        holder.Position = Wanted(target.Entity, sofiaPositionCorrection);
    }

    /// <summary>A one-shot bubble over any object; it moves there now only when asked to.</summary>
    public void SetTarget(Entity target, bool defaultPos)
    {
        rewardText.Entity.SetActive(false);
        holderTarget = target;
        if (defaultPos)
            holder.Position = Wanted(target, sofiaPositionCorrection);
    }

    /// <summary>The bubble of a beaten monster in a level, raised a little over him.</summary>
    public void SetTarget(Entity target) => Entity.Position = Wanted(target, new Vector2(0, YPositionCorrection));

    public void UpdateCoinsReward(int amount)
    {
        if (princess == null)
        {
            rewardText.Text = $"+{ResourcesController.Shown(ResourceType.COIN, amount)}";
            return;
        }
        var income = RewardManager.GetPrincessRewardDataByInstance(princess);
        var pending = income is { coinsCount: > 0 };
        rewardText.Entity.SetActive(pending);
        addCoinsBtn?.Entity.SetActive(pending);
        var cap = income == null ? 0 : RewardManager.GetFloorDataByPrincess(income).GetGoldCapacity();
        princess.doubleReward = amount > cap / 2;
        if (!princess.doubleReward)
            ShowAdPanel(false);
        maxCoins = amount >= cap;
        rewardText.Text = $"{ResourcesController.Shown(ResourceType.COIN, amount)}";
        SetOfferAmounts(2 * ResourcesController.Shown(ResourceType.COIN, amount));
    }

    public void SetTimeText(string text)
    {
        if (timeProgress == null || maxText == null)
            return;
        timeProgress.Entity.SetActive(!maxCoins);
        maxText.SetActive(maxCoins);
        if (!maxCoins)
            timeProgress.Text = text;
    }

    public void SetProgressValue(float value)
    {
        progressImage?.Fill = value;
    }

    public void SetText(Term line)
    {
        rewardPanel?.SetActive(false);
        sentencesPanel?.SetActive(true);
        if (sentencesText != null)
            sentencesText.Term = line == default ? new Term("Castle/hi") : line;
    }

    /// <summary>Shows her coins in place of her words.</summary>
    public void EnableRewardPanel()
    {
        if (rewardPanel is not { IsActive: false } panel)
            return;
        panel.SetActive(true);
        sentencesPanel?.SetActive(false);
    }

    /// <summary>The collect button: her coins rise from it and fly to the counter.</summary>
    public void StartAddCoins()
    {
        if (princess == null || !Rise())
            return;
        adPanelShowed = false;
        addCoinsBtn?.Entity.SetActive(false);
        StartAddCoinsEvent.Raise();
        ShowAdPanel(false);
        Collect(doubled: false);
    }

    /// <summary>Called by its animation once the coin has risen.</summary>
    public void AddCoins() => UI_GameCanvas.Get?.ClonProcess(coin!, Entity);

    public void AddCoins(Box position)
    {
        if (CastleController.Get is { } castle)
            castle.ClonProcess(position, flyingCoin?.Entity);
        else
            UI_GameCanvas.Get?.ClonProcess(position, flyingCoin?.Entity);
        flyingCoin?.Entity.SetActive(false);
    }

    /// <summary>A one-shot bubble sends its coin at once; otherwise the collection has begun elsewhere.</summary>
    public void AddCoinsAction(bool enemy)
    {
        if (!enemy)
        {
            StartAddCoinsEvent.Raise();
            ShowAdPanel(false);
            rewardText.Entity.SetActive(false);
            return;
        }
        if (!Rise())
            return;
        addCoinsBtn?.Entity.SetActive(false);
        rewardText.Entity.SetActive(false);
        timer?.SetActive(false);
        StartAddCoinsEvent.Raise();
    }

    public void DestroyMePLS(float seconds) => Run(After(seconds, Entity.Destroy));

    protected override void OnLateFrame()
    {
        if (princess == null || !Alive(princess))
            return;
        var wanted = Wanted(princess.Entity, princess.princessSkin switch
        {
            PrincessData.EPrincessSkin.Frog => frogPositionCorrection,
            PrincessData.EPrincessSkin.Sofia => sofiaPositionCorrection,
            _ => oliviaPositionCorrection,
        });
        holder.Position = Vector2.Lerp(holder.Position, wanted, Math.Clamp(moveSpeed * Time.Delta, 0, 1));
    }

    private static Vector2 Wanted(Entity target, Vector2 offset) =>
        Camera.Main is { } camera ? Canvas.FromScreen(camera.WorldToScreen(target.Position)) + offset : offset;

    /// <returns>Whether a coin rose.</returns>
    private bool Rise()
    {
        if (getRewardButton == null || addCoinsBtn == null || rewardPanel == null)
            return false;
        flyingCoin = getRewardButton.Instantiate<UIRewardedCoin>(rewardPanel, addCoinsBtn.Entity.Position);
        flyingCoin.Entity.Scale = new Vector2(CoinScale);
        flyingCoin.OnMoveUpComplete.Add(AddCoins);
        flyingCoin.PlayRotate();
        return true;
    }

    private void Collect(bool doubled)
    {
        var resident = princess!;
        var coins = RewardManager.GetAndClearCoinReward(resident.princessName);
        var detail = doubled ? $"AD_Princess_Coin_{resident.princessName}" : $"Princess_Coin_{resident.princessName}";
        ResourcesController.Get.AddResource(ResourceType.COIN, (doubled ? 2 : 1) * coins, free: true, detail);
        PrincessesData.SaveData();
        rewardText.Entity.SetActive(false);
        Log.Info("<color=magenta> Click Complete </color>");
        resident.CompleteReward();
        (resident.doubleReward, maxCoins) = (false, false);
        addCoinsBtn?.Entity.SetActive(false);
    }
}
