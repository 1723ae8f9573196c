/*
 * Tests small interface and world components, mostly one at a time, from YAML written into the
 * test. Show turns that text into a template called Widget, instantiates it in an empty headless
 * game and runs a frame, after which the test finds entities by name or component. The countdown
 * and the chase use the game's own template and level instead. Time matters throughout: Wait lets
 * fades, delays and layout finish before the result is read.
 */
using Tovrin.Game.Levels.Play;
using Tovrin.Game.Ui.Effects;
using Tovrin.Game.Ui.Layout;
using Tovrin.Game.Ui.Results;
using Tovrin.Game.Ui.Utilities;

namespace Tovrin.Game.Tests.Ui;

public sealed class WidgetTests
{
    [Fact]
    public void ACarouselSettlesOnTheNearestElementAndLightsItsDot()
    {
        using var game = Show("""
            Canvas: {}
            children:
              - Box: { size: 600 }
                ScrollView: { content: List, axes: X }
                SnapScroll: { scrollView: ., elements: [A, B, C], dots: [DotA, DotB, DotC], shopList: .. }
                children:
                  - name: List
                    at: [600, 0]
                    Box: {}
                    Stack: { row: true }
                    children: [{ name: A, Box: &page { size: 600 } }, { name: B, Box: *page }, { name: C, Box: *page }]
              - children: [{ name: DotA, Image: {} }, { name: DotB, Image: {} }, { name: DotC, Image: {} }]
            """);
        var carousel = World.Find<SnapScroll>()!;
        // The drag covers 400 to the left, more than half of a page's 600, so B ends up nearer to
        // the middle than A and the carousel must settle there.
        game.Drag(new(800, 960), new(400, 960), 1);
        game.Wait(2);
        Assert.Equal(0, World.Find("B")!.Position.X, 0.01f);
        Assert.Equal([0, 1, 0], carousel.dots.Select(dot => dot.Alpha));

        World.Find("C")!.SetActive(false);
        // The dots are brought up to date by this call, which hides the dot of an element that is
        // switched off.
        carousel.UpdateDots();
        Assert.Equal([true, true, false], carousel.dots.Select(dot => dot.Entity.IsActive));
    }

    [Fact]
    public void AGroupAskedTwiceFadesOnceAndSwitchesItselfOffAfterwards()
    {
        using var game = Show("CanvasGroup: { alpha: 0 }\nCanvasGroupAppearer: { canvasGroup: . }");
        var appearer = World.Find<CanvasGroupAppearer>()!;
        List<bool> ends = [];
        // The event passes true at the end of an appearance and false at the end of a
        // disappearance. Two calls to Appear must therefore leave a single true in the list.
        appearer.OnOperationComplete.Add(ends.Add);
        appearer.Appear(false);
        appearer.Appear(false);
        game.Wait(1);
        Assert.Equal(1, appearer.canvasGroup.Alpha);

        appearer.Disappear(false);
        game.Wait(1);
        Assert.Equal([true, false], ends);
        Assert.False(appearer.Entity.IsActive);
    }

    [Fact]
    public void ADelayedDestructionWaitsOutAPauseButNotADeactivation()
    {
        using var game = Show("SelfDestroy: {}");
        var entity = World.Find("Widget")!;
        // An inactive entity must still be destroyed when its time comes. The first wait shows
        // that the delay stands still at time scale 0, the second that it runs on afterwards
        // without the entity being active.
        entity.SetActive(false);
        Time.Scale = 0;
        game.Wait(2);
        Assert.True(Alive(entity));
        Time.Scale = 1;
        game.Wait(1.1f);
        Assert.False(Alive(entity));
    }

    [Fact]
    public void TheParadePaysForEachIconThatItShows()
    {
        using var game = Show("""
            UI_EnemyIcons: { Icon: Icon, enemies: [{ sprite: Dot, minCost: 3, maxCost: 4 }] }
            children: [{ name: Icon, active: false, Image: {} }]
            """);
        var paid = 0;
        UI_EnemyIcons.RewardAction.Add(amount => paid += amount);
        game.Wait(7);
        // The sample Icon is inactive and FindAll passes over it, so the count holds just the
        // icons on show.
        Assert.InRange(World.FindAll<Image>().Count, 4, 6);
        // Costs run from minCost up to but not including maxCost, so 3 and 4 make each icon pay 3:
        // five icons pay 15.
        Assert.Equal(3 * World.FindAll<Image>().Count, paid);
    }

    [Fact]
    public void TheCountdownRunsForFourSeconds()
    {
        using var game = HeadlessGame.Empty();
        var panel = Resources.Load<Template>("Ui/Hud/GoPanel").Instantiate();
        panel.SetActive(true);
        // Half a second in, the checks fall in the middle of each word's second, at 0.5, 1.5, 2.5
        // and 3.5, away from the changes. The last wait ends at 4.5, when the panel has switched
        // itself off.
        game.Wait(0.5f);
        foreach (var word in (string[])["3", "2", "1", "GO!"])
        {
            Assert.Equal([word], HeadlessGame.Texts);
            game.Wait(1);
        }
        Assert.False(panel.IsActive);
    }

    [Fact]
    public void AChaseWaitsForTheCountdownBeforeThePlayerAndThePrincessMayMove()
    {
        using var game = HeadlessGame.StartInLevel("HopAlong");
        game.ReadDialogue();
        game.WaitUntil(() => HeadlessGame.Texts.Contains("3"));
        Assert.False(GameplayController.Get!.IsInputAllowed());
        // Entries in this list hold the princess back, so it must be filled during the countdown
        // and empty once the player may move.
        Assert.NotEmpty(PrincessRunController.Get!.runTermsList);

        // The limit leaves half a second over the four that the countdown takes.
        game.WaitUntil(() => GameplayController.Get.IsInputAllowed(), 4.5f);
        Assert.Empty(PrincessRunController.Get.runTermsList);
    }

    /// <summary>
    /// Inner is 100 x 40 at scale 2, placed at -30. CustomContentSizeFitter counts the scale,
    /// giving 200 or 80 on the chosen axis and leaving the other at 50. UIChildSizeFitter ignores
    /// the scale and adds each child's distance from the middle: 2 x (100 + 30) = 260, or 100 for
    /// one child without positions. UI_WidthToContetn adds the offset on both sides: 100 + 2 x 8 =
    /// 116.
    /// </summary>
    [Theory]
    [InlineData("CustomContentSizeFitter: { trackRt: Inner, curRt: ., horizontal: true }", 200, 50)]
    [InlineData("CustomContentSizeFitter: { trackRt: Inner, curRt: ., vertical: true }", 50, 80)]
    [InlineData("UIChildSizeFitter: { childs: [Inner, Inner], m_rectTransform: . }", 260, 50)]
    [InlineData("UIChildSizeFitter: { childs: Inner, m_rectTransform: ., sumPosition: false }", 100, 50)]
    [InlineData("UI_WidthToContetn: { rectTransform: ., childRectTransform: Inner, sideOffset: 8 }", 116, 50)]
    public void AFitterSizesItsBoxAfterAnother(string fitter, float width, float height)
    {
        using var game = Show($$"""
            Box: { size: 50 }
            {{fitter}}
            children: [{ name: Inner, at: [-30, 0], scale: 2, Box: { size: [100, 40] } }]
            """);
        game.Frames(2);
        Assert.Equal(new Vector2(width, height), World.Find("Widget")!.Get<Box>()!.Size);
    }

    /// <summary>
    /// The last value lists the entities still found at the end. World.Find passes over inactive
    /// ones, so Off is missing unless it was switched on, and disabling Widget takes its child On
    /// away too.
    /// </summary>
    [Theory]
    [InlineData("PublicSetActive: { objectToActive: Off }", ".SetActiveObject", "Widget On Off")]
    [InlineData("DestroyObject: { objectToDestroy: On }", ":DestroyObject.Destroy(0.2)", "Widget")]
    [InlineData("SelfDisable: {}", ".Disable", "")]
    [InlineData("AnimationEvents: { events: [{ name: Cut, boundEvent: On.Destroy }] }", ".InvokeEvent(Cut)", "Widget")]
    public void AWiredCallSwitchesOrRemovesItsEntity(string component, string call, string leftActive)
    {
        using var game = Show($$"""
            Box: { size: 0.5 }
            {{component}}
            CustomEvent: { onStart: "{{call}}" }
            children: [{ name: "On" }, { name: "Off", active: false }]
            """);
        game.Wait(1);
        Assert.Equal(leftActive, string.Join(' ', ((string[])["Widget", "On", "Off"]).Where(name => World.Find(name) != null)));
    }

    [Fact]
    public void WorldHelpersFollowTheCameraAndFadeTheirSprites()
    {
        using var game = Show("""
            children:
              - { at: [3, 4], Camera: { size: 9.6 } }
              - { name: Thing, at: [3, 4], PublicSelfDestroy: {}, Sprite: { picture: Dot, alpha: 0 } }
              - { SpritesAppearController: { sprites: Thing, maxAlpha: 0.8 } }
              - name: Screen
                Canvas: {}
                children:
                  - name: Marker
                    Box: { anchor: BottomLeft }
                    WorldToCanvasUpdater: { holder: ., trToTrack: Thing, targetCanvas: Screen, offset: [0, 70] }
            """);
        var thing = World.Find("Thing")!;
        World.Find<SpritesAppearController>()!.Appear();
        game.Wait(1);
        Assert.Equal(0.8f, thing.Get<Sprite>()!.Alpha);
        // Camera and Thing share a place, so Thing is at the middle of the view and the marker's
        // position is just its offset, measured from the canvas's middle despite the BottomLeft
        // anchor.
        Assert.Equal(0, Vector2.Distance(new(0, 70), World.Find("Marker")!.Position), 0.01f);

        thing.Get<PublicSelfDestroy>()!.Remove();
        game.Frames(2);
        Assert.False(Alive(thing));
    }

    [Fact]
    public void ALinkButtonOpensItsAddress()
    {
        using var game = Show("OpenURL: { openURL: 'https://example.org/' }\nCustomEvent: { onStart: .OpenURLBrowser }");
        Assert.Equal([new Uri("https://example.org/")], game.OpenedLinks);
    }

    /// <summary>
    /// The root entity takes the name Widget from the file. The frame run here lets onStart calls
    /// happen before the caller looks, which the link test relies on. The caller has to dispose of
    /// the game.
    /// </summary>
    private static HeadlessGame Show(string widget)
    {
        var game = HeadlessGame.Empty(("Widget.yaml", widget), ("Dot.svg", """<svg viewBox="0 0 9 9"><circle r="9"/></svg>"""));
        Resources.Load<Template>("Widget").Instantiate();
        game.Frames();
        return game;
    }
}
