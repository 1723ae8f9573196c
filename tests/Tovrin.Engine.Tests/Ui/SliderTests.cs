/*
 * Drives a slider through taps and drags in a headless game and checks its number, handle, fill,
 * caption and change callback together. Show builds a fresh screen for each test, with the slider
 * in the middle, so pointer positions are given as offsets from Middle.
 */
namespace Tovrin.Engine.Tests.Ui;

public sealed class SliderTests
{
    private static readonly Vector2 Middle = Screen.Size / 2;

    [Fact]
    public void ThePointerSetsTheNumberAndTheHandleFillAndCaptionFollowIt()
    {
        using var game = Show();
        var slider = World.Find<Slider>()!;
        var heard = new List<float>();
        slider.OnValueChanged.Add(heard.Add);

        // The handle is 100 wide, so the 600 of the box leave 500 of travel.
        game.Tap(Middle + new Vector2(50, 0));
        // The travel runs from -250 to 250 around the middle, so a press at +50 is 300 of 500
        // along it, which is 6 of 10.
        Assert.Equal(6, slider.Value);
        Assert.Equal(Middle.X + 50, slider.Handle!.ScreenRect.Center.X, 0.01f);
        // The fill ends under the handle's centre and is measured over the whole 600 of the box,
        // so it is 0.583 here and not the number's share of 0.6.
        Assert.Equal(0.5f + 50 / 600f, slider.Fill!.Fill, 0.001f);
        Assert.Equal("6", slider.Caption!.Text);

        Assert.Equal([6], heard);

        // A drag may leave the box; a press where the number already stands says nothing.
        game.Drag(Middle + new Vector2(50, 0), Middle + new Vector2(-900, 40));
        Assert.Equal((0f, 0f), (slider.Value, heard[^1]));
        var count = heard.Count;
        game.Tap(Middle - new Vector2(250, 0));
        slider.Value = 42;
        game.Frames();
        // Setting 42 from code is clamped to the maximum of 10 and updates the caption, but the
        // count shows that it is not announced to listeners.
        Assert.Equal((10f, "10", count), (slider.Value, slider.Caption.Text, heard.Count));
    }

    [Theory]
    [InlineData(false, 0.25f, "0.75")]
    [InlineData(true, 0.25f, "1")]
    public void ABrokenNumberIsKeptUnlessTheSliderStopsOnWholeOnes(bool whole, float share, string caption)
    {
        using var game = Show();
        var slider = World.Find<Slider>()!;
        (slider.MinValue, slider.MaxValue, slider.WholeNumbers) = (0, 3, whole);
        // A quarter of the 500 of travel on a range of 0 to 3 gives 0.75, which whole numbers
        // round to 1.
        game.Tap(Middle + new Vector2(-250 + 500 * share, 0));
        Assert.Equal(caption, slider.Caption!.Text);
    }

    [Fact]
    public void ASwitchedOffSliderStaysPut()
    {
        using var game = Show();
        var slider = World.Find<Slider>()!;
        slider.Interactable = false;
        game.Tap(Middle + new Vector2(200, 0));
        Assert.Equal(0, slider.Value);
    }

    private static HeadlessEngine Show()
    {
        var game = TestStage.Empty(("Screen.yaml", """
            Canvas: {}
            children:
              - name: Slider
                Box: { size: [600, 80] }
                Slider: { maxValue: 10, wholeNumbers: true, handle: Handle, fill: Track/Fill, caption: Caption }
                children:
                  - { name: Track, Image: { anchor: Fill, size: [0, -40] }, children: [{ name: Fill, Image: { anchor: Fill } }] }
                  - { name: Handle, Image: { size: 100, blocksPointer: true } }
                  - { name: Caption, at: [0, 80], Label: { size: [200, 60] } }
            """));
        Resources.Load<Template>("Screen").Instantiate();
        game.Frames();
        return game;
    }
}
