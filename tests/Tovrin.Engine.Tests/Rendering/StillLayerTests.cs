using SkiaSharp;

namespace Tovrin.Engine.Tests.Rendering;

public sealed class StillLayerTests
{
    // Two runs of still layers, a moving cloud between them and a knight over all, overlapping with soft edges.
    private const string Scene = """
        Camera: { background: '000000', mask: Default }
        children:
          - name: Things
            children:
              - { name: Sky, Wash: { size: [30, 30], colors: [3f83d6, d8f5ee], order: Backdrop, still: true } }
              - { name: Sun, at: [1, 3], Sprite: { picture: disc, color: ffe08080, order: Backdrop+1, still: true } }
              - { name: Cloud, at: [-1, 2.5], Sprite: { picture: disc, color: ffffffd0, size: [3, 1.4], order: Backdrop+2 } }
              - { name: Hill, at: [0.3, 1.8], scale: 2.5, Sprite: { picture: disc, color: 40a040c0, order: Backdrop+3, still: true } }
              - { name: Ground, at: [0, -5], Wash: { size: [30, 8], colors: [6b4a2a, 2a1a10], order: Backdrop+4, still: true } }
              - { name: Knight, at: [0.3, 0.9], Sprite: { picture: disc, color: c02020, order: Creatures } }
        """;

    private const string Disc = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="-50 -50 100 100"><circle r="49.5" fill="#fff"/></svg>
        """;

    [Fact]
    public void StillRunsShowFromTheirPicturesAsTheyDrawDirectly()
    {
        using var game = Stage();
        using var kept = TestStage.Frames(3);
        foreach (var drawable in World.FindAll<Drawable>())
            drawable.Still = false;
        using var direct = TestStage.Frames(1);

        // A translucent layer first blended with its run and then with what lies under it may round a channel the other
        // way; this scene has a large one over a moving one, more than any level.
        var (a, b) = (direct.Bytes, kept.Bytes);
        var gaps = Enumerable.Range(0, a.Length).Select(i => Math.Abs(a[i] - b[i])).Where(gap => gap > 0).ToList();
        Assert.True(gaps.Count <= a.Length / 100 && gaps.DefaultIfEmpty().Max() <= 2, $"{gaps.Count} bytes differ");
    }

    // The second run, a hill over the ground, leaves the sky between them bare in its picture, which is then not shown.
    [Fact]
    public void ARunThatHasStayedIsShownOnlyWhereItsPictureHoldsAnything()
    {
        using var game = Stage();
        using var kept = TestStage.Frames(KeptSurface.Patience + 2, played: true);
        foreach (var drawable in World.FindAll<Drawable>())
            drawable.Still = false;
        using var direct = TestStage.Frames(1);

        var (a, b) = (direct.Bytes, kept.Bytes);
        var most = Enumerable.Range(0, a.Length).Max(i => Math.Abs(a[i] - b[i]));
        Assert.True(most <= 2, $"the trimmed picture differs by up to {most}");
    }

    [Theory]
    [InlineData("camera")]
    [InlineData("background")]
    [InlineData("layer")]
    [InlineData("look")]
    [InlineData("size")]
    public void ThePictureIsDrawnAnewWhenTheCameraItsBackgroundALayerItsLookOrTheFrameChanges(string change)
    {
        using var game = Stage();
        var patch = new Patch { Still = true, Order = SortOrder.Backdrop + 1 };
        World.Find("Sun")!.Add(patch);
        using (TestStage.Frames(3))
        {
        }

        // A colour that it keeps to itself is not a change that the picture hears of, so the old one shows until another.
        patch.Color = Color.FromRgb(0x2050ff);
        using (var unmoved = TestStage.Frames(1))
            Assert.NotEqual(SKColor.Parse("2050ff"), PixelAt(unmoved, patch.Entity.Position));

        Action move = change switch
        {
            "camera" => () => Camera.Main!.Entity.Position += new Vector2(0.25f, 0),

            // The first run is drawn onto the background, which it then hides.
            "background" => () => Camera.Main!.Background = Color.FromRgb(0x102030),
            "layer" => () => World.Find("Sky")!.Position += new Vector2(0, 0.1f),
            "look" => () => World.Find("Sun")!.Get<Sprite>()!.Color = Color.FromRgb(0xffe0a0),
            _ => () => Resolution.Scale = 0.5f,
        };
        move();
        try
        {
            using var moved = TestStage.Frames(3);
            Assert.Equal(SKColor.Parse("2050ff"), PixelAt(moved, patch.Entity.Position));
        }
        finally
        {
            Resolution.Scale = 1;
        }
    }

    // Each patch has a colour that its run's picture does not hear of, so it shows the colour it had when the picture was
    // drawn: the sky's run takes its picture on the first frame after the camera stops, the hills' on the second.
    [Fact]
    public void WhenTheCameraStopsTheRunsTakeTheirPicturesOneFrameAfterAnother()
    {
        using var game = Stage();
        var (sky, hills) = (new Patch { Still = true, Order = SortOrder.Backdrop + 1 }, new Patch { Still = true, Order = SortOrder.Backdrop + 3 });
        World.Find("Sun")!.Add(sky);
        World.Find("Hill")!.Add(hills);
        using (TestStage.Frames(3))
        {
        }
        Camera.Main!.Entity.Position += new Vector2(0.3f, 0);
        using (TestStage.Frames(2))
        {
        }

        sky.Color = hills.Color = Color.FromRgb(0x2050ff);
        using var next = TestStage.Frames(1);
        Assert.NotEqual(SKColor.Parse("2050ff"), PixelAt(next, sky.Entity.Position));
        Assert.Equal(SKColor.Parse("2050ff"), PixelAt(next, hills.Entity.Position));
    }

    // A shaking camera moves by a pixel or two and back, and now and then rests for a frame or two. The pictures are shown
    // moved all the while, which the patch's colour that its picture does not hear of tells, and drawn anew only once the
    // camera has rested for a few frames.
    [Fact]
    public void WhileTheCameraShakesThePicturesAreShownMovedAndDrawnAnewOnceItRests()
    {
        using var game = Stage();
        var patch = RecolouredPatch();
        foreach (var (right, up) in new[] { (2, 0), (0, 0), (-1, 2), (-1, 2), (3, -1), (3, -1), (0, 0) })
        {
            MoveCameraTo(right, up);
            using var shaken = TestStage.Frames(1);
            Assert.NotEqual(SKColor.Parse("2050ff"), PixelAt(shaken, patch.Entity.Position));
        }
        MoveCameraTo(1, 1);
        using var rested = TestStage.Frames(5);
        Assert.Equal(SKColor.Parse("2050ff"), PixelAt(rested, patch.Entity.Position));
    }

    // A far layer keeps its place on the frame as the camera moves, so moved with the rest of its run it would be three
    // pixels off; the run is drawn directly instead, patch and all.
    [Fact]
    public void ARunWhoseDrawablesMoveApartIsNotShownMoved()
    {
        using var game = Stage();
        var patch = RecolouredPatch();
        MoveCameraTo(3, 0);
        patch.Entity.Position += Camera.Main!.Entity.Position;
        using var moved = TestStage.Frames(1);
        Assert.Equal(SKColor.Parse("2050ff"), PixelAt(moved, patch.Entity.Position));
    }

    // The first run covers the frame and the second reaches past three of its edges, so either leaves strips bare when
    // moved, which are drawn directly.
    [Theory]
    [InlineData(2, 0)]
    [InlineData(-3, 1)]
    [InlineData(1, -4)]
    public void APictureShownMovedLooksAsItsRunDrawnDirectly(int right, int up)
    {
        using var game = Stage();
        using (TestStage.Frames(3))
        {
        }
        MoveCameraTo(right, up);
        using var kept = TestStage.Frames(1);
        foreach (var drawable in World.FindAll<Drawable>())
            drawable.Still = false;
        using var direct = TestStage.Frames(1);
        AssertAlike(direct, kept);
    }

    [Fact]
    public void AStillSpriteThatFadesIsShownInEachShade()
    {
        using var game = Stage();
        var sun = World.Find("Sun")!.Get<Sprite>()!;
        foreach (var shade in new uint[] { 0x2050ff, 0x808080, 0x2050ff })
        {
            sun.Color = Color.FromRgb(shade);
            using var shot = TestStage.Frames(3);
            Assert.Equal(new SKColor(shade | 0xff000000), PixelAt(shot, sun.Entity.Position));
        }
    }

    [Fact]
    public void TheBackgroundShowsWhereTheFirstRunDoesNotCover()
    {
        using var game = Stage();
        Camera.Main!.Background = Color.FromRgb(0x102030);
        using (var covered = TestStage.Frames(3))
            Assert.NotEqual(SKColor.Parse("102030"), covered.GetPixel(0, 0));

        World.Find("Sky")!.Position += new Vector2(40, 0);
        using var bare = TestStage.Frames(3);
        Assert.Equal(SKColor.Parse("102030"), bare.GetPixel(0, 0));
        Assert.NotEqual(SKColor.Parse("102030"), PixelAt(bare, World.Find("Sun")!.Position));
    }

    [Fact]
    public void ADrawableThatStopsBeingStillIsDrawnLiveInItsPlace()
    {
        using var game = Stage();
        using (TestStage.Frames(3))
        {
        }

        var hill = World.Find("Hill")!;
        hill.Get<Sprite>()!.Still = false;
        hill.Get<Sprite>()!.Color = Color.FromRgb(0x2050ff);
        using var shot = TestStage.Frames(1);
        Assert.Equal(SKColor.Parse("2050ff"), PixelAt(shot, hill.Position + new Vector2(0, 1)));
        Assert.Equal(SKColor.Parse("c02020"), PixelAt(shot, World.Find("Knight")!.Position));
    }

    [Fact]
    public void ACloudOutOfSightLeavesTheRunsAroundItKeptAndShowsWhenItComesBack()
    {
        using var game = Stage();
        var patch = new Patch { Still = true, Order = SortOrder.Backdrop + 3 };
        World.Find("Hill")!.Add(patch);
        var cloud = World.Find("Cloud")!;
        var (seen, clear) = (cloud.Position, cloud.Position - new Vector2(1.2f, 0));
        cloud.Position = new Vector2(40, 0);
        SKColor sky;
        using (var away = TestStage.Frames(3))
            sky = PixelAt(away, clear);

        // Drifting out there, it is no part of the picture, which stays as it was kept.
        patch.Color = Color.FromRgb(0x2050ff);
        for (int i = 0; i < 3; i++)
        {
            cloud.Position += new Vector2(0.5f, 0);
            using var drifting = TestStage.Frames(1);
            Assert.NotEqual(SKColor.Parse("2050ff"), PixelAt(drifting, patch.Entity.Position));
        }

        cloud.Position = seen;
        using var back = TestStage.Frames(1);
        Assert.NotEqual(sky, PixelAt(back, clear));
    }

    // The sky's run and the hills' show from one picture while the cloud between them drifts over the hill; the hill's run
    // is shown again only where the cloud is, so the cloud must stay under it wherever it goes.
    [Fact]
    public void ACloudThatDriftsBetweenTwoRunsShowsUnderTheLaterOneWhereverItGoes()
    {
        using var game = Stage();
        var cloud = World.Find("Cloud")!;
        using (TestStage.Frames(3))
        {
        }
        for (int i = 0; i < 3; i++)
        {
            cloud.Position += new Vector2(0.4f, -0.1f);
            using var kept = TestStage.Frames(1);
            var stills = World.FindAll<Drawable>().Where(drawable => drawable.Still).ToList();
            stills.ForEach(drawable => drawable.Still = false);
            using (var direct = TestStage.Frames(1))
                AssertAlike(direct, kept);
            stills.ForEach(drawable => drawable.Still = true);
        }
    }

    // The third part grows the second into the first, which neither overlapped; parts that only touch stay apart.
    [Theory]
    [InlineData(2, "0 0 10 10", "12 0 5 20", "5 15 10 5", "50 50 5 5")]
    [InlineData(1, "0 0 10 10", "12 0 5 20", "5 15 10 5", "30 30 2 2", "31 31 2 2", "8 8 24 24")]
    [InlineData(3, "0 0 10 10", "10 0 10 10", "0 10 10 10")]
    public void PartsThatOverlapBecomeOneAndNoneOverlapAfter(int count, params string[] rects)
    {
        var given = rects.Select(text => text.Split(' ').Select(float.Parse).ToArray())
            .Select(n => new Rect(n[0], n[1], n[2], n[3])).ToList();
        var parts = given.ToList();
        StillLayer.Disjoin(parts);

        Assert.Equal(count, parts.Count);
        Assert.All(given, rect => Assert.Contains(parts, part => part.Min == Vector2.Min(part.Min, rect.Min) && part.Max == Vector2.Max(part.Max, rect.Max)));
        Assert.All(parts, part => Assert.Single(parts, other => other.Overlaps(part)));
    }

    // A patch in the hills' run, clear of the cloud, changes its colour along with the hill: the hills' picture is drawn
    // anew, and the one picture of both runs is made anew from it.
    [Fact]
    public void TheLaterRunsChangesShowThroughTheOnePictureOfBoth()
    {
        using var game = Stage();
        var patch = new Patch { Still = true, Order = SortOrder.Backdrop + 3 };
        new Entity("Spot") { Position = new Vector2(0.8f, 1) }.Add(patch);
        using (TestStage.Frames(4))
        {
        }

        patch.Color = Color.FromRgb(0x2050ff);
        World.Find("Hill")!.Get<Sprite>()!.Color = Color.FromRgb(0x40a0a0);
        using var changed = TestStage.Frames(3);
        Assert.Equal(SKColor.Parse("2050ff"), PixelAt(changed, patch.Entity.Position));
    }

    // A block of two parts over both runs and past the frame's edge hides parts of them: their pictures are shown only
    // around it, and while the camera moves, which draws the runs directly, they are drawn only around it.
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void ARunIsShownOrDrawnOnlyAroundWhatCoversItOpaquely(bool honest, bool moving)
    {
        using var game = Stage();
        var block = new Entity("Block") { Position = new Vector2(-2, 1.5f) };
        block.Add(new Block { Order = SortOrder.Creatures - 1, Honest = honest });
        for (int i = 0; i < 2; i++)
        {
            Camera.Main!.Entity.Position += moving ? new Vector2(0.3f, 0) : default;
            using (TestStage.Frames(1))
            {
            }
        }
        Camera.Main!.Entity.Position += moving ? new Vector2(0.3f, 0) : default;
        using var kept = TestStage.Frames(1, SKColors.Magenta);
        foreach (var drawable in World.FindAll<Drawable>())
            drawable.Still = false;
        using var direct = TestStage.Frames(1);

        if (honest)
        {
            var (a, b) = (direct.Bytes, kept.Bytes);
            var gaps = Enumerable.Range(0, a.Length).Select(i => Math.Abs(a[i] - b[i])).Where(gap => gap > 0).ToList();
            Assert.True(gaps.Count <= a.Length / 100 && gaps.DefaultIfEmpty().Max() <= 2, $"{gaps.Count} bytes differ");
        }
        else
        {
            // A block that only claims to cover leaves a hole where the sky was not shown or drawn.
            Assert.NotEqual(PixelAt(direct, block.Position), PixelAt(kept, block.Position));
            var foot = block.Position + Block.Foot.Center;
            Assert.NotEqual(PixelAt(direct, foot), PixelAt(kept, foot));
        }
        Assert.Equal(PixelAt(direct, block.Position + new Vector2(0, 2)), PixelAt(kept, block.Position + new Vector2(0, 2)));
    }

    private static void AssertAlike(SKBitmap direct, SKBitmap kept)
    {
        var (a, b) = (direct.Bytes, kept.Bytes);
        var gaps = Enumerable.Range(0, a.Length).Select(i => Math.Abs(a[i] - b[i])).Where(gap => gap > 0).ToList();
        Assert.True(gaps.Count <= a.Length / 100 && gaps.DefaultIfEmpty().Max() <= 2, $"{gaps.Count} bytes differ");
    }

    /// <summary>An opaque L of two rectangles, which may draw nothing though it says it covers.</summary>
    private sealed class Block : Drawable
    {
        public static readonly Rect Foot = new(-2, -3.25f, 1.5f, 2);

        private static readonly Rect[] Shape = [Rect.Around(default, new Vector2(4, 2.5f)), Foot];

        public bool Honest = true;

        protected override Rect? Extent => new(-2, -3.25f, 4, 4.5f);

        protected override ReadOnlySpan<Rect> Opaque => Shape;

        protected override void Draw(Painter painter)
        {
            foreach (var part in Honest ? Shape : [])
                painter.FillRect(part, Color.FromRgb(0x5c3a44));
        }
    }

    /// <summary>A square whose colour the picture kept of it does not hear of.</summary>
    private sealed class Patch : Drawable
    {
        public Color Color = Color.FromRgb(0xffe080);

        protected override Rect? Extent => Rect.Around(default, new Vector2(0.4f));

        protected override void Draw(Painter painter) => painter.FillRect(Rect.Around(default, new Vector2(0.4f)), Color);
    }

    private static HeadlessEngine Stage()
    {
        var game = TestStage.Empty(("disc.svg", Disc), ("Stage.yaml", Scene));
        Resources.Load<Template>("Stage").Instantiate().Find("Things")!.SetParent(null);
        return game;
    }

    // A patch on the sun that the sky's picture is drawn with, and then turned blue, which the picture does not hear of.
    private static Patch RecolouredPatch()
    {
        var patch = new Patch { Still = true, Order = SortOrder.Backdrop + 1 };
        World.Find("Sun")!.Add(patch);
        using (TestStage.Frames(3))
        {
        }
        patch.Color = Color.FromRgb(0x2050ff);
        return patch;
    }

    // Puts the camera so many whole pixels of the frame from the origin, where the stage's camera starts.
    private static void MoveCameraTo(int right, int up) =>
        Camera.Main!.Entity.Position = new Vector2(right, up) * 2 * Camera.Main.Size / TestStage.FrameHeight;

    private static SKColor PixelAt(SKBitmap shot, Vector2 world)
    {
        var share = Camera.Main!.WorldToScreen(world) / Screen.Size;
        return shot.GetPixel((int)(share.X * shot.Width), (int)((1 - share.Y) * shot.Height));
    }
}
