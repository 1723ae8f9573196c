/*
 * Turns a raised GetItemEvent into a delayed reveal: GetItem raises it, the enabled container
 * marks GetItemShow and starts a wait, and Reveal then opens the panel dressed for the item.
 * GetItemShow stays true until GetPanel_Closed or disabling clears it.
 */
namespace Tovrin.Game.Ui.Panels;

/// <summary>Announces a newly won princess, frog or key. The result panels wait until it has been closed.</summary>
public sealed class UI_GetPanelContainer : Component
{
    private const float RevealDelay = 2;

    public static readonly Signal<Item, float> GetItemEvent = new();

    public required Entity UI_GetPanel;
    public required Label itemLocalize;
    public required Image ItemGlow;
    public required ItemSettings[] itemsSettings;

    private Routine waiting;

    public enum Item
    {
        key,
        frog,
        princess,
        princess2,
    }

    /// <summary>Whether a reveal is on its way or on the screen.</summary>
    public static bool GetItemShow { get; private set; }

    public static void GetItem(Item item, float delay) => GetItemEvent.Raise(item, delay);

    /// <summary>
    /// Stays true if another item was won while this one was on the screen, since its reveal is
    /// still waiting.
    /// </summary>
    public void GetPanel_Closed() => GetItemShow = waiting.IsRunning;

    protected override void OnEnable() => WhileEnabled(GetItemEvent, GetItemEventMethod);

    protected override void OnDisable()
    {
        waiting.Stop();
        GetItemShow = false;
    }

    private void GetItemEventMethod(Item item, float delay)
    {
        // A second win during the wait replaces the first, whose reveal is dropped, and the wait
        // starts again.
        waiting.Stop();
        GetItemShow = true;
        waiting = Run(After(RevealDelay, () => Reveal(item)));
    }

    private void Reveal(Item item)
    {
        // The previous reveal may have left its object on, so all go off before the matching one
        // goes on.
        foreach (var settings in itemsSettings)
            settings.itemObject.SetActive(false);
        UI_GetPanel.SetActive(true);
        foreach (var settings in itemsSettings.Where(settings => settings.item == item))
        {
            settings.itemObject.SetActive(true);
            ItemGlow.Color = settings.glowColor;
            itemLocalize.Term = settings.name;
        }
    }

    /// <summary>How one item is presented.</summary>
    public sealed class ItemSettings
    {
        public required Term name;
        public required Entity itemObject;
        public required Item item;
        public Color glowColor = Color.White;
    }
}
