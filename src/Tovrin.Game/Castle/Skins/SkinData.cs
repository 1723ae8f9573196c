using Tovrin.Game.CoreServices;

namespace Tovrin.Game.Castle.Skins;

/// <summary>One entry of the skin catalogue.</summary>
public sealed class SkinData
{
    public required string creatureKeyName;
    public required string skinName;
    public bool isUnlockByDefault;

    /// <summary>The minutes that buying it takes off its wearer's time for a coin.</summary>
    public int skinCoinBonus;

    public bool isPurchased
    {
        get => isUnlockByDefault || Store.GetInt(PurchaseKey) != 0;
        set => Store.SetInt(PurchaseKey, value ? 1 : 0);
    }

    private string PurchaseKey => $"{creatureKeyName}_{skinName}_purchased";

    public static SkinData? Find(string owner, string skin) =>
        GlobalConfigs.Get.creaturesSkinData.Find(entry => entry.creatureKeyName == owner && entry.skinName == skin);
}
