using Tovrin.Game.Castle.Map;
using Tovrin.Game.Economy.Wallet;
using Tovrin.Game.Ui.Panels;

namespace Tovrin.Game.Economy.Energy;

/// <summary>The panel that fills the energy to its cap for coins.</summary>
public sealed class UIEnergyPanel : Component
{
    public static UIEnergyPanel? get { get => Live(ref field); private set; }

    public UI_Panel? uiPanel;

    /// <summary>The refill for the price in stored coins; too few coins buy nothing.</summary>
    public void BuyEnergy(int cost)
    {
        if (ResourcesController.Get.GetResourceWithBlock(ResourceType.COIN) < cost)
        {
            ResourcesController.AskForCoins();
            return;
        }
        ResourcesController.Get.AddResource(ResourceType.COIN, -cost, free: true, "Buy_Energy");
        EnergyController.AddEnergy(EnergyController.recoverableEnergyLimit, true);
        MapWalkData.energyCount = EnergyController.currentEnergyCount;
        uiPanel?.Hide();
    }

    // The panel's template starts switched off, so this runs when it is first shown.
    protected override void OnCreate()
    {
        get = this;
        uiPanel = Get<UI_Panel>();
        if (UI_MapCanvas.Get is { byEnergyPanel: null } canvas)
            canvas.byEnergyPanel = this;
    }
}
