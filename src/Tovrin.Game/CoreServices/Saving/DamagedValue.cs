namespace Tovrin.Game.CoreServices.Saving;

/// <summary>Lets the game go on past a stored value that it cannot read, and keeps a copy of it.</summary>
public static class DamagedValue
{
    public static void SetAside(string key)
    {
        Store.SetString($"{key}.damaged", Store.GetString(key));
        Log.Error($"The saved data of '{key}' cannot be read and is set aside as '{key}.damaged'");
    }

    /// <summary>
    /// The record under a key, mended member by member against the backup's; failing a sound one, the backup's own when it
    /// is sound.
    /// </summary>
    /// <returns>The record; null when there is none or it had to be set aside.</returns>
    public static T? ReadJson<T>(string key, Predicate<T> isSound) where T : class
    {
        if (!Store.Has(key))
            return null;
        var earlier = Store.GetEarlierString(key);
        if (SavedJson.Read<T>(Store.GetString(key), earlier, key) is { } record && isSound(record))
            return record;
        if (SavedJson.Read<T>(earlier, null, key) is { } older && isSound(older))
        {
            Log.Error($"The saved data of '{key}' comes back from the backup");
            return older;
        }
        SetAside(key);
        Store.Delete(key);
        return null;
    }
}
