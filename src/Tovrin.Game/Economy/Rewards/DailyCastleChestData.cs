using Tovrin.Game.CoreServices.Clock;
using Tovrin.Game.CoreServices.Saving;

namespace Tovrin.Game.Economy.Rewards;

/// <summary>The daily chest's stored state: a few flags, and when it was last emptied.</summary>
public sealed class DailyCastleChestData
{
    public DateTime lastTimeUpdate = DateTime.MinValue;
    public int flags;

    public enum Flag
    {
        /// <summary>The chest has been shown once.</summary>
        FirstTime,

        /// <summary>The chest is in play.</summary>
        Available,

        /// <summary>A reward waits in it.</summary>
        IsCharged,
    }

    public void SetFlag(Flag flag) => flags |= Bit(flag);

    public void ResetFlag(Flag flag) => flags &= ~Bit(flag);

    public bool GetFlag(Flag flag) => (flags & Bit(flag)) != 0;

    public string SaveData() => Json.Write(new PackingStruct(OfflineTimeController.ToBinary(lastTimeUpdate), flags));

    /// <summary>Reads the stored text or, failing one, the keys of installations from before it.</summary>
    public void LoadData(string? text, string? earlier = null)
    {
        if (SavedJson.Read<PackingStruct>(text, earlier, "rM.dCCD") is { } stored)
        {
            flags = stored.f;
            // A moment that does not read comes back from the backup's record rather than start the chest's day afresh.
            lastTimeUpdate = OfflineTimeController.TryFromBinary(stored.lTU)
                ?? OfflineTimeController.TryFromBinary(SavedJson.Read<PackingStruct>(earlier, null, "rM.dCCD")?.lTU)
                ?? DateTime.MinValue;
            return;
        }
        flags = 0;
        if (Store.Has("DailyRewardChestFirstTime"))
            SetFlag(Flag.FirstTime);
        if (Store.Has("DailyRewardChestAvailable"))
            SetFlag(Flag.Available);
        if (Store.Has("DailyRewardData") && Json.Read<DailyRewardData>(Store.GetString("DailyRewardData")) is { } older)
        {
            if (older.isCharged)
                SetFlag(Flag.IsCharged);
            lastTimeUpdate = OfflineTimeController.TryFromBinary(older.lastTimeUpdate) ?? DateTime.MinValue;
        }
    }

    private static int Bit(Flag flag) => 1 << ((int)flag % 32);

    private sealed record PackingStruct(string lTU, int f);

    private sealed record DailyRewardData(string lastTimeUpdate, bool isCharged);
}
