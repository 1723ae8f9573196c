using Tovrin.Game.Economy.Wallet;
using Timer = Tovrin.Game.CoreServices.Clock.Timer;

namespace Tovrin.Game.Economy.Shop.Market;

/// <summary>The black market's section of the shop: a tile for each of its goods, and the time until they come back.</summary>
public sealed class UI_Shop_BlackMarket : Component
{
    public UI_Shop_BlackMarket_Tile[] tiles = [];
    public required Label timerText;

    protected override void OnStart()
    {
        var items = ResourcesController.Get.blackMarket.Items;
        foreach (var tile in tiles)
            tile.Entity.SetActive(false);
        for (var i = 0; i < Math.Min(tiles.Length, items.Count); i++)
        {
            tiles[i].Init(items[i]);
            tiles[i].Entity.SetActive(true);
        }
    }

    protected override void OnFrame() =>
        timerText.Text = Timer.TimeConvert(ResourcesController.Get.blackMarket.TimeToDailyRecharge(), " : ", Timer.MaxVal.HOURS);
}
