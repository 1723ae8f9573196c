using System.Text.Json;

namespace Tovrin.Game.CoreServices.Saving;

/// <summary>Lets the game go on past a stored value that it cannot read, and keeps a copy of it.</summary>
public static class DamagedValue
{
    public static void SetAside(string key)
    {
        Store.SetString($"{key}.damaged", Store.GetString(key));
        Log.Error($"The saved data of '{key}' cannot be read and is set aside as '{key}.damaged'");
    }

    /// <returns>The record under a key; null when there is none or it had to be set aside.</returns>
    public static T? ReadJson<T>(string key, Predicate<T> isSound) where T : class
    {
        if (!Store.Has(key))
            return null;
        if (Parse<T>(Store.GetString(key)) is { } record && isSound(record))
            return record;
        SetAside(key);
        Store.Delete(key);
        return null;
    }

    private static T? Parse<T>(string text) where T : class
    {
        try
        {
            return Json.Read<T>(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
