using System.Globalization;
using EResourceType = Tovrin.Game.Castle.Map.ResourceItem.EResourceType;

namespace Tovrin.Game.Castle.Map.Village;

/// <summary>The village's stock of wood, stone, charcoal and gold, as the knight brings it in from the map.</summary>
public static class PlayerData
{
    public static int GetResourceCount(EResourceType resource)
    {
        var count = Store.GetInt(Key(resource));
        UI_ResourceDisplay.onResourceChange.Raise(resource, count);
        return count;
    }

    public static void SetResourceCount(EResourceType resource, int val)
    {
        UI_ResourceDisplay.onResourceChange.Raise(resource, val);
        Store.SetInt(Key(resource), val);
    }

    /// <summary>Adds to the stock, or takes from it with a negative amount.</summary>
    public static void IncrementResourceCount(EResourceType resource, int add) =>
        SetResourceCount(resource, Store.GetInt(Key(resource)) + add);

    private static string Key(EResourceType resource) => string.Create(CultureInfo.InvariantCulture, $"resource_{(int)resource}");
}
