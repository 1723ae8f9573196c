using System.Globalization;
using Tovrin.Game.Castle.Floors;
using Tovrin.Game.CoreServices.Clock;
using Tovrin.Game.CoreServices.Saving;

namespace Tovrin.Game.Castle.Residents;

/// <summary>What one resident has earned and how far she is towards her next coin.</summary>
public sealed class PrincessRewardData
{
    public readonly PrincessData princessData;
    public readonly string currentPrincessSkin;
    public readonly int princessIndex;

    public int coinsMultiply;
    public int coinsCount;

    /// <summary>Seconds gathered towards the next coin.</summary>
    public float coinsTimer;

    /// <summary>Also pays for the time since the last <see cref="Save"/>.</summary>
    public PrincessRewardData(PrincessData pData, int princessID, int coinsCount, string curPSkin, int skinMultiply)
    {
        (princessData, princessIndex, this.coinsCount, currentPrincessSkin) = (pData, princessID, coinsCount, curPSkin);
        coinsMultiply = skinMultiply == 0 ? 1 : skinMultiply;
        coinsTimer = Store.GetFloat(TimerKey);
        if (!Store.Has(LastTimeKey))
            return;

        if (DateTime.TryParse(Store.GetString(LastTimeKey), CultureInfo.InvariantCulture, out var lastTime))
            CatchUp(Math.Max(0, (OfflineTimeController.UtcNow - lastTime).TotalSeconds));
        else
            DamagedValue.SetAside(LastTimeKey);
    }

    public float SecondsPerCoin => princessData.MinutesPerCoin * 60;

    private string TimerKey => $"princessCoinsTimer_{princessIndex}";
    private string LastTimeKey => $"princessLastTime_{princessIndex}";

    public void Save()
    {
        Store.SetFloat(TimerKey, coinsTimer);
        Store.SetString(LastTimeKey, OfflineTimeController.UtcNow.ToString(CultureInfo.InvariantCulture));
    }

    // Time away pays no more than the resident's floor can hold, however long it was.
    private void CatchUp(double secondsAway)
    {
        var seconds = coinsTimer + secondsAway;
        var cap = new FloorData(princessIndex).GetGoldCapacity();
        coinsCount = (int)Math.Min(coinsCount + Math.Floor(seconds / SecondsPerCoin), Math.Max(cap, coinsCount));
        coinsTimer = (float)(seconds % SecondsPerCoin);
    }
}
