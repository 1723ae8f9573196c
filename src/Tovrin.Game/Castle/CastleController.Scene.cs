/*
 * Sets up the castle when its scene starts and switches parts of its interface on request.
 * OnCreate spawns the residents, OnStart prepares rewards, floor entities and armour data, and
 * OnFrame runs the armour's ad timer and watches one key. DisablePrincessRewardPanel changes the
 * residents' holders, floor signs, daily chest and button strip in one call, so that they stay in
 * step.
 */
using Tovrin.Game.Castle.Floors;
using Tovrin.Game.Castle.Movement;
using Tovrin.Game.Castle.Residents;
using Tovrin.Game.CoreServices;
using Tovrin.Game.Economy.Daily;
using Tovrin.Game.Economy.Rewards;
using Tovrin.Game.Services.Analytics;

namespace Tovrin.Game.Castle;

// How the castle scene starts, and what it shows or hides on request.
public sealed partial class CastleController
{
    /// <summary>The castle's whole interface.</summary>
    public Entity? wholeUI;

    /// <summary>The strip of hall buttons, with the triggers "Hide" and "Show".</summary>
    public Animator? upgradePanelButtons;

    /// <summary>Whether the daily chest may be tapped.</summary>
    public bool dailyChestButtonInteractable;

    public DailyTreasureChest? dailyTreasure;

    /// <summary>
    /// True puts these parts in their hidden state and false brings them back; without the second
    /// call the chest stays untappable.
    /// </summary>
    public void DisablePrincessRewardPanel(bool v)
    {
        foreach (var resident in allActivePrincesses)
            resident.EnableUIHolder(v);
        if (CastleUpgradeController.Get is { } halls)
        {
            // The floors' signs go with the rest, and come back as the residents and the floors' levels allow.
            if (v)
                halls.floors.ForEach(floor => floor.hallPanel?.upgradeButton.ForEach(sign => sign.Entity.SetActive(false)));
            else
                halls.ActivateUpgradesButtons();
        }
        dailyChestButtonInteractable = !v;
        if (dailyTreasure is { } chest)
        {
            chest.bubbleObject.SetActive(!v);
            chest.ArrowLogic();
        }
        upgradePanelButtons?.SetTrigger(v ? "Hide" : "Show");
    }

    public void SetAllUIActive(bool isActive) => wholeUI?.SetActive(isActive);

    protected override void OnCreate()
    {
        // Leaves before anything is set up, so a controller stopped here spawns no residents.
        if (Core.AlreadyDestroyed)
            return;
        AnalyticController.Get.globalGameState = EGlobalGameState.CASTLE;
        InitPrincesses();
        dailyChestButtonInteractable = true;
        diamondArmorBought = Store.GetInt(ArmorBoughtKey) > 0;
    }

    /// <summary>
    /// The subscription lasts only while the controller is enabled, so coins that start flying at
    /// other times get no sound from here.
    /// </summary>
    protected override void OnEnable() => WhileEnabled(UISentences.StartAddCoinsEvent, () =>
    {
        Log.Info("Coins fly in, with their sound");
        playSound?.PlaySoundNimber(0);
    });

    protected override void OnStart()
    {
        AnalyticController.Get.globalGameState = EGlobalGameState.CASTLE;
        RewardManager.InitRewards();
        CastleMovementManager.Get?.InitFloorEntities();
        DiamondArmorLoadData();
    }

    protected override void OnFrame()
    {
        DiamondArmorADChargeTimer();
        if (!Keys.WentDown(Key.O))
            return;
        var rewards = RewardManager.Get;
        Log.Info($"<color=magenta> Last Time Update </color>{rewards.lastRewardUpdateTime}");
        // Moving the last update into the past makes more time seem to have gone by: with
        // minutesToAddCoin at 10, 12:00 becomes 11:50. The cast drops any fraction of a minute.
        rewards.lastRewardUpdateTime = rewards.lastRewardUpdateTime.AddMinutes(-(int)GlobalConfigs.Get.minutesToAddCoin);
        Log.Info($"<color=magenta> Last Time Update Min </color>{rewards.lastRewardUpdateTime}");
        PrincessesData.SaveData();
    }
}
