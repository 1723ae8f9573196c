using Tovrin.Game.Castle.Residents;
using Tovrin.Game.CoreServices.Saving;
using Tovrin.Game.Economy.Hints;
using Tovrin.Game.Economy.Lives;
using Tovrin.Game.Economy.Skips;
using Tovrin.Game.Economy.Wallet;
using Tovrin.Game.Levels.Catalogue;

namespace Tovrin.Tools.Roaming;

/// <summary>What a player has at one moment: his progress, which only grows, and his counters, which he can spend.</summary>
public sealed class Holdings
{
    /// <summary>Deleting the data makes a new player.</summary>
    public string Player { get; } = SaveLoad.GetUserId();

    public List<string> Progress { get; } =
    [
        .. LevelsController.Get.Packs.SelectMany(pack => pack.Levels).Where(level => level.IsCompleted).Select(won => won.Name),
        .. PrincessesDataController.m_princesses.Select((_, index) => $"resident {index + 1}"),
    ];

    public Dictionary<string, int> Counters { get; } = new()
    {
        ["coins"] = ResourcesController.Get.GetResource(ResourceType.COIN),
        ["lives"] = LifeController.LifeCount,
        ["hints"] = HintController.Get.HintsCount,
        ["skips"] = SkipController.Get.GetQuantity(),
        ["beetles"] = SaveLoad.GetBugs(),
    };
}
