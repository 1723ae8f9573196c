using System.Globalization;
using Tovrin.Game.Castle.Floors;
using Tovrin.Game.Castle.Halls;
using Tovrin.Game.Castle.Skins;
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Audio;
using Tovrin.Game.Economy.Lives;
using Tovrin.Game.Economy.Wallet;
using Tovrin.Game.Services.Ads;
using Tovrin.Game.Services.Ads.Widgets;
using Tovrin.Game.Ui.Effects;
using Tovrin.Game.Ui.Panels;

namespace Tovrin.Game.Castle.Armor;

/// <summary>
/// The forge of the diamond armour: a blow of the hammer for coins, or one for an ad, each brings the armour a tenth
/// nearer. Two blows finish a piece, and the fifth piece finishes the armour, which the knight then wears.
/// </summary>
public sealed partial class UI_CrystalArmorPanel : Component
{
    public const string rewPlacement = "Diamond_Armor";

    private const string CostDetail = "Crystal_Armor";
    private const int StepProgress = 50;
    private const float StepGlobalProgress = 10;
    private const float Whole = 100;
    private const int LifeLimitGain = 2;
    private const string DiamondSkin = "3";
    private const float CloseDelay = 2;

    public required Image adFiller;
    public ScaleGlow? scaleGlow;
    public required Label percentText;

    /// <summary>How much of the bar the fill crosses in a second.</summary>
    public float changeSpeed = 1;

    /// <summary>The ring of light round a piece that is half forged.</summary>
    public Entity? magicRing;

    public required Label priceText;

    /// <summary>Its caption tells the ads left.</summary>
    public UI_RewardAdButton? rewardedButton;

    public Routine fillChanger;

    /// <summary>Shown only in builds that have ads.</summary>
    public List<Entity> aDObjects = [];

    public UI_HallPanel2? knightPanel;
    public ArmorItem? currentArmorPart;

    /// <summary>Tells the blows left, as "quant".</summary>
    public Label? upgradeRemainLocalize;

    /// <summary>In stored coins: the player sees five times as many.</summary>
    public int hammerUseCost = 600;

    /// <summary>0 to 100.</summary>
    public float globalProgress;

    public UI_Panel? uiPanel;
    public List<Box> rtsToRebuild = [];

    /// <summary>Pays a blow with an ad.</summary>
    public UI_RewardAdButton? rewardAdbutton;

    public RandomPlaySound? hammerSound, doneSound;

    public int HammerUseCost => hammerUseCost;

    private static List<ArmorItem> Parts => CastleController.Get?.diamondArmor ?? [];

    private bool IsDone => globalProgress >= Whole;

    /// <summary>The hammer button: a blow for coins.</summary>
    public void UseHammer()
    {
        if (IsDone)
            return;
        var wallet = ResourcesController.Get;
        if (wallet.GetResource(ResourceType.COIN) < hammerUseCost)
        {
            EventsController.GoToStore.Raise(GoToStoreReason.COINS);
            return;
        }
        if (currentArmorPart == null)
            return;
        wallet.AddResource(ResourceType.COIN, -hammerUseCost, free: true, CostDetail);
        if (CastleController.Get != null)
            Strike(ad: false);
    }

    public void RefreshPanel(bool enabledPanel)
    {
        foreach (var part in Parts.Where(part => part.IsShown))
        {
            var (first, second) = (part.animator1!, part.animator2!);
            first.SetFlag("Locked", part.state != ItemState.Unlocked);
            first.SetFlag("Available", part.state == ItemState.Available);
            second.SetFlag("Locked", part.state == ItemState.Locked);
            if (part.state != ItemState.Locked && part.progress >= StepProgress)
                magicRing?.SetActive(true);
        }
        if (currentArmorPart == null)
            return;
        if (enabledPanel)
        {
            SetProgress(globalProgress / Whole);
        }
        else
        {
            adFiller.Fill = globalProgress / Whole;
            UpdatePercentText();
        }
        var left = globalProgress > 0 ? (Whole - globalProgress) / StepGlobalProgress : Whole / StepGlobalProgress;
        upgradeRemainLocalize?.SetParameter("quant", left.ToString(CultureInfo.InvariantCulture));
    }

    public void SetProgress(float progress)
    {
        fillChanger.Stop();
        fillChanger = Run(Fill(progress));
    }

    public void UpdatePercentText()
    {
        percentText.Entity.SetActive(adFiller.Fill != 0);
        if (adFiller.Fill != 0)
            percentText.Text = (adFiller.Fill * Whole).ToString("00", CultureInfo.InvariantCulture) + "%";
    }

    public void UpdateADButtonText()
    {
        var left = AdController.Get.Cooldowns.RemainAdsInBlock(rewPlacement);
        // Until the ad service knows its limits, the castle's own allowance stands in, never a bare placeholder.
        if (left <= 0)
            left = CastleController.Get?.diamondArmorDailyADRemain ?? 0;
        rewardedButton?.SetLocParams(("quant", left));
    }

    public void OnRewardedShown(string placement)
    {
        if (placement == rewPlacement)
            UpdateADButtonText();
    }

    public void SetArmorPartState(ArmorItem part, ItemState state, bool panelEnabled) => part.state = state;

    /// <summary>Hours, minutes and seconds of two digits each.</summary>
    public static string UpdateTimer(float totalSeconds)
    {
        if (totalSeconds < 0)
            return "00 : 00";
        var time = TimeSpan.FromSeconds(totalSeconds);
        return string.Create(CultureInfo.InvariantCulture, $"{(int)time.TotalHours:00} : {time.Minutes:00} : {time.Seconds:00}");
    }

    protected override void OnEnable()
    {
        uiPanel ??= Get<UI_Panel>();
        RefreshPanel(false);
        UpdateADButtonText();
        rewardAdbutton?.StartSettings();
        WhileEnabled(AdController.OnRewardedShown, OnRewardedShown);
    }

    protected override void OnStart()
    {
        if (!GlobalConfigs.Get.storeInfo.AdsIsOn)
            aDObjects.ForEach(entity => entity.SetActive(false));
        priceText.Text = ResourcesController.Shown(ResourceType.COIN, hammerUseCost).ToString(CultureInfo.InvariantCulture);
        Run(After(Wait.EndOfFrame, () => rtsToRebuild.ForEach(box => box.Rebuild())));
        // The day's allowance is looked at here alone: a panel opened with none left offers no ad until the castle is
        // entered again.
        if (!IsDone && CastleController.Get is { diamondArmorDailyADRemain: > 0 } && currentArmorPart != null
            && rewardAdbutton is { } button)
            button.Init(rewPlacement, 1, () => Strike(ad: true));
    }

    private void Strike(bool ad)
    {
        // An ad that ends after the last blow gives nothing: the armour is whole.
        if (IsDone || currentArmorPart is not { } part || CastleController.Get is not { } castle)
            return;
        part.Progress += StepProgress;
        globalProgress += StepGlobalProgress;
        if (part.progress >= Whole)
        {
            part.state = ItemState.Unlocked;
            var next = Parts.IndexOf(part) + 1;
            if (next > 0 && next < Parts.Count)
            {
                currentArmorPart = Parts[next];
                currentArmorPart.state = ItemState.Available;
            }
        }
        if (ad)
            castle.diamondArmorDailyADRemain--;
        hammerSound?.RandomPlay();
        RefreshPanel(true);
        castle.DiamondArmorSaveData(ad);
        if (IsDone)
            Finish(castle);
    }

    private void Finish(CastleController castle)
    {
        LifeController.Get.IncreaseLifeLimit(LifeLimitGain);
        castle.diamondArmorBought = true;
        EquipementController.Skin_Unlock(EquipementController.KnightKey, DiamondSkin);
        EquipementController.SetSkin(EquipementController.KnightKey, DiamondSkin, 0);
        // Only a knight who owns a chair is sat back in it: the others stay on their feet in the new armour.
        if (castle.knight is { chairLogic: true } && CastleUpgradeController.Get is { } halls)
            halls.SetKnightToChair(halls.knightVineAwailable);
        doneSound?.RandomPlay();
        uiPanel?.HideDelay(CloseDelay);
        knightPanel?.CheckKnightArmor();
        knightPanel?.UpdateCurrentItemDescription();
    }

    private IEnumerable<Wait> Fill(float target)
    {
        var (from, blend) = (adFiller.Fill, 0f);
        scaleGlow?.Active = true;
        while (blend < 1)
        {
            blend = MathF.Min(1, blend + (Time.Delta * changeSpeed));
            adFiller.Fill = Maths.Lerp(from, target, blend);
            UpdatePercentText();
            yield return Wait.EndOfFrame;
        }
        scaleGlow?.Active = false;
        fillChanger = default;
    }
}
