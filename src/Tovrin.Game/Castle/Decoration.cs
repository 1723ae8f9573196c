namespace Tovrin.Game.Castle;

/// <summary>Which of the castle's decorations the player owns.</summary>
public static class Decoration
{
    public const string AdChest = "AD CHEST";

    public static bool IsDecorationPurchased(string name) => Store.GetInt($"Decoration_{name}_0") == 1;
}
