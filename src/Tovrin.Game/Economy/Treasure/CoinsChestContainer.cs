using Tovrin.Game.Levels.Loading;

namespace Tovrin.Game.Economy.Treasure;

/// <summary>Shows a chest in place of the coins icon in a level whose gold is a chest.</summary>
public sealed class CoinsChestContainer : Component
{
    public required Entity Coins;
    public required Entity Chest;

    // The HUD outlives the level, so it chooses again for each.
    protected override void OnEnable()
    {
        WhileEnabled(LevelLoader.OnLoadLevel, Choose);
        Choose();
    }

    private void Choose()
    {
        var hasChest = World.Find<Chest>() != null;
        Chest.SetActive(hasChest);
        Coins.SetActive(!hasChest);
    }
}
