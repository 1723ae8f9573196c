using Tovrin.Game.CoreServices;
using Tovrin.Game.Economy.Wallet;

namespace Tovrin.Game.Castle.Residents;

/// <summary>The stored record of one rescued character.</summary>
public sealed class PrincessData
{
    private const int MostResidents = 100;
    private const int MostMinutes = 100_000;

    /// <summary>Unique: the creature's key followed by its place in the roster.</summary>
    public string princessName = "";

    [Within(0, MostResidents)] public int princessID;

    /// <summary>Coins that wait to be collected, as of the last save.</summary>
    [Within(0, ResourcesController.MostCoins)] public int coins;

    [Within(0, MostMinutes)] public int minutesToTakeCoin;
    public string skinName = "";
    [Within(0, ResourcesController.MostCoins)] public int ringIncomeBonus;
    public List<string> unlockedSkins = [];
    public EPrincessType princessType;
    public EPrincessSkin princessSkin;

    public enum EPrincessType
    {
        Olivia,
        Frog,
        Sofia,
    }

    public enum EPrincessSkin
    {
        Olivia,
        Sofia,
        Frog,
    }

    /// <summary>Skins can take the stored time below a minute, and then the usual time holds.</summary>
    internal float MinutesPerCoin => minutesToTakeCoin >= 1 ? minutesToTakeCoin : GlobalConfigs.Get.minutesToAddCoin;
}
