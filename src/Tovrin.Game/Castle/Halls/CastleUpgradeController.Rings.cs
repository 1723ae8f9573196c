/*
 * Handles buying a ring in a princess's hall and applies its effect. BuyRing only opens the
 * confirmation panel; the purchase runs from the callback once the player confirms with enough
 * coins. BuyWendingRing then records the ring in the store and in currentRing, which the knight's
 * hall copies for display, and sets the bonus or life. Only the ring's ID is stored, so
 * CheckCurrentRing must be given the matching hall item to restore currentRing.
 */
using Tovrin.Game.Castle.Halls;
using Tovrin.Game.Castle.Residents;
using Tovrin.Game.Economy.Lives;
using Tovrin.Game.Economy.Rewards;
using static Tovrin.Game.Castle.Halls.UI_HallPanel2;

namespace Tovrin.Game.Castle.Floors;

// The wedding ring: one at a time, bought in a princess's hall, with a bonus for her or a life for the knight.
public sealed partial class CastleUpgradeController
{
    private const string RingKey = "Wending_Ring";
    private const string Emerald = "EMERALD RING", Sapphire = "SAPPHIRE RING", Crown = "GOLDEN CROWN";

    /// <summary>The hall item of the ring that was bought; empty before the first.</summary>
    public Item currentRing = new();

    public UI_MarragePanel? marragePanel;

    public void BuyRing(UI_HallPanel2 panel)
    {
        // The callback gets the hall, not this ring, and runs only on confirmation; without a
        // marragePanel nothing happens.
        if (panel.curActiveItem is { } ring)
            marragePanel?.OpenPanel(ring, panel.creatureKeyName, () => UpgradeCurrentSelectedItem(panel));
    }

    public void BuyWendingRing(UI_HallPanel2 panel, int princessID)
    {
        var item = panel.curActiveItem!;
        var income = RewardManager.rewardDatas.Find(record => record.princessIndex == princessID);
        // Tests the previous ring, so it must come before the assignment below.
        if (currentRing.itemID != "")
            TakeBackOtherRings(panel);
        currentRing = item;
        Store.SetString(RingKey, item.itemID);
        Log.Info($"BUY RING {item.itemID}");
        if (income == null)
            return;
        var roster = PrincessesDataController.m_princesses;
        var bride = roster.Find(record => record.princessName == income.princessData.princessName);
        // Clearing every bonus first leaves at most one princess with one: after an emerald for
        // one and a sapphire for another, the first drops from 3 to 0 and the second gets 2. A
        // crown leaves all at 0.
        roster.ForEach(record => record.ringIncomeBonus = 0);
        if (bride == null)
            return;
        var lives = LifeController.Get;
        switch (item.itemID)
        {
            case Emerald:
                bride.ringIncomeBonus = 3;
                lives.ResetRingAdditionalLifes();
                break;
            case Sapphire:
                // The zero check keeps ring lives from stacking when a sapphire is followed by a
                // crown.
                if (LifeController.RingAdditionalLife == 0)
                    lives.RingAdditionIncrease(1);
                bride.ringIncomeBonus = 2;
                break;
            case Crown:
                if (LifeController.RingAdditionalLife == 0)
                    lives.RingAdditionIncrease(1);
                break;
        }
        PrincessesData.SaveData();
    }

    public void CheckCurrentRing(Item ringItem)
    {
        if (Store.Has(RingKey) && ringItem.itemID == Store.GetString(RingKey))
            currentRing = ringItem;
    }

    // Only one ring is owned: those of the other halls go back on sale.
    private void TakeBackOtherRings(UI_HallPanel2 panel)
    {
        foreach (var hall in floors.Select(floor => floor.hallPanel).OfType<UI_HallPanel2>().Where(hall => hall != panel))
        {
            // Rings are looked for only in a hall's last level; a hall without levels is skipped.
            if (hall.floorLevels.LastOrDefault() is not { } last)
                continue;
            foreach (var ring in last.floorItems.Where(other => other.itemType == ItemType.Ring))
            {
                // This has no effect in a hall with disableUpdatePanel set, but the decoration is
                // still locked.
                hall.SetItemState(ring, ItemState.Locked);
                Decoration.SetDecorationLocked(ring.itemName);
            }
        }
    }
}
