using Tovrin.Game.Ui.Panels;

namespace Tovrin.Game.Economy.Shop;

/// <summary>Opens and closes the shop. Every way into the shop goes through here, so that there is only ever one.</summary>
public static class ShopHandler
{
    private const string ShopPath = "ShopPanel";

    public static Entity? shop { get => Live(ref field); private set; }

    public static bool IsOpen => Alive(shop);

    public static void OpenShop()
    {
        if (IsOpen)
            return;
        var screen = Resources.Load<Template>(ShopPath).Instantiate<UI_Panel>();
        shop = screen.Entity;
        screen.Show();
    }

    public static void CloseShop()
    {
        if (!IsOpen)
            return;
        shop!.Destroy();
        shop = null;
    }
}
