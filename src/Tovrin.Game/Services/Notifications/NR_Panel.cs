/*
 * Builds a grid of reward tiles, shows it, and runs the caller's action when the player takes the
 * reward.
 */
using Tovrin.Game.Economy.Wallet;
using Tovrin.Game.Ui.Panels;

namespace Tovrin.Game.Services.Notifications;

/// <summary>The window of a notification's reward. Taking the reward is the only way to close it.</summary>
public sealed class NR_Panel : Component
{
    public required UI_Panel panel;
    public required Entity rowsParent;
    public required Template rowTemplate;
    public required Template tileTemplate;
    public int quantityInTheRow = 3;

    private Action? useAction;

    public void OpenRewardWindow(ResPack[] items, Action onUse)
    {
        useAction = onUse;
        // Five items at three to a row make rows of three and two.
        foreach (var itemsOfRow in items.Chunk(quantityInTheRow))
        {
            var row = rowTemplate.Instantiate(rowsParent);
            foreach (var item in itemsOfRow)
                tileTemplate.Instantiate<NR_Tile>(row).Init(item);
        }
        panel.Show();
    }

    public void Use()
    {
        (var use, useAction) = (useAction, null);
        // The field is already cleared here, so a second press before the panel has gone cannot
        // grant the reward again.
        use?.Invoke();
        panel.Hide();
    }
}
