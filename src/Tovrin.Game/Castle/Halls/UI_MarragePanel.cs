using System.Globalization;
using Tovrin.Game.CoreServices;
using Tovrin.Game.Economy.Wallet;
using Tovrin.Game.Ui.Panels;

namespace Tovrin.Game.Castle.Halls;

/// <summary>Asks whether the player will give a princess the ring, with her figure, the ring, its bonus and its price.</summary>
public sealed class UI_MarragePanel : Component
{
    /// <summary>One princess as the panel shows her, and the words on its button for her.</summary>
    public sealed class PrincessData
    {
        public string name = "";
        public Entity? skeletalObject;
        public Term weddingItem;
    }

    public required UI_Panel panel;
    public required Label buyWeddingItem, bonusDescription, cost;
    public required Image weddingItemIcon;
    public PrincessData[] princesses = [];

    public UI_HallPanel2.Item? curItem;
    public Action? buyAction;

    public void OpenPanel(UI_HallPanel2.Item item, string creatureName, Action buy)
    {
        panel.Show();
        foreach (var princess in princesses)
        {
            princess.skeletalObject?.SetActive(princess.name == creatureName);
            if (princess.name == creatureName)
                buyWeddingItem.Term = princess.weddingItem;
        }
        (curItem, buyAction) = (item, buy);
        cost.Text = ResourcesController.Shown(ResourceType.COIN, item.Price).ToString(CultureInfo.InvariantCulture);
        bonusDescription.Term = item.itemDescription;
        weddingItemIcon.Picture = item.itemSprite.sprite;
    }

    public void Buy()
    {
        if (curItem == null)
            return;
        if (ResourcesController.Get.GetResource(ResourceType.COIN) < curItem.Price)
        {
            EventsController.GoToStore.Raise(GoToStoreReason.COINS);
            return;
        }
        buyAction?.Invoke();
        panel.Hide();
    }
}
