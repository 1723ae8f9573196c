/*
 * Checks the interface as a player meets it: layout of boxes and stacks, which pointer events get
 * through, buttons in lists and translated labels. Each test gives a screen as YAML to Show, which
 * boots an engine on it, instantiates it and runs a frame; then it looks things up by name or type
 * and taps, drags or changes them. Positions are measured from the middle of a box with y pointing
 * up.
 */
namespace Tovrin.Engine.Tests.Ui;

public sealed class InterfaceTests
{
    private static readonly Vector2 Middle = Screen.Size / 2;

    [Fact]
    public void BoxesHangFromTheirAnchorsAndStacksFitTheirActiveChildren()
    {
        using var game = Show("""
            Canvas: {}
            children:
              - { name: Corner, at: [100, -50], Box: { anchor: TopLeft, size: 40 } }
              - name: Column
                Box: { size: [300, 0], fit: Y }
                Stack: { spacing: 10, padding: 20 }
                children:
                  - { name: Back, Box: { anchor: Fill, size: -10 } }
                  - { name: A, Box: { size: [100, 50] } }
                  - { name: B, Box: { size: [100, 100] } }
            """);
        // The box's middle lies 100 from the left and 50 below the top of a screen 1920 high, at
        // (100, 1870); half its size of 40 less gives (80, 1850).
        Assert.Equal(new Rect(80, 1850, 40, 40), BoxOf("Corner").ScreenRect);
        Assert.Equal(new Vector2(100, -50), BoxOf("Corner").Position);
        // The column fits its height to 20 + 50 + 10 + 100 + 20 = 200. Back fills it less 10 each
        // way, and takes no place in the stack.
        Assert.Equal(new Vector2(290, 190), BoxOf("Back").Rect.Size);
        // The column's top is at 100; less the padding of 20 and half of A's height, that leaves
        // 55.
        Assert.Equal(new Vector2(0, 55), BoxOf("A").Entity.Position);

        BoxOf("A").Entity.SetActive(false);
        // Applies the change now instead of in a later frame. Only B is left, without spacing: 20
        // + 100 + 20 = 140.
        BoxOf("Column").Rebuild();
        Assert.Equal(140, BoxOf("Column").Height);
        Assert.Equal(Vector2.Zero, BoxOf("B").Entity.Position);
    }

    [Fact]
    public void ACanvasHungFromAPlacedAndScaledThingStillFillsTheScreen()
    {
        using var game = Show("""
            at: [3, -5]
            scale: 0.78
            rotation: 10
            children:
              - Canvas: {}
                children: [{ name: Dim, Box: { anchor: Fill, blocksPointer: true } }]
            """);
        var dim = BoxOf("Dim").ScreenRect;
        // Both opposite corners are compared, so a leftover offset, scale or turn from the parent
        // would show.
        Assert.True(Vector2.Distance(dim.Min, Vector2.Zero) + Vector2.Distance(dim.Max, Screen.Size) < 0.01f, $"{dim}");
    }

    /// <summary>
    /// Filling the screen is not enough to stop the pointer: a box must block it and be visible. In
    /// the last case the blocking child reaches over the middle, from -150 to 750, but the mask
    /// cuts it down to 10 around 300.
    /// </summary>
    [Theory]
    [InlineData("Box: { anchor: Fill }", "press release click")]
    [InlineData("Box: { anchor: Fill, blocksPointer: true }", "")]
    [InlineData("Box: { anchor: Fill, blocksPointer: true }, CanvasGroup: { alpha: 0 }", "press release click")]
    [InlineData("Box: { size: 10 }, at: [300, 0], Mask: {}, children: [{ Box: { size: 900, blocksPointer: true } }]",
        "press release click")]
    public void TheWorldHearsThePointerUnlessTheInterfaceStopsIt(string cover, string heard)
    {
        // The cover is pasted into a YAML mapping as it stands, so it may bring several
        // components. The collider sits on a child, so the ear hears through its descendant.
        using var game = Show($$"""
            children:
              - { Camera: {} }
              - { Ear: {}, children: [{ CircleCollider: { radius: 1, isTrigger: true } }] }
              - { Canvas: {}, children: [{ {{cover}} }] }
            """);
        game.Tap(Middle);
        Assert.Equal(heard, string.Join(' ', World.Find<Ear>()!.Heard));
    }

    [Fact]
    public void AButtonInAListClicksOnATapButNotOnADragOrWhileLocked()
    {
        using var game = Show("""
            Canvas: {}
            CanvasGroup: {}
            children:
              - Box: { size: 600 }
                ScrollView: { content: List }
                children: [{ name: List, Box: { size: [600, 2000] }, Button: {} }]
            """);
        var clicks = 0;
        World.Find<Button>()!.OnClick.Add(() => clicks++);
        game.Tap(Middle);
        // A quick drag upwards must scroll the list instead of clicking the button that fills it.
        game.Drag(Middle, Middle + new Vector2(0, 280), 0.05f);
        // Gives the list time to run on to its end and come to rest.
        game.Wait(4);
        World.Find<CanvasGroup>()!.Interactable = false;
        game.Tap(Middle);

        Assert.Equal(1, clicks);
        // The end of the list: (2000 - 600) / 2 = 700, where the bottom edges of list and view
        // meet.
        Assert.Equal(700, BoxOf("List").Position.Y, 0.5f);
    }

    [Fact]
    public void ALabelFollowsTheLanguageWithItsParameters()
    {
        using var game = Show(
            "Label: { term: Sound }", "Sound: { en: 'Sound {state}', ru: 'Звук {state}' }\nOn: { en: on, ru: вкл }");
        var label = World.Find<Label>()!;
        // A term instead of plain text, so the parameter is translated along with the sentence
        // when the language changes.
        label.SetParameter("state", new Term("On"));
        Assert.Equal("Sound on", label.Text);
        Localization.Language = "ru";
        Assert.Equal("Звук вкл", label.Text);
    }

    private static HeadlessEngine Show(string screen, string texts = "")
    {
        var game = TestStage.Empty(("Screen.yaml", screen), ("Test.texts.yaml", texts));
        Resources.Load<Template>("Screen").Instantiate();
        // One frame lets the new screen be laid out before a test measures or taps it.
        game.Frames();
        return game;
    }

    private static Box BoxOf(string name) => World.Find(name)!.Get<Box>()!;

    /// <summary>Notes what the pointer does to it.</summary>
    public sealed class Ear : Component, IPressHandler, IClickHandler
    {
        public List<string> Heard { get; } = [];

        public void OnPress(PointerEvent pointer) => Heard.Add("press");

        public void OnRelease(PointerEvent pointer) => Heard.Add("release");

        public void OnClick(PointerEvent pointer) => Heard.Add("click");
    }
}
