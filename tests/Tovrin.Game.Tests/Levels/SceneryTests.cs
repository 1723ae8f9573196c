/*
 * Checks the shapes and the drawing of a level's surroundings: walls, room outlines, backgrounds,
 * parallax and layers kept as pictures. The outline tests work on Polygon alone, while the others
 * start an empty game or a whole level first. Expected areas, rectangles and positions are plain
 * numbers that follow from the small shapes beside them, so the two must be changed together.
 */
using SkiaSharp;
using Tovrin.Game.Levels.Scenery;
using static Tovrin.Game.Levels.Scenery.BackgroundMover;

namespace Tovrin.Game.Tests.Levels;

public sealed class SceneryTests
{
    [Fact]
    public void ARingOfWallIsEquallyThickAllRoundAndHasNoGapAtAnyCorner()
    {
        using var game = HeadlessGame.Empty();
        Vector2[] house = [new(-3, -3), new(3, -3), new(3, 1), new(1, 2), new(0, 5), new(-3, 1), new(-3, -3)];
        Resources.Load<Template>("Pieces/Wall").Instantiate(prepare: wall => wall.Get<Wall>()!.points = house);

        var floor = LayerMask.Named("Floor");
        // The house has corners that turn inward as well as outward. Around each, 24 points at a
        // distance of 0.27 are probed, and a single one without floor is a gap.
        foreach (var corner in house)
        {
            for (var angle = 0; angle < 360; angle += 15)
                Assert.NotEmpty(Query.Point(corner + Maths.Direction(angle) * 0.27f, floor));
        }
        // The bottom wall's middle line lies 3 below the origin, so the ray meets its near face
        // half a thickness sooner.
        Assert.Equal(3 - Wall.Thickness / 2, Query.Ray(Vector2.Zero, -Vector2.UnitY, 9, floor)!.Value.Distance, 0.001f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AConcaveRoomIsCoveredExactlyWhicheverWayItIsWritten(bool reversed)
    {
        Vector2[] u =
            [new(0, 0), new(1, 0), new(3, 0), new(3, 3), new(2, 3), new(2, 1), new(1, 1), new(1, 3), new(0, 3), new(0, 0)];
        var outline = new Polygon(reversed ? Enumerable.Reverse(u) : u);

        // The U is a 3 by 3 square less a notch of 1 by 2, so 9 - 2 = 7. Triangles that overlapped
        // or crossed the notch would add up to more. The two points lie in the left arm and in the
        // notch.
        Assert.Equal(7, outline.Triangles().Sum(t => MathF.Abs(Vector2.Cross(t.B - t.A, t.C - t.A)) / 2));
        Assert.True(outline.Contains(new(0.5f, 2)) && !outline.Contains(new(1.5f, 2)));
    }

    // An L, a keep whose corner is cut off slantwise, and a diamond, which holds no rectangle on its corners' lines; the
    // largest parts come first, and a staircase is hidden behind at most so many.
    public static TheoryData<Vector2[], Rect[]> Insides => new()
    {
        { [new(0, 0), new(4, 0), new(4, 1), new(1, 1), new(1, 3), new(0, 3)], [new(0, 0, 4, 1), new(0, 1, 1, 2)] },
        {
            [new(0, 0), new(4, 0), new(4, 6), new(-3, 6), new(-3, 3), new(-1, 3), new(0, 2)],
            [new(0, 0, 4, 6), new(-3, 3, 3, 3)]
        },
        { [new(0, -1), new(1, 0), new(0, 1), new(-1, 0)], [] },
        {
            [new(0, 0), new(1, 0), new(1, 1), new(2, 1), new(2, 2), new(3, 2), new(3, 3), new(4, 3), new(4, 4), new(5, 4),
                new(5, 5), new(0, 5)],
            [new(0, 2, 3, 3), new(0, 0, 1, 2), new(3, 3, 1, 2), new(1, 1, 1, 1)]
        },
    };

    [Theory]
    [MemberData(nameof(Insides))]
    public void TheUprightPartsInsideARoomLieWhollyInItAndApart(Vector2[] corners, Rect[] inside)
    {
        var outline = new Polygon(corners);
        // The staircase has an area of 1 + 2 + 3 + 4 + 5 = 15, and its four parts cover 9 + 2 + 2
        // + 1 = 14. The square from (4, 4) to (5, 5) is left out because the limit is reached.
        var found = outline.UprightPartsInside(most: 4);

        Assert.Equal(inside, found);
        // Corners are moved a hundredth of the way to the centre, so the result does not hang on
        // how points right on the outline are judged.
        Assert.All(found, rect => Assert.All([rect.Min, rect.Max, new(rect.Left, rect.Top), new(rect.Right, rect.Bottom)],
            corner => Assert.True(outline.Contains(Vector2.Lerp(corner, rect.Center, 0.01f)))));
        Assert.All(found, (rect, i) => Assert.DoesNotContain(found.Skip(i + 1), other => other.Overlaps(rect)));
    }

    [Theory]
    [InlineData(Pivot.LEFT, -4, 1)]
    [InlineData(Pivot.CENTER_X, 0, 1)]
    [InlineData(Pivot.TOP, 1, 9)]
    [InlineData(Pivot.BOTOOM_RIGHT, 4, -9)]
    [InlineData(Pivot.DEFAULT, 1, 1)]
    public void BackgroundsKeepToTheFrame(Pivot pivot, float x, float y)
    {
        using var game = HeadlessGame.Empty();
        var sun = new Entity("Sun") { Position = Vector2.One };
        var sprite = sun.Add(new Sprite { Picture = Resources.Load<Picture>("Art/Scenery/sun"), Size = new(4, 2) });

        // The frame runs from -6 to 6 and from -10 to 10, and the sprite reaches 2 sideways and 1
        // up and down. LEFT thus gives x = -6 + 2 = -4 and TOP gives y = 10 - 1 = 9, while an axis
        // that the pivot does not name keeps its 1.
        sun.Add(new BackgroundMover { pivots = [new() { sprite = sprite, pivot = pivot }] }).PlaceIn(new Rect(-6, -10, 12, 20));
        Assert.Equal(new Vector2(x, y), sun.Position);
    }

    [Fact]
    public void ParallaxFollowsTheCameraSidewaysOnly()
    {
        using var game = HeadlessGame.Empty();
        var camera = new Entity("Camera").Add<Camera>();
        var layer = new Entity("Hills") { Position = new(1, 2) }.Add(new Parallax { parallaxEffect = 0.5f });

        // The camera moves 4 sideways, of which the layer takes half: 1 + 4 * 0.5 = 3. The climb
        // of 6 leaves its height at 2.
        camera.Entity.Position = new Vector2(4, 6);
        game.Wait(0.1f);
        Assert.Equal(new Vector2(3, 2), layer.Entity.Position);
    }

    [Theory]
    [InlineData("FirstGold")]
    [InlineData("BottledUp")]
    [InlineData("PurpleHaze")]
    [InlineData("Nightfall")]
    [InlineData("TheLastTower")]
    public void ALevelLooksTheSameWhenItsStillLayersAreDrawnFromTheirPictures(string level)
    {
        using var game = HeadlessGame.StartInLevel(level);
        game.Wait(1);
        Assert.Contains(World.FindAll<Drawable>(), drawable => drawable.Still);
        // Drawn while the layers are still marked, then once more with the marks cleared. No time
        // may pass between the two, or movement would count as a difference.
        var kept = Frames(3);
        foreach (var drawable in World.FindAll<Drawable>())
            drawable.Still = false;

        var direct = Frames(1);
        var (differing, most) = (0, 0);
        for (int i = 0; i < direct.Length; i++)
        {
            // Counted by byte, not by pixel: at four bytes a pixel there are 2,073,600, of which
            // 20,736 may differ.
            var gap = Math.Abs(direct[i] - kept[i]);
            (differing, most) = (differing + (gap > 0 ? 1 : 0), Math.Max(most, gap));
        }

        // Where translucent layers of one run overlap, blending them first may round a channel the other way: the shadows
        // that walls cast on the room are such a layer, under the stones of the same run.
        Assert.True(most <= 2 && differing <= direct.Length / 100, $"{differing} bytes differ, by up to {most}");
    }

    /// <summary>The pixels of the last of some frames drawn in a row without time passing, as the window draws them.</summary>
    private static byte[] Frames(int count)
    {
        // The size is fixed so that both results have the same length and can be compared byte by
        // byte.
        using var shot = new SKBitmap(540, 960);
        using var canvas = new SKCanvas(shot);
        for (int i = 0; i < count; i++)
            Renderer.Draw(canvas, shot.Width, shot.Height, hurried: false);
        return shot.Bytes;
    }
}
