using SkiaSharp;
using Tovrin.Engine.Fluids;

namespace Tovrin.Engine.Tests.Fluids;

public sealed class LiquidPainterTests
{
    private const int Side = 200;

    private static readonly LiquidLook Water = new()
    {
        Shallow = new(0.4f, 0.7f, 1, 0.9f),
        Middle = new(0.2f, 0.4f, 0.9f, 0.95f),
        Deep = new(0.1f, 0.2f, 0.6f, 1),
        Rim = new(0.8f, 0.9f, 1, 1),
        Glow = new(0.3f, 0.6f, 1, 0.8f),
    };

    // Two pools in opposite corners leave most of the field between them empty; their depths are solid. Between them a
    // shallow pool, its rim barely above the level, lies around a small deep one, whose steep sides are cut out in tiles
    // that hold nothing under the level. A glow's faintest fringe is left out, which no pixel can show by more than that.
    public static TheoryData<string> Parts => ["body", "glow"];

    [Theory]
    [MemberData(nameof(Parts))]
    public void DrawingOnlyTheTilesThatShowLiquidLooksTheSameAsDrawingTheWholeField(string part)
    {
        var (whole, trimmed) = (Paint(part, whole: true), Paint(part, whole: false));
        Assert.False(liquid.Coverage.Runs.IsEmpty);
        Assert.Equal(part == "body", !liquid.Coverage.SolidRuns.IsEmpty);

        var (a, b) = (whole.Bytes, trimmed.Bytes);
        var most = Enumerable.Range(0, a.Length).Max(i => Math.Abs(a[i] - b[i]));
        Assert.InRange(most, 0, part == "body" ? 0 : 2);
        Assert.Contains(whole.Pixels, pixel => pixel.Alpha > 0);
        Assert.Contains(whole.Pixels, pixel => pixel.Alpha == 0);
    }

    // The edge of a body is smoothed over a pixel or two, on the side of a pool and on its top alike: neither cut hard nor
    // blurred.
    [Fact]
    public void ABodysEdgeGoesFromClearToItsRimOverAboutAPixel()
    {
        using var body = Paint("body", whole: false);
        Assert.InRange(Blend(x => body.GetPixel(x, 165)), 1, 2);
        Assert.InRange(Blend(y => body.GetPixel(45, y)), 1, 2);

        // How many pixels, from the outside in, show something but less than the rim does.
        static int Blend(Func<int, SKColor> at) =>
            Enumerable.Range(0, Side).SkipWhile(i => at(i).Alpha == 0).TakeWhile(i => at(i).Alpha < 230).Count();
    }

    // A pixel at the edge of a tile counts for its neighbour too, which can sample it; neighbours run together, and runs
    // over the same tiles in rows above one another become one, but not runs over other tiles or with a gap between.
    [Fact]
    public void TilesThatShowSomethingRunTogetherAndAnEmptyPictureHasNone()
    {
        var coverage = new Coverage();
        var pixels = new uint[16 * 16];
        (pixels[4], pixels[255]) = (0xff000000, 0xff000000);

        coverage.Find(pixels, 16, 16, 0xff000000, tile: 4, margin: 1);

        Assert.Equal([new Rect(0, 0, 8, 4), new Rect(12, 12, 4, 4)], coverage.Runs.ToArray());
        var column = new uint[16 * 16];
        foreach (var y in new[] { 1, 5, 9, 15 })
            column[y * 16 + 5] = 0xff000000;
        (column[9 * 16 + 10], column[1 * 16 + 13], column[13 * 16 + 13]) = (0xff000000, 0xff000000, 0xff000000);
        coverage.Find(column, 16, 16, 0xff000000, tile: 4, margin: 0);
        Assert.Equal(
            [new Rect(4, 0, 4, 8), new Rect(12, 0, 4, 4), new Rect(4, 8, 8, 4), new Rect(4, 12, 4, 4), new Rect(12, 12, 4, 4)],
            coverage.Runs.ToArray());
        coverage.Find(new uint[16 * 16], 16, 16, 0xff000000, tile: 4, margin: 1);
        Assert.True(coverage.Runs.IsEmpty);

        // A byte no higher than the faint value shows nothing; one above it does.
        pixels[255] = 0x10000000;
        coverage.Find(pixels, 16, 16, 0xff000000, tile: 4, margin: 1, faint: 0x10);
        Assert.Equal([new Rect(0, 0, 8, 4)], coverage.Runs.ToArray());
        coverage.Find(pixels, 16, 16, 0xff000000, tile: 4, margin: 1, faint: 0x0f);
        Assert.Equal(2, coverage.Runs.Length);
    }

    // Two liquids whose glows overlap, drawn as one picture of light and each in its turn, differ only by rounding.
    [Fact]
    public void GlowsLaidOverEachOtherInOnePictureLookAsDrawingEachInTurn()
    {
        var lava = new Color(1, 0.54f, 0.16f, 0.66f);
        Blob[] water = [.. Pool(new(1.4f, 1.5f))], fire = [.. Pool(new(2.3f, 2.1f))];
        using var inTurn = Drawn(painter =>
        {
            var field = new LiquidField();
            field.Build(water, 0.2f, withTraits: false);
            liquid.PaintGlow(painter, field, Water.Glow);
            field.Build(fire, 0.2f, withTraits: false);
            liquid.PaintGlow(painter, field, lava);
        });
        using var inOne = Drawn(painter =>
        {
            var glows = new Glows();
            glows.Add(water, 0.2f, Water.Glow);
            glows.Add(fire, 0.2f, lava);
            glows.Paint(painter, liquid);
        });

        var (a, b) = (inTurn.Bytes, inOne.Bytes);
        var gaps = Enumerable.Range(0, a.Length).Select(i => Math.Abs(a[i] - b[i])).Where(gap => gap > 0).ToList();
        Assert.True(gaps.DefaultIfEmpty().Max() <= 2, $"{gaps.Count} bytes differ, by up to {gaps.DefaultIfEmpty().Max()}");
        Assert.Contains(inOne.Pixels, pixel => pixel.Alpha > 0);
    }

    // Bubbles and sparks of every size, from under a pixel to a dozen across, drawn from one picture of a disc on two
    // triangles each, look as they would drawn as circles one by one: each about as bright in all, within a fifth or, for
    // the faintest, a sixth of one pixel's worth, and hardly a pixel different on average.
    [Fact]
    public void MotesDrawnFromAPictureOfADiscLookAsCirclesDrawnOneByOne()
    {
        var color = new Color(1, 0.89f, 0.48f, 0.53f);
        var motes = Enumerable.Range(0, 24)
            .Select(i => (Center: new Vector2(0.3f + i % 6 * 0.65f, 0.4f + i / 6 * 0.95f), Radius: 0.004f + 0.0045f * i * i / 24))
            .ToList();
        using var circles = Drawn(painter =>
        {
            foreach (var (center, radius) in motes)
                painter.FillCircle(center, radius, color);
        });
        using var discs = Drawn(painter =>
        {
            var fizz = new Fizz();
            foreach (var (center, radius) in motes)
                fizz.Circle(painter, center, radius, color);
            fizz.Paint(painter);
        });

        foreach (var (center, radius) in motes)
        {
            var (expected, drawn) = (Light(circles, center, radius), Light(discs, center, radius));
            Assert.True(Math.Abs(drawn - expected) <= 0.2 * expected + 40, $"a mote {radius:F3} wide shows {drawn} of {expected}");
        }
        var (a, b) = (circles.Bytes, discs.Bytes);
        Assert.True(Enumerable.Range(0, a.Length).Average(i => Math.Abs(a[i] - b[i])) < 0.2);

        // All the alpha within a few pixels of a mote.
        static int Light(SKBitmap picture, Vector2 center, float radius)
        {
            var (x, y, reach) = ((int)(center.X * Side / 4), (int)(Side - center.Y * Side / 4), (int)(radius * Side / 4) + 3);
            return Enumerable.Range(x - reach, 2 * reach + 1)
                .Sum(column => Enumerable.Range(y - reach, 2 * reach + 1).Sum(row => picture.GetPixel(column, row).Alpha));
        }
    }

    private readonly LiquidPainter liquid = new();

    /// <summary>A clear square picture of four units a side, drawn in with y up.</summary>
    private static SKBitmap Drawn(Action<Painter> draw)
    {
        var bitmap = new SKBitmap(Side, Side);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        var painter = new Painter();
        painter.Begin(canvas, Side, Side);
        painter.Transform = Matrix3x2.CreateScale(Side / 4f, -Side / 4f) * Matrix3x2.CreateTranslation(0, Side);
        draw(painter);
        return bitmap;
    }

    private SKBitmap Paint(string part, bool whole) => Drawn(painter =>
    {
        Blob[] blobs = [.. Pool(new(0.9f, 0.7f)), .. Pool(new(3.1f, 3.3f)), .. Pool(new(2, 2), 1.6f, 0.38f), .. Pool(new(2, 2), 0.3f)];
        var field = new LiquidField();
        if (part == "glow")
        {
            field.Build(blobs, 0.2f);
            liquid.PaintGlow(painter, field, Water.Glow, whole);
        }
        else
        {
            field.Build(blobs, 0.05f);
            liquid.PaintBody(painter, field, Water, level: 1.5f, whole);
        }
    });

    private static IEnumerable<Blob> Pool(Vector2 center, float size = 1, float weight = 1)
    {
        for (var x = -8; x <= 8; x++)
        {
            for (var y = -5; y <= 5; y++)
                yield return new(center + new Vector2(x, y) * (0.08f * size), default, 0.17f * size, weight, new(0.3f, 0, 0, 0));
        }
    }
}
