using Tovrin.Game.CoreServices.Saving;
using Tovrin.Game.Economy.Wallet;

namespace Tovrin.Game.CoreServices.Configuration;

/// <summary>Whether there are hints, how many a new player has, and what more of them cost.</summary>
public sealed class HintsStruct
{
    [Within(0, SaveInfoPS.MostCount)] public int startQuant;
    [Within(0, ResourcesController.MostCoins)] public int price;
    public bool isActive;
}
