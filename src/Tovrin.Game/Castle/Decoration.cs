/*
 * Keeps ownership of each decoration as an integer in Store, where 1 means owned and any other
 * value means not.
 */
namespace Tovrin.Game.Castle;

/// <summary>Which of the castle's decorations the player owns.</summary>
public static class Decoration
{
    public const string AdChest = "AD CHEST";

    public static bool IsDecorationPurchased(string name) => Store.GetInt(Key(name)) == 1;

    public static void SetDecorationPurchased(string name)
    {
        Store.SetInt(Key(name), 1);
        Log.Info($"Decoration purchase: {name}");
    }

    public static void SetDecorationLocked(string name) => Store.SetInt(Key(name), 0);

    /// <summary>
    /// Saved purchases depend on this exact format: "AD CHEST" is kept under "Decoration_AD
    /// CHEST_0".
    /// </summary>
    private static string Key(string name) => $"Decoration_{name}_0";
}
