using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Configuration;
using Tovrin.Game.CoreServices.Flow;
using Tovrin.Game.CoreServices.Saving;
using Tovrin.Game.Economy.Shop.Market;
using Tovrin.Game.Economy.Shop.Wheels;
using Tovrin.Game.Services.Analytics;

namespace Tovrin.Game.Economy.Wallet;

/// <summary>The wallet. Coins are stored in units of five, and only what the player sees is multiplied out.</summary>
public sealed class ResourcesController : CoreSingleton<ResourcesController>, ISaveOwner
{
    public const int coinsMultiplier = 5;

    /// <summary>The most stored coins a wallet holds, so that the shown amount is a whole number too.</summary>
    public const int MostCoins = int.MaxValue / coinsMultiplier;

    /// <summary>Raised with the balance and the change, both as the player sees them.</summary>
    public static readonly Signal<int, int> CoinsAdded = new();

    public static readonly Signal OnCoinsAdded = new();

    public Item[] items = [];
    public required BlackMarket blackMarket;
    public required WheelOfFortune wheelOfFortune;

    private Resource coins = new(ResourceType.COIN, 0);
    private PackingStruct saved = new([], "", "");

    /// <summary>An amount as the player sees it.</summary>
    public static int Shown(ResourceType type, int quantity) => type == ResourceType.COIN ? quantity * coinsMultiplier : quantity;

    /// <summary>Says that coins are short, in those stores that have a way to more of them.</summary>
    public static void AskForCoins()
    {
        if (GlobalConfigs.Get.storeInfo.storeType is StoreType.APPSTORE or StoreType.GOOGLE_PLAY)
            EventsController.GoToStore.Raise(GoToStoreReason.COINS);
    }

    public Resource? GetResourceByType(ResourceType type)
    {
        if (type == ResourceType.COIN)
            return coins;
        Log.Error($"Try to get unexpected resource");
        return null;
    }

    public int GetResource(ResourceType type) => GetResourceByType(type)?.Quantity ?? 0;

    public int GetResourceWithBlock(ResourceType type) => GetResourceByType(type)?.QuantityWithBlock ?? 0;

    public int GetResoruceToShow(ResourceType type) => Shown(type, GetResourceWithBlock(type));

    public Picture? GetResourceSprite(ResourceType type) => Array.Find(items, item => item.type == type)?.icon;

    public Term GetResourceNameKey(ResourceType type) => Array.Find(items, item => item.type == type)?.nameKey ?? default;

    /// <summary>Grants or, when negative, spends, and saves. Whoever spends must look at the balance first.</summary>
    public void AddResource(ResourceType type, int quantity, bool free, string detail)
    {
        // The wallet keeps the coins; lives, hints and skips go on to the counters that keep them.
        if (type == ResourceType.COIN)
        {
            coins.AddVal(quantity);
            Announce(quantity, free, detail);
        }
        else
        {
            new ResPack(type, quantity).Collect(detail);
        }
        SaveLoad.Save();
    }

    /// <summary>Changes the coins without naming a source.</summary>
    public void AddResource(ResourceType type, int quantity)
    {
        if (GetResourceByType(type) != null)
            AddResource(type, quantity, free: false, "");
    }

    /// <summary>Credits and saves coins, but keeps them off the display until their owner releases them.</summary>
    public void AddResourceWithBlock(ResourceType type, int quant, Entity owner, bool earned, string detail)
    {
        if (GetResourceByType(type) is not { } resource)
            return;
        resource.AddVal(quant);
        resource.AddToBlock(quant, owner);
        AnalyticController.Get.CoinsEvent(spent: quant <= 0, quant, earned, detail);
        SaveLoad.Save();
    }

    public void RemoveFromBlock(ResourceType type, Entity owner, string detailed)
    {
        if (GetResourceByType(type) is not { } resource)
            return;
        var released = resource.GetBlockedQuant(owner);
        resource.RemoveFromBlock(owner);
        Announce(released, free: true, detailed);
    }

    /// <summary>
    /// Shows the coins whose owners went away without releasing them. The counters are told, since the interface that
    /// shows them is kept from level to level and would go on showing the balance without them.
    /// </summary>
    public void ClearBlocks()
    {
        if (coins.QuantityWithBlock == coins.Quantity)
            return;
        coins.Clear();
        CoinsAdded.Raise(GetResoruceToShow(ResourceType.COIN), 0);
    }

    void ISaveOwner.ReadFrom(SaveInfoPS record)
    {
        saved = record.Read<PackingStruct>(nameof(record.rC)) ?? new([], "", "");
        var earlier = record.Earlier?.Read<PackingStruct>(nameof(record.rC));
        coins = Coins(saved.r, earlier?.r) ?? Coins(earlier?.r, null) ?? new(ResourceType.COIN, record.cQ);
        blackMarket.LoadData(saved.bM, earlier?.bM);
        wheelOfFortune.LoadData(saved.wOF);
    }

    // The wallet always writes its coins, so a list without them has lost them, and the backup's list gives them back.
    private static Resource? Coins(string?[]? texts, string?[]? earlier) =>
        texts?.Select((text, i) => Resource.LoadData(text, earlier?.ElementAtOrDefault(i), $"rC.r[{i}]"))
            .LastOrDefault(resource => resource.GetResType == ResourceType.COIN);

    void ISaveOwner.WriteTo(SaveInfoPS record) =>
        record.rC = Json.Write(saved with { r = [coins.SaveData()], bM = blackMarket.SaveData(), wOF = wheelOfFortune.SaveData() });

    protected override void OnEnable() => WhileEnabled(SceneLoader.SceneSwitched, ClearBlocks);

    private void Announce(int change, bool free, string detail)
    {
        CoinsAdded.Raise(GetResoruceToShow(ResourceType.COIN), change * coinsMultiplier);
        AnalyticController.Get.CoinsEvent(spent: change <= 0, change, free, detail);
        OnCoinsAdded.Raise();
    }

    /// <summary>How a kind of reward is pictured and named.</summary>
    public sealed class Item
    {
        public required ResourceType type;
        public required Picture icon;
        public required Term nameKey;
    }

    // The resources, the black market and the wheel of fortune, each as a JSON text of its own.
    private sealed record PackingStruct(string?[]? r, string? bM, string? wOF);
}
