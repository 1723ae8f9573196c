using System.Globalization;
using Tovrin.Game.CoreServices;
using Tovrin.Game.CoreServices.Clock;

namespace Tovrin.Game.Economy.Energy;

/// <summary>The world map's walking resource. It comes back one unit every three minutes, up to a cap, even while the game is closed.</summary>
/// <remarks>Unlike the other counters it lives in the key-value store, apart from the save record.</remarks>
public sealed class EnergyController : CoreSingleton<EnergyController>
{
    public const float minutesToRecoverEnergy = 3;

    private const string CountKey = "EnergyCount", LimitKey = "EnergyLimit", MomentKey = "EnergyLastUpdateTime";
    private const int DefaultLimit = 100;
    private const float IntervalSeconds = minutesToRecoverEnergy * 60;

    public static readonly Signal<int> OnEnergyAdded = new(), OnEnergySpended = new();

    /// <summary>Seconds until the next unit; 0 or less when no countdown runs.</summary>
    public float energyRegenTimer;

    public int debugViewEnergyCount;

    /// <summary>Speeds the countdown up, for trying it out.</summary>
    public int debugMultiply = 1;

    public static DateTime lastEnergyUpdateTime;

    public static int currentEnergyCount
    {
        get => Store.GetInt(CountKey, recoverableEnergyLimit);
        set => Store.SetInt(CountKey, value);
    }

    public static int recoverableEnergyLimit => Store.GetInt(LimitKey, DefaultLimit);

    public static void AddEnergy(int count, bool reset)
    {
        if (count + currentEnergyCount < recoverableEnergyLimit)
            currentEnergyCount += count;
        else
            (currentEnergyCount, Get.energyRegenTimer) = (recoverableEnergyLimit, 0);
        if (reset)
            ResetLastEnergyUpdateTime();
        OnEnergyAdded.Raise(currentEnergyCount);
    }

    /// <summary>Takes energy without a floor: whether a walk may be paid for is the map's to decide.</summary>
    public static void SpendEnergy(int count)
    {
        if (currentEnergyCount - count < recoverableEnergyLimit)
        {
            currentEnergyCount -= count;
            if (Get.energyRegenTimer <= 0)
            {
                ResetLastEnergyUpdateTime();
                Get.energyRegenTimer = IntervalSeconds;
            }
        }
        else
            currentEnergyCount -= count;
        OnEnergySpended.Raise(currentEnergyCount);
    }

    public static void ResetLastEnergyUpdateTime()
    {
        lastEnergyUpdateTime = OfflineTimeController.UtcNow;
        Store.SetString(MomentKey, lastEnergyUpdateTime.ToBinary().ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Grants the units that came back while the game was closed, and resumes the interval in progress.</summary>
    public void OfflineTime()
    {
        if (!long.TryParse(Store.GetString(MomentKey), NumberStyles.Integer, CultureInfo.InvariantCulture, out var stored))
            return;
        lastEnergyUpdateTime = DateTime.FromBinary(stored);
        var elapsed = (float)(OfflineTimeController.UtcNow - lastEnergyUpdateTime).TotalMinutes;
        if (elapsed < minutesToRecoverEnergy)
        {
            energyRegenTimer = IntervalSeconds - elapsed * 60;
            return;
        }
        AddEnergy((int)(elapsed / minutesToRecoverEnergy), true);
        if (currentEnergyCount >= recoverableEnergyLimit)
            energyRegenTimer = 0;
        else
        {
            // A rest of exactly nothing means that a new interval begins now, not that the countdown stops.
            var rest = elapsed % minutesToRecoverEnergy;
            energyRegenTimer = (minutesToRecoverEnergy - rest) * 60;
        }
    }

    protected override void OnCreate() => OfflineTime();

    protected override void OnFrame()
    {
        if (Keys.WentDown(Key.Z))
            AddEnergy(2, true);
        if (Keys.WentDown(Key.X))
            SpendEnergy(2);
        EnergyTimer();
        debugViewEnergyCount = currentEnergyCount;
    }

    private void EnergyTimer()
    {
        if (energyRegenTimer <= 0 || currentEnergyCount >= recoverableEnergyLimit)
            return;
        energyRegenTimer -= Time.Delta * debugMultiply;
        if (energyRegenTimer > 0)
            return;
        AddEnergy(1, true);
        if (currentEnergyCount < recoverableEnergyLimit)
            energyRegenTimer = IntervalSeconds;
    }
}
