using System.Globalization;
using Tovrin.Game.Castle.Floors;
using Tovrin.Game.Castle.Skins;
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Audio;
using Tovrin.Game.CoreServices.Tutorials;
using Tovrin.Game.Economy.Wallet;
using Tovrin.Game.Services.Ads.Widgets;
using Tovrin.Game.Ui.Panels;

namespace Tovrin.Game.Castle.Halls;

/// <summary>
/// A floor's hall: a strip of what its resident can have, and for the item picked its name, what it gives and
/// its price or the time left of its upgrade, with the button that buys it.
/// </summary>
public sealed partial class UI_HallPanel2 : Component
{
    private const string BoostPlacement = "AD_BoostFloor_CastleFloor";
    private static readonly Term BuyTerm = new("Menu/buy"), UpgradeTerm = new("Castle/upgrade");

    public string creatureKeyName = "";
    public PanelOwner panelOwner = PanelOwner.Princess;

    /// <summary>From 0 up: the floor whose state this hall sells, in place of its own.</summary>
    public int overrideFloorIndex = -1;

    public FloorLevel[] floorLevels = [];

    public required Template itemButtonTemplate;

    /// <summary>A row of the strip, one a level.</summary>
    public required Template levelRowTemplate;
    public required Entity itemStrip;

    public Item? curActiveItem;
    public int currentSelectLvl;

    public Label? UI_PrincessAddCoins, UI_PrincessMaxCoins, UI_KnightMaxLifes, curLevelLocalize, coinCooldownLocal;

    /// <summary>What the room holds at each of its levels, from the first up.</summary>
    public Label[] goldReserveIndicators = [];

    public required Label itemNameLocalize, itemDescriptionLocalize, coinCountText, buyButtonLocalize, timerText;
    public required Image UI_ItemIcon;
    public Image? giveImage, secondgiveImage;

    /// <summary>The next item of the level, shown beside the one picked; its parent holds it.</summary>
    public Image? unlockNextImage;

    /// <summary>The ribbon under a room: green for the first, purple for the first of the fifth level, red for the rest.</summary>
    public Image? Lenta;

    public Picture? GreenLenta, RedLenta, PurpleLenta;
    public required Entity ButtonsContainer, buyButton, timerFrame;
    public Entity? RequiredDescriptionContainer, ownedMark, coinImg;

    /// <summary>The buy button's word where nothing is paid there, in the middle of the button rather than beside a price.</summary>
    public required Entity unpricedCaption;
    public Label? requiredParamsLocalize;

    public RandomPlaySound? upgradeSound, pressButtonSound, selectSound;
    public ParticleEffect? SparksParticleSystem_Burst;

    /// <summary>Finish the running upgrade at once for an ad.</summary>
    public List<UI_RewardAdButton> boostButtons = [];

    /// <summary>Says that the frog's lesson pays for the ad.</summary>
    public Entity? freeActivate;

    public UI_Panel? crystalArmor;

    public CastleFloor? castleFloor;

    /// <summary>Leaves the items' states as they are, whatever the castle says.</summary>
    public bool disableUpdatePanel;

    public readonly Signal onEnable = new(), onDisable = new();

    private List<Item>? items;

    /// <summary>Every item of every level, in order.</summary>
    public List<Item> GetItems() => items ??= [.. floorLevels.SelectMany(level => level.floorItems)];

    public void SetItemState(Item item, ItemState state)
    {
        if (disableUpdatePanel)
            return;
        item.state = state;
        item.animator?.Show(item, item == curActiveItem);
    }

    public void RefreshPanel()
    {
        foreach (var item in GetItems().Concat(Treasures))
            item.animator?.Show(item, item == curActiveItem);
    }

    public Item? GetNextItemFor(Item item) => floorLevels.Select(level => level.floorItems)
        .Where(list => list.Contains(item)).Select(list => list.ElementAtOrDefault(list.IndexOf(item) + 1)).FirstOrDefault();

    public void FirstItem()
    {
        curActiveItem = floorLevels[0].floorItems[0];
        selectSound?.RandomPlay();
    }

    public void ItemPressed(Item target)
    {
        if (target != curActiveItem)
        {
            curActiveItem = target;
            selectSound?.RandomPlay();
            // An owned dress goes on at once.
            if (target.itemType is ItemType.Dress or ItemType.Armor && target.CheckItemState() == ItemState.Unlocked
                && EquipementController.GetByCreatureName(creatureKeyName) != null)
            {
                SwapOnRack(target);
                EquipementController.SetSkin(creatureKeyName, target.itemID, 0);
            }
        }
        UpdateCurrentItemDescription();
        RefreshPanel();
    }

    public void BuyItem()
    {
        if (curActiveItem is not { } item || CastleUpgradeController.Get is not { } castle)
            return;
        SparksParticleSystem_Burst?.Restart();
        if (item.itemBuyType == ItemBuyType.Panel)
        {
            pressButtonSound?.RandomPlay();
            if (item.itemID == "3")
                crystalArmor?.Show();
            return;
        }
        upgradeSound?.RandomPlay();
        if (item.itemType == ItemType.Ring && panelOwner == PanelOwner.Princess)
            castle.BuyRing(this);
        else
            castle.UpgradeCurrentSelectedItem(this);
    }

    public void SetTimer(string time) => timerText.Text = time;

    public void SetPrincessAddCoins(int count) => UI_PrincessAddCoins?.Text = $"+{ResourcesController.Shown(ResourceType.COIN, count)}";

    public void SetPrincessMaxCoins(int count) => UI_PrincessMaxCoins?.Text = ResourcesController.Shown(ResourceType.COIN, count).ToString(CultureInfo.InvariantCulture);

    public void SetPrincessAddCoinCooldown(float minutes) => coinCooldownLocal?.SetParameter("quant", minutes.ToString("0", CultureInfo.InvariantCulture));

    public void SetKnightMaxLifes(int count) => UI_KnightMaxLifes?.Text = count.ToString(CultureInfo.InvariantCulture);

    public void SetCurrentFloorLvl(int count) => curLevelLocalize?.SetParameter("num", count);

    public void UpdateCurrentItemDescription()
    {
        if (curActiveItem is not { } item)
            return;
        itemNameLocalize.Term = item.itemNameKey;
        itemDescriptionLocalize.Term = item.itemDescription;
        UI_ItemIcon.Picture = item.itemSprite.sprite;
        ShowPicture(giveImage, item.itemGivesSprite);
        ShowPicture(secondgiveImage, item.itemGivesSecondSprite);
        ShowRibbon(item);
        var next = GetNextItemFor(item);
        ShowPicture(unlockNextImage, next is { itemBuyType: not ItemBuyType.Unavailable } ? next.itemSprite.sprite : null, holder: true);
        var state = item.state;
        // Without ads an upgrade ends on its next frame, so it is never shown as waiting.
        if (!GlobalConfigs.Get.storeInfo.AdsIsOn && item.itemType == ItemType.Floor && state == ItemState.Upgrading)
            state = ItemState.Unlocked;
        var offered = state == ItemState.Available && item.itemBuyType != ItemBuyType.Unavailable;
        RequiredDescriptionContainer?.SetActive(state == ItemState.Locked && item.itemRequiredDescription.Key != null);
        if (item.itemRequiredDescription.Key is { } needed)
            requiredParamsLocalize?.SetParameter("item", Localization.Translate(needed));
        ownedMark?.SetActive(state == ItemState.Unlocked);
        ButtonsContainer.SetActive(offered || state == ItemState.Upgrading);
        // A floor that is rising offers its ad to finish, never a second purchase.
        buyButton.SetActive(offered);
        timerFrame.SetActive(state == ItemState.Upgrading);
        buyButtonLocalize.Term = item.itemBuyType switch
        {
            ItemBuyType.Time => UpgradeTerm,
            _ => BuyTerm,
        };
        var priced = item.itemBuyType != ItemBuyType.Panel;
        coinCountText.Text = priced ? ResourcesController.Shown(ResourceType.COIN, item.Price).ToString(CultureInfo.InvariantCulture) : "";
        coinImg?.SetActive(priced);
        buyButtonLocalize.Entity.SetActive(priced);
        unpricedCaption.SetActive(!priced);
    }

    protected override void OnEnable()
    {
        onEnable.Raise();
        FirstItem();
        CheckKnightArmor();
        UpdateCurrentItemDescription();
        RefreshPanel();
        var free = panelOwner == PanelOwner.Princess && TutorController.Get.GetTutorInProgress(TutorController.TYPE.Frog);
        freeActivate?.SetActive(free);
        foreach (var boost in boostButtons)
        {
            boost.Init(BoostPlacement, 1, FinishUpgrade);
            boost.StartSettings();
            boost.SetFree(free);
        }
        RefreshArmourForge();
    }

    protected override void OnStart() => SparksParticleSystem_Burst?.Stop();

    protected override void OnDisable()
    {
        onDisable.Raise();
        // The badges follow what was bought here.
        CastleUpgradeController.Get?.CheckItemCanBuy();
    }

    protected override void OnCreate()
    {
        foreach (var level in floorLevels)
        {
            var row = levelRowTemplate.Instantiate(itemStrip, prepare: entity => entity.Name = level.floorName);
            foreach (var item in level.floorItems)
            {
                var button = itemButtonTemplate.Instantiate<UI_HallItemButton>(row, prepare: entity => entity.Name = item.itemName);
                button.button.OnClick.Add(() => ItemPressed(item));
                item.animator = button;
            }
        }
        AddTreasureRow();
        ShowGoldReserves();
    }

    // Indicators past the configured levels keep what they were given.
    private void ShowGoldReserves()
    {
        var capacities = GlobalConfigs.Get.floorCapacityByUpgrade;
        for (var i = 0; i < goldReserveIndicators.Length && i < capacities.Count; i++)
            goldReserveIndicators[i].Text = ResourcesController.Shown(ResourceType.COIN, capacities[i]).ToString(CultureInfo.InvariantCulture);
    }

    private static void ShowPicture(Image? image, Picture? picture, bool holder = false)
    {
        if (image == null)
            return;
        (holder && image.Entity.Parent is { } parent ? parent : image.Entity).SetActive(picture != null);
        image.Picture = picture;
    }

    private void ShowRibbon(Item item)
    {
        if (Lenta == null)
            return;
        Lenta.Entity.SetActive(item.itemType == ItemType.Floor);
        if (item.itemType != ItemType.Floor)
            return;
        var level = Array.FindIndex(floorLevels, group => group.floorItems.Contains(item));
        var first = level >= 0 && floorLevels[level].floorItems.FirstOrDefault() == item;
        Lenta.Picture = first && level == 4 && floorLevels.Length >= 5 ? PurpleLenta
            : first && level == 0 ? GreenLenta
            : RedLenta;
    }

    // The boost's reward: every hall closes, and the floor's countdown ends on the next frame.
    private void FinishUpgrade()
    {
        if (CastleUpgradeController.Get is not { } castle || castle.FloorNumberOf(this) is not (>= 0 and var n))
            return;
        foreach (var hall in castle.halls)
            hall.Get<UI_Panel>()?.Hide();
        Log.Info($"UPGRADE FLOOR index: {n}");
        CastleUpgradeController.floordsData[n].upgradeEstimate = 0;
    }
}
