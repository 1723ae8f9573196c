/*
 * Brings the castle scene into line with the stored state of its floors and purchases.
 * RefreshCastle is the centre: it gives each floor its data, settles the item states, shows the
 * look of the floor's level, and ends with what spans the castle, namely decorations, incomes and
 * badges. It runs on creation and again after a purchase, a finished upgrade or offline time, so
 * it has to bear being repeated. The offline subscription made on creation lasts until OnDestroy,
 * while the coin signal is heard only while the controller is enabled.
 */
using Tovrin.Game.Castle.Movement;
using Tovrin.Game.Castle.Residents;
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Clock;
using Tovrin.Game.Economy.Rewards;
using Tovrin.Game.Economy.Wallet;
using Tovrin.Game.Ui.Panels;

namespace Tovrin.Game.Castle.Floors;

// The castle's look: every floor at its level, its scaffolding, the owned decorations and the knight in his chair.
public sealed partial class CastleUpgradeController
{
    /// <summary>
    /// These two words serve as purchase names for Decoration, as entity names in decorationItems
    /// and as item ids in KnightAdditionalStatsByItem, so a rename has to reach all three.
    /// </summary>
    private const string Drink = "drink";
    private const string Armchair = "armchair";
    private const string FirstSeatKey = "KnightFirstTimeOffset";
    private const float ChairOffset = 0.8f;
    private const float ChairMix = 0.1f;
    private const float RandomSipShare = 0.1f;

    public SkeletonClip? sleepChairAnimation, dringChairAnimation;
    public KnightCastleController? knightController;

    /// <summary>The chair: the knight sits just to its right.</summary>
    public Entity? knightSleepPosition;

    /// <summary>Shown when the hall item of the same name is owned.</summary>
    public List<Entity> decorationItems = [];

    /// <summary>He sits with his drink, or else dozes.</summary>
    public bool knightVineAwailable;

    private Vector2 startKnightLocalScale = Vector2.One;
    private KnightCastleController? knight;

    public void RefreshCastle()
    {
        // RefreshHallObjects passes over a sign that is already in this list; emptying it lets
        // every refresh wire the signs anew, each once per pass.
        configuredBtns.Clear();
        for (var i = 0; i < floors.Count; i++)
        {
            var floor = floors[i];
            if (floor.debug_skipConfigure)
                continue;
            // A floor that already has data keeps it, which lets it show the state of a floor
            // other than its own position.
            if (floor.floorData == null)
            {
                Log.Info($"Try found floor data for floor index: {i} name [{floor.descriptionForDevelopers}] ");
                floor.floorData = floordsData[i];
            }
            Log.Info($"<color=orange>---Start configure floor hall panel[{floor.descriptionForDevelopers}] "
                + $"upgradeIndex{floor.upgradeIndex} isUnlock:{floor.floorData.isUnlocked} </color>");
            // The item states come first, because RefreshHallObjects reads them to decide which
            // dresses hang on the rack.
            RefreshHall(floor);
            RefreshHallObjects(floor, i);
            floor.floorStateAnimator?.SetFlag("Lock", false);
            Log.Info($"UPGRD Index: {floor.upgradeIndex} obj: {floor.floorObjects.Count}");
            if (i != 0)
                floor.ChangeState(floor.floorData.isUpgradeProcess ? CastleFloor.EFloorState.InUpgrade : CastleFloor.EFloorState.Idle);
            // One look stays on: at level 1 of three looks, the second shows and the first and
            // third are hidden.
            for (var k = 0; k < floor.floorObjects.Count; k++)
                floor.floorObjects[k].SetActive(k == floor.upgradeIndex);
        }
        ShowDecorations();
        UpdatePrincessIncomeDataUI();
        CheckItemCanBuy();
        CastleController.RefreshSofiaRatsEvent();
    }

    public void SetKnightToChair(bool vineAwailable)
    {
        if (knightController is not { } seated || knightSleepPosition == null)
            return;
        if (!Store.Has(FirstSeatKey))
            Store.SetInt(FirstSeatKey, 1);
        // Every refresh with the chair or drink owned comes through here, so he is put back at the
        // chair's x plus 0.8 each time; the static body then keeps physics from moving him.
        seated.Entity.Position = knightSleepPosition.Position + new Vector2(ChairOffset, 0);
        seated.chairLogic = true;
        seated.Idle();
        seated.m_rigidbody.Type = BodyType.Static;
        knightVineAwailable = vineAwailable;
        seated.FlipTo(new Vector2(1, 0));
        seated.Entity.Scale = startKnightLocalScale;
        // Without the drink he sleeps in a loop. With it, a draw above 0.1 starts the drinking
        // routine, and 0.1 or less plays a random animation.
        if (!vineAwailable)
            seated.m_creatureAnimator?.PlayAnimation(sleepChairAnimation, loop: true, force: true, ChairMix);
        else if (Chance.Value > RandomSipShare)
            seated.Run(seated.IEDrinkDelay(0));
        else
            seated.PlayRandomAnimation();
    }

    public void UpdatePrincessIncomeDataUI()
    {
        if (Core.AlreadyDestroyed)
            return;
        // The figures are worked out before ShowHallIncomes copies them from the floor data into
        // the halls.
        RewardManager.Get.UpdateFloorPrincessIncomeData();
        ShowHallIncomes();
    }

    /// <summary>
    /// The number is a place in Princess.all, not a floor: the frog is 0 here, but
    /// ActivateUpgradesButtons gives that skin floor 3. A list too short for the place changes
    /// nothing.
    /// </summary>
    public void SetFrogActive(bool active) => Princess.all.ElementAtOrDefault(0)?.Entity.SetActive(active);

    public void SetOliviaActive(bool active) => Princess.all.ElementAtOrDefault(1)?.Entity.SetActive(active);

    public void SetSofiaActive(bool active) => Princess.all.ElementAtOrDefault(2)?.Entity.SetActive(active);

    public void SetKnightActive(bool active)
    {
        // The knight found is kept, so later calls need no search; a search that finds nobody is
        // repeated next time.
        knight ??= World.Find<KnightCastleController>();
        knight?.Entity.SetActive(active);
    }

    public void SetWholeUIActive(bool isActive) => CastleController.Get?.SetAllUIActive(isActive);

    protected override void OnCreate()
    {
        if (Core.AlreadyDestroyed)
            return;
        // Must precede RefreshCastle, which may seat the knight and write this scale back to him;
        // otherwise he would get the default of 1 by 1.
        if (knightController != null)
            startKnightLocalScale = knightController.Entity.Scale;
        RefreshCastle();
        OfflineTimeController.AddOfflineSubscriber(OfflineTime);
        WhileAlive(UI_Panel.DeactivateAnyPanel, HideCurActiveItem);
    }

    protected override void OnEnable()
    {
        WhileEnabled(ResourcesController.OnCoinsAdded, CheckItemCanBuy);
        for (var i = 0; i < floors.Count && i < floordsData.Count; i++)
        {
            if (!floordsData[i].isUpgradeProcess)
                continue;
            // An upgrade already running shows its scaffolding in place at once, on every floor
            // drawn with that state.
            foreach (var shown in FloorsShowing(i))
                shown.underConstructionObject?.Close(true);
        }
    }

    protected override void OnStart()
    {
        if (CastleController.Get?.allActivePrincesses.Exists(resident => resident.princessType == Princess.EPrincessType.Princess) == true)
            floors.ForEach(floor => floor.floorStateAnimator?.SetFlag("Lock", false));
        ActivateUpgradesButtons();
    }

    protected override void OnDestroy() => OfflineTimeController.RemoveOfflineSubscribers(OfflineTime);

    // The halls sell these; the store says which are owned.
    private void ShowDecorations()
    {
        // The drink stands by the chair, which the hall sells before it.
        var seated = Decoration.IsDecorationPurchased(Drink);
        foreach (var item in decorationItems)
            item.SetActive(Decoration.IsDecorationPurchased(item.Name) || (seated && item.Name == Armchair));
        // The drink outranks the chair; with neither owned the knight is left where he is.
        if (seated)
            SetKnightToChair(true);
        else if (Decoration.IsDecorationPurchased(Armchair))
            SetKnightToChair(false);
    }
}
