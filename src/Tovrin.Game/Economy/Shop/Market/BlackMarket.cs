using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Clock;
using Tovrin.Game.CoreServices.Saving;
using Tovrin.Game.Economy.Wallet;

namespace Tovrin.Game.Economy.Shop.Market;

/// <summary>
/// The shop's daily counter: each of its goods can be bought once a UTC day, and comes back at the next midnight.
/// Only the moment of each purchase is stored; what is sold, and for how much, always comes from the configuration.
/// </summary>
public sealed class BlackMarket : Component
{
    private const string Detail = "Black Market";

    /// <summary>Raised with an item's id when it may have been bought or come back.</summary>
    public static readonly Signal<int> OnUpdateBlackMarketGoods = new();

    private Item[] items = [];

    public IReadOnlyList<Item> Items => items;

    private static DateTime NextRecharge => OfflineTimeController.Get.globalTimers.NextDailyRecharge;

    public Item? GetItem(int id) => Array.Find(items, item => item.id == id);

    public TimeSpan TimeToDailyRecharge() => NextRecharge - OfflineTimeController.UtcNow;

    public bool IsReady(Item item) => DailyRule.IsNewDay(item.lastTakeTime);

    public void Buy(int id)
    {
        var wallet = ResourcesController.Get;
        foreach (var item in items.Where(item => item.id == id))
        {
            if (wallet.GetResourceWithBlock(ResourceType.COIN) < item.goldPrice)
                continue;

            using (Store.Together())
            {
                item.lastTakeTime = OfflineTimeController.UtcNow;
                wallet.AddResource(ResourceType.COIN, -item.goldPrice, free: true, Detail);
                wallet.AddResource(item.type, item.quantity, free: true, Detail);
            }
            OnUpdateBlackMarketGoods.Raise(id);
        }
    }

    public string SaveData() =>
        Json.Write(new PackingStruct([.. items.Select(item => Json.Write(new Item.PackingStruct(item.id, OfflineTimeController.ToBinary(item.lastTakeTime))))]));

    /// <summary>Saved goods first, in their saved order; goods new to the configuration after them, for sale.</summary>
    public void LoadData(string? data, string? earlier = null)
    {
        const string Name = "rC.bM";
        var table = GlobalConfigs.Get.resourcesSettings.blackMarketItems;
        var loaded = new List<Item>();
        var older = SavedJson.Read<PackingStruct>(earlier, null, Name)?.i ?? [];
        var texts = SavedJson.Read<PackingStruct>(data, earlier, Name)?.i ?? [];
        for (var n = 0; n < texts.Length; n++)
        {
            var before = older.ElementAtOrDefault(n);
            var stored = SavedJson.Read<Item.PackingStruct>(texts[n], before, $"{Name}.i[{n}]");

            // Goods that the configuration does not know are those of the backup at the same place.
            if (stored != null && table.All(row => row.id != stored.i))
                stored = SavedJson.Read<Item.PackingStruct>(before, null, $"{Name}.i[{n}]");
            if (stored == null)
                continue;
            // A purchase that a clock since set back puts in the future was made today, and locks today alone.
            var taken = OfflineTimeController.NoLaterThanNow(OfflineTimeController.TryFromBinary(stored.lTT) ?? DateTime.MinValue);
            foreach (var row in table.Where(row => row.id == stored.i))
                loaded.Add(row.Copy(taken));
        }
        foreach (var row in table.Where(row => loaded.All(item => item.id != row.id)))
            loaded.Add(row.Copy(DateTime.MinValue));
        items = [.. loaded];
    }

    protected override void OnEnable() => WhileEnabled(GlobalTimers.OnTimerCharged, TimerCharged);

    private void TimerCharged(TimerType timerType)
    {
        foreach (var item in items.Where(item => item.timerType == timerType))
            OnUpdateBlackMarketGoods.Raise(item.id);
    }

    /// <summary>One kind of goods, and when it was last bought.</summary>
    public sealed class Item
    {
        public ResourceType type;
        public int id;
        [Within(1, SaveInfoPS.MostCount)] public int quantity;

        /// <summary>In stored coins.</summary>
        [Within(0, ResourcesController.MostCoins)] public int goldPrice;

        public TimerType timerType;
        public DateTime lastTakeTime = DateTime.MinValue;

        internal Item Copy(DateTime takenAt) => new()
        {
            type = type,
            id = id,
            quantity = quantity,
            goldPrice = goldPrice,
            lastTakeTime = takenAt,
        };

        internal sealed record PackingStruct(int i, string? lTT);
    }

    private sealed record PackingStruct(string?[]? i);
}
