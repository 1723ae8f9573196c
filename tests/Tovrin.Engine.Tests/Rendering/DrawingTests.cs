/*
 * Draws small scenes into bitmaps and checks single pixels, along with the life of cached rasters,
 * the linter and the limit on picture size. Stage builds most scenes from a piece of YAML and the
 * two test pictures, and PixelAt turns a world point into a pixel through the main camera. Colours
 * are compared exactly in most tests, so the points lie well inside a flat area. The dark green
 * 002000 is the background, and seeing it means that nothing was drawn there. Camera.Main, World
 * and RasterSet.Kept are static and belong to the game that is running.
 */
using SkiaSharp;

namespace Tovrin.Engine.Tests.Rendering;

public sealed class DrawingTests
{
    // Red above the pivot, blue to its lower right, each one unit square.
    private const string Flag = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="-100 -100 200 200">
          <rect id="red" x="-100" y="-100" width="100" height="100" fill="#f00"/>
          <g transform="translate(50 0)" fill="#00f"><rect id="blue" x="-50" width="100" height="100"/></g>
        </svg>
        """;

    /// <summary>
    /// One hundred picture units make one world unit, so the red border is 0.25 wide. It lies
    /// within the slice of 0.3 and keeps its width when the sprite is stretched.
    /// </summary>
    private const string Frame = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="-50 -50 100 100" data-slice="30 30 30 30">
          <rect x="-50" y="-50" width="100" height="100" fill="#f00"/><rect x="-25" y="-25" width="50" height="50" fill="#fff"/>
        </svg>
        """;

    /// <summary>
    /// A colour multiplies and a glow adds: ff0000 times 808080 plus 000040 gives 800040. The glow
    /// leaves clear parts of the picture alone, while an additive sprite adds to the background and
    /// gives ff2000. At size 6 the frame ends at x = 3 and its border begins at 2.75, hence white
    /// at 2.6 and red at 2.9. Among the washes the order decides before z, a lower z lies in front,
    /// and of equals the later one wins.
    /// </summary>
    [Theory]
    [InlineData("{ Sprite: { picture: flag } }", -0.5f, 0.5f, "ff0000")]
    [InlineData("{ Sprite: { picture: flag, flipX: true } }", -0.5f, -0.5f, "0000ff")]
    [InlineData("{ rotation: 90, Sprite: { picture: flag } }", 0.5f, 0.5f, "0000ff")]
    [InlineData("{ Sprite: { picture: flag#blue } }", 0.5f, -0.5f, "0000ff")]
    [InlineData("{ Sprite: { picture: flag#blue } }", -0.5f, 0.5f, "002000")]
    [InlineData("{ Sprite: { picture: frame, color: 00ff80 } }", 0, 0, "00ff80")]
    [InlineData("{ Sprite: { picture: flag, color: 808080, glow: 000040 } }", -0.5f, 0.5f, "800040")]
    [InlineData("{ Sprite: { picture: flag, glow: ffffff } }", 0.5f, 0.5f, "002000")]
    [InlineData("{ Sprite: { picture: flag, additive: true } }", -0.5f, 0.5f, "ff2000")]
    [InlineData("{ Sprite: { picture: frame, size: [6, 2] } }", 2.6f, 0, "ffffff")]
    [InlineData("{ Sprite: { picture: frame, size: [6, 2] } }", 2.9f, 0, "ff0000")]
    [InlineData("{ Sprite: { picture: flag, size: [5, 2], tiled: true } }", 2, 0.5f, "ff0000")]
    [InlineData("{ Sprite: { picture: flag, size: [5, 2], tiled: true } }", 3, -0.5f, "002000")]
    [InlineData("{ layer: Water, Sprite: { picture: frame } }", 0, 0, "002000")]
    [InlineData("{ Line: { points: [[0, 0], [2, 0], [2, 2]], width: 0.4, color: ffff00 } }", 2.1f, -0.1f, "ffff00")]
    [InlineData("{ Wash: { colors: 111111, order: Walls+1 } }, { Wash: { order: Walls }, z: -5 }", 0, 0, "111111")]
    [InlineData("{ Wash: { colors: 111111 }, z: -1 }, { Wash: { colors: 222222 } }", 0, 0, "111111")]
    [InlineData("{ Wash: { colors: 111111 } }, { Wash: { colors: 222222 } }", 0, 0, "222222")]
    public void ShowsTheRightColourAtAPoint(string children, float x, float y, string expected)
    {
        using var game = Stage(children);
        using var shot = Screenshot.Take(270, 480);
        Assert.Equal(SKColor.Parse(expected), PixelAt(shot, new Vector2(x, y)));
    }

    [Theory]
    [InlineData("{ Sprite: { picture: flag } }", -1, -1, 1, 1)]
    [InlineData("{ Sprite: { picture: frame, size: [6, 2] } }", -3, -1, 3, 1)]
    public void ASpritesOutlineIsTheRectangleThatItCoversInItsOwnSpace(string child, float left, float bottom, float right, float top)
    {
        using var game = Stage(child);
        var sprite = World.Find<Sprite>()!;
        sprite.Entity.Position = new Vector2(5, 5);
        sprite.Entity.Rotation = 30;
        // The outline ignores the entity's position and turn. Its corners run anticlockwise from
        // the bottom left, and without a picture there are none.
        Assert.Equal([new(left, bottom), new(right, bottom), new(right, top), new(left, top)], sprite.Outline);
        Assert.Empty(new Sprite().Outline);
    }

    [Fact]
    public void AZoomIsSharpInTheWindowAfterAMoment()
    {
        using var game = Stage("{ Sprite: { picture: frame } }");
        using var shot = Screenshot.Take(540, 960);
        using var canvas = new SKCanvas(shot);
        Camera.Main!.Entity.Position = new Vector2(0.2f, 0);
        // The zoom goes in small steps with a drawing at each, as it would in play.
        for (; Camera.Main.Size > 1.75f; Camera.Main.Size *= 0.9f)
            Renderer.Draw(canvas, 540, 960);

        // The condition draws again on each try, so the sharper raster has frames in which to
        // appear. The frame's inner edge is at 0.25, and a blurred one would mix white and red on
        // either side of it.
        Assert.True(SpinWait.SpinUntil(EdgeIsSharp, TimeSpan.FromMinutes(1)));

        bool EdgeIsSharp()
        {
            Renderer.Draw(canvas, 540, 960);
            return PixelAt(shot, new(0.243f, 0)) == SKColors.White && PixelAt(shot, new(0.257f, 0)) == SKColors.Red;
        }
    }

    [Fact]
    public void RastersGoAfterSecondsUnseenWhetherFramesAreDrawnOrNot()
    {
        using var game = Stage("{ Sprite: { picture: flag } }");
        Screenshot.Take(270, 480).Dispose();
        // Half a minute's worth of drawings is not needed here: these frames pass without any, and
        // the raster must still be kept.
        game.Frames(30);
        Assert.NotEqual(0, RasterSet.Kept);

        // A game without a window draws now and then; what it drew once must not wait for hundreds of drawings to go.
        game.Wait(6);
        // Time alone has to let the raster go, as nothing was drawn meanwhile. The picture must
        // then be drawn afresh when it is next shown.
        Assert.Equal(0, RasterSet.Kept);
        using var shot = Screenshot.Take(270, 480);
        Assert.Equal(SKColors.Red, PixelAt(shot, new Vector2(-0.5f, 0.5f)));
    }

    [Fact]
    public void TheRastersOfWhatTheLastSceneShowedGoSoonAfterTheNextIsBuilt()
    {
        // The camera is written into both scenes, so that the only difference between them is the
        // flag.
        const string camera = "{ name: Camera, Camera: { background: '002000' } }";
        using var game = TestStage.Empty(("flag.svg", Flag), ("frame.svg", Frame),
            ("Scenes/Old.yaml", $"children: [{camera}, {{ Sprite: {{ picture: flag }} }}, {{ at: [1, 0], Sprite: {{ picture: frame }} }}]"),
            ("Scenes/New.yaml", $"children: [{camera}, {{ at: [1, 0], Sprite: {{ picture: frame }} }}]"));
        Scene.Load("Old");
        DrawnFrames(2);
        Assert.True(RasterSet.Kept >= 2);

        Scene.Load("New");
        DrawnFrames(12);
        // The frame's raster stays because the new scene shows it too; only the flag's goes.
        Assert.Equal(1, RasterSet.Kept);

        void DrawnFrames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                // The frame runs before the drawing, so that the loaded scene has had its turn
                // before it is shown.
                game.Frames();
                Screenshot.Take(270, 480).Dispose();
            }
        }
    }

    [Fact]
    public void TheBarsOfAWideWindowShowTheWorldDimmed()
    {
        using var game = Stage("{ Wash: { colors: ff0000, size: [100, 100] } }");
        using var surface = SKSurface.Create(new SKImageInfo(480, 240));
        using var pixels = new SKBitmap(480, 240);
        Renderer.Draw(surface.Canvas, 480, 240, surface: surface);
        surface.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, 0, 0);

        // At a height of 240 a view of 9 to 16 is 135 wide, so x = 240 lies inside it and x = 20
        // in the left bar.
        var (bar, middle) = (pixels.GetPixel(20, 120), pixels.GetPixel(240, 120));
        Assert.Equal(SKColors.Red, middle);
        Assert.InRange(bar.Red, 40, 160);
        Assert.Equal((0, 0), (bar.Green, bar.Blue));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(100, 3)]
    public void TheDrawingIsHandedOnAfterTheWorldAndAfterEverySoManyDrawables(int sprites, int handOffs)
    {
        using var game = Stage(string.Join(", ", Enumerable.Repeat("{ Sprite: { picture: flag } }", sprites)));
        using var shot = new SKBitmap(270, 480);
        using var canvas = new SKCanvas(shot);
        var handed = 0;
        // One call follows the world in any case. With 100 sprites two more come on the way, which
        // makes 3.
        Renderer.Draw(canvas, 270, 480, handOff: () => handed++);
        Assert.Equal(handOffs, handed);
        Assert.Equal(SKColors.Red, PixelAt(shot, new Vector2(-0.5f, 0.5f)));
    }

    // A soft cloud in a corner of a wide clear square, as a row of hills lies at the foot of its sky.
    private const string Cloud = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="-100 -100 200 200">
          <defs><radialGradient id="soft"><stop offset=".4" stop-color="#fff"/><stop offset="1" stop-color="#fff" stop-opacity="0"/></radialGradient></defs>
          <ellipse cx="40" cy="-55" rx="35" ry="20" fill="url(#soft)"/>
        </svg>
        """;

    // Drawing only the texels that hold anything must show what drawing the whole raster shows, at any scale, turn and
    // fraction of a pixel, but for the last bit of a smoothed texel here and there.
    [Theory]
    [InlineData(1f, 0f, 0.3f)]
    [InlineData(0.45f, 0f, 0.1f)]
    [InlineData(2.7f, 30f, 0.55f)]
    [InlineData(1.3f, -90f, 0.25f)]
    public void APictureShowsOnlyWhatItHoldsAndExactlyAsAWholeRasterWould(float scale, float degrees, float shift)
    {
        using var game = TestStage.Empty();
        var picture = Picture.FromSvg(Cloud);
        using var cut = new SKBitmap(300, 300);
        using var whole = new SKBitmap(300, 300);
        var painter = new Painter();
        using (var canvas = new SKCanvas(cut))
        {
            painter.Begin(canvas, 300, 300);
            // Begin has to come first, because its own transform is the last factor here: the
            // picture is scaled, turned, moved by a fraction of a pixel and only then brought onto
            // the canvas.
            painter.Transform = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(float.DegreesToRadians(degrees))
                * Matrix3x2.CreateTranslation(150 + shift, 150 - shift) * painter.Transform;
            painter.Draw(picture, Ink.Plain);
        }
        var raster = picture.Rasters.At(scale, hurried: false);
        // The cloud must fill less than a quarter of the raster, or the comparison would say
        // little about leaving out the clear part.
        Assert.True(raster.Held.Width * raster.Held.Height < raster.Size.X * raster.Size.Y / 4);
        using (var canvas = new SKCanvas(whole))
        {
            // The painter still holds the transform of the drawing above. Images run downwards
            // while the world runs upwards, so the flip here and the negated top of the rectangle
            // go together.
            canvas.SetMatrix((Matrix3x2.CreateScale(1, -1) * painter.Transform).ToSkia());
            var rect = picture.Bounds;
            canvas.DrawImage(raster.ImageFor(canvas), (rect with { Y = -rect.Top }).ToSkia(), SkiaCalls.Smooth);
        }
        var (a, b) = (whole.Bytes, cut.Bytes);
        var gaps = Enumerable.Range(0, a.Length).Select(i => Math.Abs(a[i] - b[i])).Where(gap => gap > 0).ToList();
        // At four bytes a pixel, 300 by 300 makes 360,000 bytes, of which 360 may differ, each by
        // 1 at most.
        Assert.True(gaps.Count <= a.Length / 1000 && gaps.DefaultIfEmpty().Max() <= 1, $"{gaps.Count} bytes differ");
        // Two blank bitmaps would match as well, so something must have been drawn.
        Assert.Contains(cut.Pixels, pixel => pixel.Alpha > 0);
    }

    [Fact]
    public void AnOffscreenCameraRendersItsOwnLayersIntoAPicture()
    {
        using var game = Stage("{ layer: Water, Sprite: { picture: flag } }");
        var second = new Entity("Second").Add(new Camera { Offscreen = true, Mask = LayerMask.Named("Water") });
        // The main camera does not show the Water layer, so red can reach the screenshot only
        // through this copy. Taking the size of the second camera's view makes it life-size.
        new Entity("Copy").Add(new Sprite { Picture = second.Render(108, 192), Size = second.View.Size });

        using var shot = Screenshot.Take(270, 480);
        Assert.NotSame(second, Camera.Main);
        Assert.Equal(SKColors.Red, PixelAt(shot, new Vector2(-0.5f, 0.5f)));
    }

    [Fact]
    public void ATrailCoversOnlyTheRecentPath()
    {
        using var game = Stage("{ Trail: { seconds: 0.25, width: 0.4 } }");
        // The trail's head ends at x = 4. It passed 3 ten frames earlier and 2 twenty frames
        // earlier, so the 0.25 s must end between those two.
        for (var frame = 1; frame <= 40; frame++)
        {
            World.Find<Trail>()!.Entity.Position = new Vector2(frame * 0.1f, 0);
            game.Frames();
        }

        using var shot = Screenshot.Take(270, 480);
        Assert.Equal(SKColors.White, PixelAt(shot, new Vector2(3, 0)));
        Assert.NotEqual(SKColors.White, PixelAt(shot, new Vector2(2, 0)));
    }

    // A square ring in front of a large frame, placed by an entity that moves after the ring is made; a small frame in the
    // ring's way is not behind it.
    [Theory]
    [InlineData(0, 0, "ffffff")]
    [InlineData(2.75f, 2, "002000")]
    [InlineData(2, 2, "ffffff")]
    [InlineData(4.9f, 2, "ff0000")]
    [InlineData(2, 2.75f, "ffffff")]
    public void ACutoutHidesWhatItStandsInFrontOfWhereItLiesAndNowhereElse(float x, float y, string expected)
    {
        using var game = Stage("{ name: Hidden, Sprite: { picture: frame, size: [10, 10] } }, { name: Door }, { at: [2, 2.75], Sprite: { picture: frame, size: [1, 1] } }");
        var door = World.Find("Door")!;
        Vector2[] Square(float half) => [new(-half, -half), new(half, -half), new(half, half), new(-half, half)];
        // The smaller square is a hole in the larger, so the ring covers 0.5 to 1 from the door's
        // centre. The door moves only afterwards, which shows that the cutout follows it: (2.75,
        // 2) is hidden, while (2, 2) in the hole is not.
        World.Find("Hidden")!.Get<Sprite>()!.HiddenBy = new Cutout(door, [Square(1), Square(0.5f)]);
        door.Position = new Vector2(2, 2);
        using var shot = Screenshot.Take(270, 480);
        Assert.Equal(SKColor.Parse(expected), PixelAt(shot, new Vector2(x, y)));
    }

    [Fact]
    public void ScreenAndWorldPointsAgree()
    {
        using var game = Stage("");
        var camera = Camera.Main!;
        (camera.Entity.Position, camera.Size) = (new Vector2(3, 1), 2);
        // Screen points start at the bottom left, as world points do, so the view's least corner
        // is zero and its greatest is the full screen size.
        Assert.Equal(camera.View.Min, camera.ScreenToWorld(Vector2.Zero));
        Assert.Equal(Screen.Size, camera.WorldToScreen(camera.View.Max));
    }

    [Theory]
    [InlineData("<svg viewBox='0 0 9 9'>\n<g></svg>", "bad.svg:2")]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg'/>", "needs a viewBox")]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 9 9'><circle cx='50' r='4'/></svg>", "draws nothing")]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 9 9'><circle r='4'/><path d='M0 0L5'/></svg>", "is broken")]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 9 9'><circle r='4' stroke='url(#x)'/></svg>", "#x")]
    public void LintFindsBadPictures(string svg, string complaint)
    {
        // The cases are a tag left open, a missing viewBox, a circle wholly outside the viewBox, a
        // path with half a point, and a reference to an id that does not exist.
        using var game = TestStage.Empty(("bad.svg", svg));
        Assert.Contains(Linter.Run(), problem => problem.Contains(complaint));
    }

    [Fact]
    public void APictureFarLargerThanAnyArtIsRefusedWithItsFile()
    {
        // Each line has 16 characters with its line break, and 200,000 of them make 3,200,000
        // bytes, or 3125 KB.
        var dots = string.Concat(Enumerable.Repeat("<circle r='4'/>\n", 200_000));
        using var game = TestStage.Empty(("big.svg", $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 9 9'>{dots}</svg>"));
        var refusal = Assert.Throws<ContentException>(() => Resources.Load<Picture>("big"));
        Assert.EndsWith("big.svg:1: the picture holds 3125 KB, and one may hold 2048 KB at most", refusal.Message);
    }

    private static HeadlessEngine Stage(string children)
    {
        var scene = $"Camera: {{ background: '002000', mask: Default }}\nchildren: [{{ name: Things, children: [{children}] }}]";
        var game = TestStage.Empty(("flag.svg", Flag), ("frame.svg", Frame), ("Stage.yaml", scene));
        // The camera sits on the root, so the things are taken off it; otherwise moving the camera
        // would carry them along.
        Resources.Load<Template>("Stage").Instantiate().Find("Things")!.SetParent(null);
        return game;
    }

    private static SKColor PixelAt(SKBitmap shot, Vector2 world)
    {
        // The share of the screen makes this work for a bitmap of any size. Bitmap rows count from
        // the top, hence 1 - Y. The point must lie inside the main camera's view.
        var share = Camera.Main!.WorldToScreen(world) / Screen.Size;
        return shot.GetPixel((int)(share.X * shot.Width), (int)((1 - share.Y) * shot.Height));
    }
}
