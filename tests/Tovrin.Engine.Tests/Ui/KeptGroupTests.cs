using SkiaSharp;
using Tovrin.Engine.Tests.Rendering;

namespace Tovrin.Engine.Tests.Ui;

public sealed class KeptGroupTests
{
    // A HUD over a wall: a counter, a clipped picture that is drawn directly between the kept ones and overlaps both,
    // a badge, a button far from them, and a sunburst with a round halo that turns as one.
    private const string Scene = """
        children:
          - { Camera: { background: '204060' } }
          - Canvas: {}
            children:
              - { name: Wall, Image: { anchor: Fill, color: 806040 } }
              - name: Hud
                Box: { anchor: Fill }
                KeptGroup: {}
                CanvasGroup: {}
                children:
                  - name: Counter
                    at: [-300, 800]
                    Image: { picture: disc, size: [300, 120], color: 302040c0 }
                    children: [{ name: Amount, Label: { text: "12", fontSize: 60 } }]
                  - name: Shutter
                    at: [-220, 800]
                    Box: { size: [120, 120] }
                    Mask: {}
                    children: [{ Image: { picture: disc, size: 200, color: ff6a55 } }]
                  - { name: Badge, at: [-170, 830], Image: { picture: disc, size: 90, color: 3fa52f } }
                  - name: Go
                    at: [0, -700]
                    Image: { size: [400, 150], color: 30a030 }
                    children: [{ name: Caption, Label: { text: Go, fontSize: 56 } }]
              - name: Sunburst
                at: [0, 150]
                KeptGroup: { turns: true }
                Image: { picture: rays, size: 800, color: ffb53cc8, additive: true }
                children: [{ name: Halo, Image: { picture: disc, size: 500, color: ffb53c90, additive: true } }]
        """;

    // Sharp-edged rays that fade outwards, as the game's do.
    private const string Rays = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="-50 -50 100 100">
          <defs><radialGradient id="fade"><stop stop-color="#fff"/><stop offset="1" stop-color="#fff" stop-opacity="0"/></radialGradient></defs>
          <path d="M0 0L-8 -50H8ZM0 0L50 -8V8ZM0 0L8 50H-8ZM0 0L-50 8V-8Z" fill="url(#fade)"/>
        </svg>
        """;

    [Theory]
    [InlineData("none")]
    [InlineData("text")]
    [InlineData("move")]
    [InlineData("tint")]
    [InlineData("fade")]
    [InlineData("hide")]
    [InlineData("clipped")]
    [InlineData("size")]
    public void KeptPartsShowAsTheyDrawDirectlyAndFollowEachChange(string change)
    {
        using var game = Stage();
        Action act = change switch
        {
            "text" => () => Find<Label>("Amount").Text = "345",
            "move" => () => Find<Image>("Badge").Position += new Vector2(40, -30),
            "tint" => () => Find<Image>("Go").Color = Color.FromRgb(0x2855b8),
            "fade" => () => World.Find("Hud")!.Get<CanvasGroup>()!.Alpha = 0.5f,
            "hide" => () => World.Find("Badge")!.SetActive(false),
            "clipped" => () => World.Find("Shutter")!.Get<Box>()!.Position += new Vector2(30, 0),
            "size" => () => Resolution.Scale = 0.5f,
            _ => () => Resolution.Scale = 1,
        };
        act();
        try
        {
            var (kept, direct) = KeptAndDirect();
            var most = Enumerable.Range(0, kept.Length).Max(i => Math.Abs(kept[i] - direct[i]));

            // A translucent picture is rounded once more before it is blended, and the counter lays two over each other; on a
            // frame drawn at half its size and stretched, that spreads a little further.
            Assert.True(most <= (change == "size" ? 4 : 2), $"the kept parts differ by up to {most}");
        }
        finally
        {
            Resolution.Scale = 1;
        }
    }

    [Fact]
    public void AGraphicThatMovesEveryFrameIsDrawnInItsTurnWhileTheRestStaysKept()
    {
        using var game = Stage();
        var badge = Find<Image>("Badge");
        byte[] kept = [];
        for (int i = 0; i < 4; i++)
        {
            badge.Position += new Vector2(25, -5);
            using var frame = TestStage.Frames(1);
            kept = frame.Bytes;
        }
        foreach (var group in World.FindAll<KeptGroup>())
            group.Enabled = false;
        using var frameDrawnDirectly = TestStage.Frames(1);

        var direct = frameDrawnDirectly.Bytes;
        var most = Enumerable.Range(0, kept.Length).Max(i => Math.Abs(kept[i] - direct[i]));
        Assert.True(most <= 2, $"the frame differs by up to {most}");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(17)]
    [InlineData(45)]
    [InlineData(200)]
    public void ATurningGroupIsShownTurnedAsItDrawsDirectly(float degrees)
    {
        using var game = Stage();
        World.Find("Sunburst")!.LocalRotation = degrees;
        var (kept, direct) = KeptAndDirect();

        // Drawn upright and then turned, an edge is smoothed twice: a few levels there, and rounding elsewhere.
        var differences = Enumerable.Range(0, kept.Length).Select(i => Math.Abs(kept[i] - direct[i])).ToArray();
        var near = differences.Count(d => d <= 2) / (double)differences.Length;
        Assert.True(near >= 0.995, $"only {near:P1} of the channels are within 2 levels");
        Assert.True(differences.Max() <= 40, $"the turned picture differs by up to {differences.Max()}");
    }

    [Fact]
    public void KeptPartsAndATurningGroupAreShownWithoutAllocatingOrDrawingAnew()
    {
        using var game = Stage();
        var sunburst = World.Find("Sunburst")!;
        using var shot = new SKBitmap(270, 480);
        using var canvas = new SKCanvas(shot);
        for (int i = 0; i < 3; i++)
            Renderer.Draw(canvas, shot.Width, shot.Height, hurried: false);

        // Drawing a turning picture anew would take a new image of it, and a kept HUD's anew its letters. Awkward angles
        // leave specks of rounding behind when the turn is undone, which must not count as moves.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
        {
            sunburst.LocalRotation += 7.3f;
            Renderer.Draw(canvas, shot.Width, shot.Height, hurried: false);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // Shown from its upright picture, the turned sunburst is smoothed twice at its edges, which drawing it directly
        // is not: so the frame tells that it was kept while it turned.
        sunburst.LocalRotation += 7.3f;
        using var turned = TestStage.Frames(1);
        var kept = turned.Bytes;
        foreach (var group in World.FindAll<KeptGroup>())
            group.Enabled = false;
        using var frameDrawnDirectly = TestStage.Frames(1);
        var direct = frameDrawnDirectly.Bytes;
        Assert.Contains(Enumerable.Range(0, kept.Length), i => Math.Abs(kept[i] - direct[i]) > 2);
    }

    private static HeadlessEngine Stage()
    {
        var game = TestStage.Empty(("disc.svg", KeptDrawingTests.Disc), ("rays.svg", Rays), ("Scene.yaml", Scene));
        Resources.Load<Template>("Scene").Instantiate();
        using (TestStage.Frames(3))
        {
        }
        return game;
    }

    /// <summary>
    /// A frame drawn from the kept pictures after a change has settled, and so long after that they are shown only where
    /// they hold anything, and the same frame drawn directly.
    /// </summary>
    private static (byte[] Kept, byte[] Direct) KeptAndDirect()
    {
        byte[] kept;
        using (var frame = TestStage.Frames(KeptSurface.Patience + 3, played: true))
            kept = frame.Bytes;
        foreach (var group in World.FindAll<KeptGroup>())
            group.Enabled = false;
        using var direct = TestStage.Frames(1);
        return (kept, direct.Bytes);
    }

    private static T Find<T>(string name) where T : class => World.Find(name)!.Get<T>()!;
}
