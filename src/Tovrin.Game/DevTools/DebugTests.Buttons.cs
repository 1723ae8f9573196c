/*
 * Fills the developers' menu with buttons copied from one template entity, each bound to a short
 * action on the running game. The other half of the class calls the builder once on creation, and
 * from then on control enters only through clicks. Single buttons land beside the template, while
 * paired ones share a row entity made for them. Most actions look up their controller at the click
 * and not at the build, because the menu outlives the scenes it acts on.
 */
using Tovrin.Game.Castle;
using Tovrin.Game.Castle.Residents;
using Tovrin.Game.Castle.Scenery;
using Tovrin.Game.CoreServices.Flow;
using Tovrin.Game.DevTools.Editor.Scenes;
using Tovrin.Game.Economy.Hints;
using Tovrin.Game.Economy.Lives;
using Tovrin.Game.Economy.Shop;
using Tovrin.Game.Economy.Wallet;
using Tovrin.Game.Levels.Play;
using Tovrin.Game.Liquids.Quality;
using Tovrin.Game.Services.Ads;
using Tovrin.Game.Services.Notifications;
using Tovrin.Game.Ui.Hud;

namespace Tovrin.Game.DevTools;

/// <summary>The menu's buttons, built once as it is made. Their labels are the developers' own, blanks and all.</summary>
public sealed partial class DebugTests
{
    private const float RowWidth = 313;
    private const float RowHeight = 70;
    /// <summary>
    /// The caption of the coin button spells this number out as text, so the two must be changed
    /// together.
    /// </summary>
    private const int CoinGrant = 99999;

    /// <summary>A button of a row: what it does and what it says.</summary>
    public readonly record struct ANPair(Action action, string name);

    /// <summary>
    /// Without a parent the copy becomes a sibling of the template. The template must carry a
    /// Button, and its first child a Label, since both are used without a null check.
    /// </summary>
    public Entity CreateButtonWithAction(Action action, string name, Entity? parent = null)
    {
        actionButton.SetActive(true);
        var button = actionButton.Copy(parent ?? actionButton.Parent, prepare: copy => copy.SetActive(true));
        var clicks = button.Get<Button>()!.OnClick;
        // The copy may bring click handlers over from the template; both kinds are emptied so that
        // a click runs the given action alone.
        clicks.ClearWired();
        clicks.Clear();
        clicks.Add(action);
        button.Children[0].Get<Label>()!.Text = name;
        actionButton.SetActive(false);
        return button;
    }

    /// <summary>
    /// Shares the fixed row width equally: two pairs get 156.5 each. With no pairs the loop never
    /// divides, and an empty row remains.
    /// </summary>
    public void RowButtons(params ANPair[] pairs)
    {
        var row = new Entity("Action_Layout", actionButton.Parent);
        row.Add(new Box { Size = new(RowWidth, RowHeight) });
        row.Add(new Stack { Row = true });
        foreach (var pair in pairs)
        {
            // A narrow button breaks its caption over two lines rather than shrink it out of reach.
            var button = CreateButtonWithAction(pair.action, pair.name, row);
            button.Get<Box>()!.Width = RowWidth / pairs.Length;
            button.Children[0].Get<Label>()!.Wrap = true;
        }
    }

    /// <summary>
    /// Actions with a null-conditional call do nothing when the scene lacks their object, so a
    /// level button pressed in the castle is harmless to the menu itself. The order of the calls is
    /// the order in which the copies are made.
    /// </summary>
    private void BuildButtons()
    {
        RowButtons(new(() => SceneLoader.Get.DebugLoadLevelWithOffset(-1), "Prev"),
            new(() => SceneLoader.Get.DebugLoadLevelWithOffset(1), "Next"));
        CreateButtonWithAction(() => UI_GameCanvas.Get?.Dev_LoseEvent(), "LOSE EVENT ");
        CreateButtonWithAction(() => UI_GameCanvas.Get?.Dev_Reload(), "RELOAD ");
        CreateButtonWithAction(() => WinLooseCondition.Get?.WinBySkip(), "WIN ");
        CreateButtonWithAction(() => WinLooseCondition.Get?.DebugSkipMore(10), "SKIP 10 ");
        CreateButtonWithAction(() => WinLooseCondition.Get?.DebugSkipMore(25), "SKIP 25 ");
        CreateButtonWithAction(() => LifeController.Get.AddLife(1, "", 0), "ADD 1 LIFE ");
        CreateButtonWithAction(() => LifeController.Get.SpendLife(), "SPEND 1 LIFE ");
        CreateButtonWithAction(() => SceneLoader.Get.LoadCastle(), "GO TO CASTLE");
        CreateButtonWithAction(ShopHandler.OpenShop, "GO TO SHOP");
        CreateButtonWithAction(OpenEditor, "LEVEL EDITOR");
        CreateButtonWithAction(() => ResourcesController.Get.AddResource(ResourceType.COIN, CoinGrant), "ADD 99999 COINS");
        CreateButtonWithAction(ResetGoldAndTips, "RESET GOLD AND TIPS ");
        CreateButtonWithAction(ToggleUi, "Open/Close UI");
        CreateButtonWithAction(() => AdController.Get.ToggleBannerState(), "SHOW BANNER");
        CreateButtonWithAction(
            () => CastleController.SetSofiaRatsEventActive(!CastleController.isSofiaEventActive), "TOGGLE SOFI EVENT");
        CreateButtonWithAction(() => PrincessesDataController.Get.DebugPrincessInit(), "Create New princess");
        CreateButtonWithAction(() => AdController.Get.DebugShowInterstitial(), "SHOW INTERSTITIONAL");
        CreateButtonWithAction(() => AdController.Get.ShowAdDebuger(), "SHOW AD DEBUG");
        CreateButtonWithAction(
            () => NotificationController.Get.SendNotification("TestTitle", "Test text", TimeSpan.Zero), "SHOW DEBUG NOTIFICATION");
        // The list is read only here, so an entity added to it later gets no button. Each lambda
        // captures its own target, and the caption keeps the name the target had at this moment.
        foreach (var target in objectsToToggle)
            CreateButtonWithAction(() => ToggleObject(target), $"vis_{target.Name}");
        RowButtons(new(() => Optimaizor.FindOrCreate().CurrentSetting++, "Fluid Settings +1"),
            new(() => Optimaizor.FindOrCreate().CurrentSetting--, "Fluid Settings -1"));
    }

    private static void ResetGoldAndTips()
    {
        var wallet = ResourcesController.Get;
        // There is no setter in use here, so the balance is cancelled by adding its negative: 250
        // coins get -250. The hints below are emptied the same way.
        wallet.AddResource(ResourceType.COIN, -wallet.GetResource(ResourceType.COIN));
        HintController.Get.AddHintCount(-HintController.Get.HintsCount, free: false, "Debug");
    }

    // The editor wants the whole width of the screen, so the menu slides out of its way.
    private void OpenEditor()
    {
        // TogglePanel flips the state, so calling it on a menu already hidden would bring it back
        // over the editor.
        if (isVisible)
            TogglePanel();
        LoadEditorMenu.ToEditorMenu();
    }

    /// <summary>
    /// The level canvas and the castle canvas are tried in turn, and whichever is absent is passed
    /// over.
    /// </summary>
    private static void ToggleUi()
    {
        UI_GameCanvas.Get?.ShowHideUI();
        UICastle.Get?.OpenCloseUI();
    }
}
