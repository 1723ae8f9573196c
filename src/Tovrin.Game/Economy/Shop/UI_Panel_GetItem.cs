using Tovrin.Game.Ui.Panels;

namespace Tovrin.Game.Economy.Shop;

/// <summary>Announces something the player has been given. Its button comes late, so that the news is read first.</summary>
public sealed class UI_Panel_GetItem : UI_Panel
{
    private const string TemplatePath = "GetItemPanel";
    private const float ButtonDelay = 3;

    public required Label getReason;
    public required Label itemName;
    public required Label collect;
    public required Image itemIcon;
    public required Entity buttonObject;

    public Action? closeAction;

    /// <summary>A new panel, kept across scene loads until it is closed; several can be open at once.</summary>
    public static UI_Panel_GetItem Open(Term getReasonKey, Term itemNameKey, Term collectKey, Picture? itemIcon, Action? closeAction)
    {
        var panel = Resources.Load<Template>(TemplatePath).Instantiate<UI_Panel_GetItem>();
        panel.Entity.KeepAcrossScenes();
        panel.Init(getReasonKey, itemNameKey, collectKey, itemIcon, closeAction);
        return panel;
    }

    public void Init(Term getReasonKey, Term itemNameKey, Term collectKey, Picture? icon, Action? onClose)
    {
        (getReason.Term, itemName.Term, collect.Term) = (getReasonKey, itemNameKey, collectKey);
        itemIcon.Picture = icon;
        closeAction = onClose;
        Show();
    }

    public void Close() => Hide();

    protected override void OnStart()
    {
        buttonObject.SetActive(false);
        Run(After(ButtonDelay, () => buttonObject.SetActive(true), realTime: true));
    }

    /// <summary>A game that is closing goes nowhere, so the action that would lead on is dropped.</summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        (var action, closeAction) = (closeAction, null);
        if (!Application.WantsToQuit)
            action?.Invoke();
        Entity.Destroy();
    }
}
