/*
 * Renders the same small scene with its still images kept as pictures and then drawn directly, and
 * compares the two results byte by byte. The theory lets the scene settle, applies one change,
 * takes the kept shot, clears Still and takes the direct one. The other test drives the renderer
 * itself and measures what it allocates. Resolution.Scale is shared by all of this and has to be
 * put back.
 */
using SkiaSharp;

namespace Tovrin.Engine.Tests.Rendering;

public sealed class KeptDrawingTests
{
    // A soft vignette and an additive glow, both still, over a wall of colour and under a button.
    private const string Scene = """
        children:
          - { Camera: { background: '204060' } }
          - Canvas: {}
            children:
              - { name: Wall, Image: { anchor: Fill, color: 806040 } }
              - name: Shade
                CanvasGroup: {}
                children:
                  - { name: Vignette, Image: { picture: disc, size: [1100, 2200], color: 17101fd0, still: true } }
                  - { name: Glow, at: [0, 420], Image: { picture: disc, size: 900, color: ffb53c90, additive: true, still: true } }
              - { name: Button, at: [0, -600], Image: { size: [400, 150], color: 30a030 } }
        """;

    // Opaque in the middle and fading to nothing at the rim, as soft pictures do.
    internal const string Disc = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="-50 -50 100 100">
          <defs><radialGradient id="fade"><stop offset=".3" stop-color="#fff"/><stop offset="1" stop-color="#fff" stop-opacity="0"/></radialGradient></defs>
          <circle r="50" fill="url(#fade)"/>
        </svg>
        """;

    [Theory]
    [InlineData("none")]
    [InlineData("move")]
    [InlineData("tint")]
    [InlineData("fade")]
    [InlineData("size")]
    public void AStillImageShowsFromItsPictureAsItDrawsDirectlyAndFollowsEachChange(string change)
    {
        using var game = TestStage.Empty(("disc.svg", Disc), ("Scene.yaml", Scene));
        Resources.Load<Template>("Scene").Instantiate();
        // These frames go by before the change, so it meets images that have already been shown as
        // still; the shot itself is not needed.
        using (TestStage.Frames(3))
        {
        }

        var (vignette, glow) = (World.Find("Vignette")!.Get<Image>()!, World.Find("Glow")!.Get<Image>()!);
        // "none" falls to the last arm, which sets the scale to the value it is put back to
        // afterwards.
        Action act = change switch
        {
            "move" => () => glow.Position += new Vector2(160, -90),
            "tint" => () => vignette.Color = Color.FromRgb(0x3050ff).WithAlpha(0.6f),
            "fade" => () => World.Find("Shade")!.Get<CanvasGroup>()!.Alpha = 0.4f,
            "size" => () => Resolution.Scale = 0.5f,
            _ => () => Resolution.Scale = 1,
        };
        act();
        try
        {
            // Both shots come after the change and the kept one before Still is cleared, so they
            // differ only in how the two images are drawn.
            using var kept = TestStage.Frames(3);
            vignette.Still = glow.Still = false;
            using var direct = TestStage.Frames(1);

            // Kept, a translucent picture is rounded once more before it is blended, by a level or two at most.
            var (a, b) = (direct.Bytes, kept.Bytes);
            // Subtracting bytes gives an int, so 3 against 5 is -2 and counts as 2 instead of
            // wrapping round.
            var most = Enumerable.Range(0, a.Length).Max(i => Math.Abs(a[i] - b[i]));
            Assert.True(most <= 2, $"the kept images differ by up to {most}");
        }
        finally
        {
            Resolution.Scale = 1;
        }
    }

    [Fact]
    public void AKeptImageIsShownWithoutAllocating()
    {
        using var game = TestStage.Empty(("disc.svg", Disc), ("Scene.yaml", Scene));
        Resources.Load<Template>("Scene").Instantiate();
        using var shot = new SKBitmap(270, 480);
        using var canvas = new SKCanvas(shot);
        // Work done only on the first draws is over before the count is read.
        for (int i = 0; i < 3; i++)
            Renderer.Draw(canvas, shot.Width, shot.Height, hurried: false);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // The sum over ten draws must be zero, so one allocation on this thread in any of them
        // fails the test.
        for (int i = 0; i < 10; i++)
            Renderer.Draw(canvas, shot.Width, shot.Height, hurried: false);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
