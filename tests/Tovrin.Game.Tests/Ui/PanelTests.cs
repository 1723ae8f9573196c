/*
 * Checks how the game's panels open, block, dim and close in a headless game. Tests of one kit
 * piece start an empty game and place the piece with Spawn, while tests of one window over another
 * start in a level and get there by taps, the HUD's Dev_ calls or Open. Showing and hiding take
 * time, so a test acts, lets the game run with Wait, and then reads events, alpha values or
 * HeadlessGame.Texts. Each game is held by a using, so it ends with its test.
 */
using Tovrin.Game.Economy.Holidays;
using Tovrin.Game.Ui.Hud;
using Tovrin.Game.Ui.Panels;

namespace Tovrin.Game.Tests.Ui;

public sealed class PanelTests
{
    [Fact]
    public void APanelBlocksUntilItsHidingEndsAndTellsOfEachStep()
    {
        using var game = HeadlessGame.Empty();
        var panel = Spawn<UI_Panel>("Ui/Kit/Panel");
        // All listeners write to this one list, so the final comparison checks the order across
        // the static, the panel's own and the onHideAction callbacks, and that none came twice.
        List<string> heard = [];
        (panel.sendEvents, panel.eventMessage, panel.onHideAction) = (true, "Gift", () => heard.Add("once"));
        UI_Panel.Activate.Add(name => heard.Add("+" + name));
        UI_Panel.Deactivate.Add(name => heard.Add("-" + name));
        UI_Panel.DeactivateAnyPanel.Add(() => heard.Add("any"));
        panel.ShowEvent.Add(() => heard.Add("shown"));
        panel.HideEvent.Add(() => heard.Add("hidden"));
        panel.OnDeactivatePanel.Add(() => heard.Add("own"));
        // With the game's time stopped the panel must still open and close. Wait still comes to
        // its end here, so it does not count scaled time.
        Time.Scale = 0;

        panel.Show();
        game.Wait(1);
        game.Tap("Close");
        // Asked right after the tap, while the panel is still on its way out: blocking has to last
        // until the hiding is over.
        Assert.True(UI_Panel.EnyBlockPanelIsOpened());
        game.Wait(1);
        // The panel is already hidden, so this second Hide must add nothing to the list.
        panel.Hide();

        Assert.False(UI_Panel.EnyBlockPanelIsOpened());
        Assert.Equal(["+Gift", "shown", "once", "hidden", "-Gift", "own", "any"], heard);
    }

    [Fact]
    public void ADelayedPanelWaitsUnseenAndALaterDelayReplacesTheFirst()
    {
        using var game = HeadlessGame.Empty();
        var panel = Spawn<UI_Panel>("Ui/Kit/Panel");
        var shown = 0;
        panel.ShowEvent.Add(() => shown++);

        panel.ShowDelay(1);
        game.Wait(0.9f);
        // At 0.9 of the 1 second delay nothing may lie at the middle of the screen; at 1.9 the
        // panel does.
        Assert.Null(Canvas.BoxAt(Screen.Size / 2));
        game.Wait(1);
        Assert.NotNull(Canvas.BoxAt(Screen.Size / 2));

        panel.DeactiveSelf();
        panel.ShowDelay(1);
        game.Frames();
        // This comes while the second ShowDelay is still pending and must cancel it. Otherwise the
        // panel would show after 1 second and the count would be 2, not 1.
        panel.HideDelay(2);
        game.Wait(3);
        Assert.Equal((1, false), (shown, panel.Entity.IsActive));
    }

    [Theory]
    [InlineData(false, 0.66f)]
    [InlineData(true, 0)]
    public void APopupDimsUnlessExtraAndClosesOnATap(bool isExtra, float dimming)
    {
        using var game = HeadlessGame.Empty();
        var popup = Spawn<UI_PopupPanel>("Ui/Kit/Popup");
        // The second round proves that closing leaves nothing behind: the same popup must dim to
        // the same value and show its text once more.
        for (var round = 0; round < 2; round++)
        {
            popup.Show(Vector2.Zero, UI_PopupPanel.PopupType.Gold, "50 - 100", isExtra: isExtra);
            game.Wait(1);
            Assert.Equal(dimming, popup.background.Alpha);
            Assert.Equal(["50 - 100"], HeadlessGame.Texts);
            game.Tap(Vector2.One);
            game.WaitUntil(() => !popup.Entity.IsActive, 1);
        }
    }

    [Fact]
    public void AWindowOpenedOverAnotherIsTheOnlyFrameThatReadsUntilItCloses()
    {
        using var game = HeadlessGame.StartInLevel("FirstGold");
        game.Tap("Menu");
        game.Wait(1);
        // The alpha of the window's group tells whether it can be read: 1 in front, 0 while
        // another window lies over it.
        var settings = World.Find("MenuPanel")!.Find("Window")!.Get<CanvasGroup>()!;
        Assert.Equal(1, settings.Alpha);
        foreach (var (tap, alpha) in new[] { ("DeleteData", 0f), ("Cancel", 1f) })
        {
            game.Tap(tap);
            game.Wait(1);
            Assert.Equal(alpha, settings.Alpha);
        }
        Assert.DoesNotContain("Delete data", HeadlessGame.Texts);
    }

    // Every framed offer or gift that can open over a result screen, opened the way the game opens it.
    [Theory]
    [InlineData(true, "StartOffer")]
    [InlineData(true, "GetPanel")]
    [InlineData(true, "FreeOffer")]
    [InlineData(true, "PaidOffer")]
    [InlineData(true, "Inviter")]
    [InlineData(true, "Complete")]
    [InlineData(false, "StreakOffer")]
    public void AnOfferOverAResultHidesTheResultUntilItCloses(bool won, string offerName)
    {
        using var game = HeadlessGame.StartInLevel("FirstGold");
        var hud = UI_GameCanvas.Get!;
        if (won)
            hud.Dev_WinEvent();
        else
            hud.Dev_LoseEvent();
        // The result must have faded in fully before the offer opens, or the later 0 would prove
        // nothing.
        game.Wait(3);
        var result = (won ? hud.winPanel : hud.loosePanel)!.Entity.Find("Window")!.Get<CanvasGroup>()!;
        Assert.Equal(1, result.Alpha);

        var offer = Open(offerName);
        game.Wait(1);
        Assert.Equal(0, result.Alpha);
        offer.Hide();
        game.Wait(1);
        Assert.Equal(1, result.Alpha);
    }

    /// <summary>
    /// Holiday panels are opened through their controller and looked up afterwards. Other names are
    /// matched against the entities, inactive ones included, as a closed panel is switched off;
    /// Single throws unless exactly one fits.
    /// </summary>
    private static UI_Panel Open(string name)
    {
        var holidays = HolidayEventsController.Get;
        var holiday = HolidayEvent.EventType.HALOWEEN;
        switch (name)
        {
            case "Inviter":
                holidays.OpenEventPanel(holiday);
                return World.Find<UI_Panel_EventInviter>()!;
            case "Complete":
                holidays.OpenCompletePanel(holiday);
                return World.Find<UI_Panel_EventComplete>()!;
            default:
                var panel = World.FindAll<UI_Panel>(includeInactive: true).Single(panel => panel.Entity.Name == name);
                panel.Show();
                return panel;
        }
    }

    [Fact]
    public void OnlyTheLatestItemIsRevealedAndARevealEndsWithItsContainer()
    {
        using var game = HeadlessGame.Empty();
        var container = Spawn<UI_GetPanelContainer>("Ui/Results/Reveal");
        UI_GetPanelContainer.GetItem(UI_GetPanelContainer.Item.frog, 0);
        game.Wait(1.5f);
        UI_GetPanelContainer.GetItem(UI_GetPanelContainer.Item.key, 0);
        // Now 3 seconds after the frog and 1.5 after the key. The key shows by 2.5 seconds after
        // its request, so a frog still pending would have been seen by now.
        game.Wait(1.5f);
        Assert.Empty(HeadlessGame.Texts);
        game.Wait(1);
        Assert.Contains("The golden key", HeadlessGame.Texts);

        container.Entity.DestroyNow();
        // The flag is static and would outlive the container, so destroying it in the middle of a
        // reveal has to clear it.
        Assert.False(UI_GetPanelContainer.GetItemShow);
    }

    private static T Spawn<T>(string path) where T : class => Resources.Load<Template>(path).Instantiate<T>();
}
