using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Clock;
using Tovrin.Game.CoreServices.Saving;
using Tovrin.Game.Economy.Wallet;

namespace Tovrin.Game.Economy.Shop.Wheels;

/// <summary>
/// The lucky reels: a strip of prizes drawn in advance from a weighted table, one free spin a UTC day and one more
/// for an ad. Its state travels inside the wallet's save.
/// </summary>
public sealed class WheelOfFortune : Component
{
    /// <summary>The day's state of either wheel of fortune.</summary>
    public enum State
    {
        UNDEFINED,
        READY_TO_SPIN,
        READY_TO_WATCH_AD,
        UNAVAILABLE,
    }

    private const string Placement = "Wheel_of_Fortune";

    /// <summary>Stored coins are drawn in tenths of this, so that prizes come in round numbers.</summary>
    private const int CoinStep = 10;

    /// <summary>The most of a prize that a row may draw, which in coins makes as many as a wallet holds.</summary>
    private const int MostQuantity = ResourcesController.MostCoins / CoinStep;

    public static readonly Signal<State> OnStateChanged = new();

    public DateTime lastTakeTime = DateTime.MinValue;
    public bool adWatched;

    private static List<Item> Table => GlobalConfigs.Get.resourcesSettings.wheelOfFortuneItems;

    public State GetState() => DailyRule.IsNewDay(lastTakeTime) ? State.READY_TO_SPIN
        : adWatched ? State.UNAVAILABLE : State.READY_TO_WATCH_AD;

    public ResPack[] GeneratePacks(int elementsQuant)
    {
        var total = Table.Sum(row => row.probabilityWeight);
        var packs = new ResPack[elementsQuant];
        for (var i = 0; i < packs.Length; i++)
        {
            var drawn = Chance.Range(0, total);
            var sum = 0;
            foreach (var row in Table)
            {
                sum += row.probabilityWeight;
                if (drawn >= sum)
                    continue;
                packs[i] = row.Draw();
                break;
            }
        }
        return packs;
    }

    /// <summary>Grants a won pack, counts the spin and saves both together.</summary>
    public void Collect(ResPack resPack)
    {
        var state = GetState();
        using (Store.Together())
        {
            if (state != State.UNAVAILABLE)
            {
                lastTakeTime = OfflineTimeController.UtcNow;
                adWatched |= state == State.READY_TO_WATCH_AD;
                resPack.Collect(Placement);
            }
            SaveLoad.Save();
        }
        if (state != State.UNAVAILABLE)
            OnStateChanged.Raise(state == State.READY_TO_SPIN ? State.READY_TO_WATCH_AD : State.UNAVAILABLE);
    }

    public string SaveData() => Json.Write(new PackingStruct(OfflineTimeController.ToBinary(lastTakeTime), adWatched));

    public void LoadData(string? data)
    {
        var stored = Json.TryRead<PackingStruct>(data, "the wheel of fortune");
        lastTakeTime = OfflineTimeController.NoLaterThanNow(OfflineTimeController.TryFromBinary(stored?.lTT) ?? DateTime.MinValue);

        // A flag from an earlier day has no meaning today.
        adWatched = stored?.aW == true && !DailyRule.IsNewDay(lastTakeTime);
    }

    protected override void OnEnable() => WhileEnabled(GlobalTimers.OnTimerCharged, TimerCharged);

    private void TimerCharged(TimerType timerType)
    {
        adWatched = false;
        OnStateChanged.Raise(State.READY_TO_SPIN);
    }

    /// <summary>A row of the prize table.</summary>
    public sealed class Item
    {
        public ResourceType resourceType;
        [Within(0, MostQuantity)] public int minQuant;
        [Within(0, MostQuantity)] public int maxQuant;
        public Curve distributionCurve = Curve.Linear;
        [Within(0, 1_000_000)] public int probabilityWeight;

        internal ResPack Draw()
        {
            var share = Math.Clamp(distributionCurve.Evaluate(Chance.Value), 0, 1);
            var quantity = (int)float.Lerp(minQuant, maxQuant, share);
            return new(resourceType, resourceType == ResourceType.COIN ? quantity * CoinStep : quantity);
        }
    }

    private sealed record PackingStruct(string? lTT, bool aW);
}
