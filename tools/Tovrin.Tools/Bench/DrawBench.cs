/*
 * Measures the time and the allocation of drawing one fixed, crowded scene in a window. Frame
 * opens the window, switches off what the game put there and calls Populate, which builds the
 * stage from YAML and strews sprites and particles over it. After a warm-up it takes the median
 * frame time and then the bytes allocated per frame.
 */
using Tovrin.Engine.Particles;

namespace Tovrin.Tools.Bench;

/// <summary>The cost of a 540 x 960 window frame: a tower with 300 sprites, 6 skeletons, 500 particles and a HUD.</summary>
public static class DrawBench
{
    private const int Sprites = 300;
    private const int Particles = 500;

    /// <summary>
    /// Half the width and height of the area that is filled, which keeps the sprites' centres
    /// inside the outer walls at 4.2 to either side.
    /// </summary>
    private static readonly Vector2 RoomReach = new(3.7f, 5.5f);

    private static readonly string[] SpritePictures =
        ["Art/Icons/coin", "Art/Effects/chip", "Art/Scenery/Props/torch", "Art/Scenery/GreenForest/tuft"];

    private const string Stage = """
        children:
          - { name: Camera, Camera: {} }
          - { use: Backdrops/GreenForest }
          - { use: Pieces/Room }
          - { use: Pieces/Wall, points: [[-4.2, -6.6], [4.2, -6.6], [4.2, 5.3], [-4.2, 5.3], [-4.2, -6.6]], battlements: true }
          - { use: Pieces/Wall, points: [[0, 5.3], [0, 1]] }
          - { use: Pieces/Torch, at: [-3, -1] }
          - { use: Pieces/Torch, at: [0, -4] }
          - { at: [-3, -6.3], Skeleton: { data: Skeletons/Knight, clip: Knight/idle, order: 1 } }
          - { at: [-1, -6.3], Skeleton: { data: Skeletons/Knight, clip: Knight/run, order: 1 } }
          - { at: [1, -6.3], Skeleton: { data: Skeletons/Goblin, clip: Goblin/idle, order: 1 } }
          - { at: [3, -6.3], Skeleton: { data: Skeletons/Goblin, clip: Goblin/idle, order: 1 } }
          - { at: [-2, 0], Skeleton: { data: Skeletons/Olivia, clip: Olivia/idle, order: 1 } }
          - { at: [2, 0], Skeleton: { data: Skeletons/Skeleton, clip: Skeleton/idle, order: 1 } }
          - Canvas: {}
            children:
              - { use: Ui/Kit/Counter, at: [-340, 870], text: "1250" }
              - { use: Ui/Kit/Counter, at: [-20, 870], text: "5" }
              - { use: Ui/Kit/SquareButton, at: [450, 870] }
              - { at: [0, 720], Label: { text: LEVEL 7, fontSize: 76 } }
              - { use: Ui/Kit/Button, at: [-330, -850], text: HINT }
              - { use: Ui/Kit/Button, at: [330, -850], text: SKIP }
        """;

    public static IEnumerable<Figure> Frame()
    {
        using var window = new TimedWindow { IsPaced = false };
        // This has to come before Populate, or the stage would be switched off as well. ToList
        // makes a copy, so the loop does not depend on the live collection.
        foreach (var root in World.Roots.ToList())
            root.SetActive(false);
        Populate();

        // The scene settles and the particles build up before anything is measured.
        window.Game.Frames(240);
        Console.WriteLine($"draw: in the window, drawn by {window.Drawing}");
        yield return new("draw.frame", window.FramesOf(() => window.Game.Frames(600)).Median(), "ms");
        yield return new("draw.alloc", Measure.BytesPerRun(300, () => window.Game.Frames()), "bytes");
    }

    private static void Populate()
    {
        // The template is loaded from a file, so the text is written to a folder that lasts until
        // this method returns.
        using var folder = new TemporaryFolder();
        folder.Write("Stage.yaml", Stage);
        Template.Load(new ContentFile("Stage", Path.Join(folder.Path, "Stage.yaml"))).Instantiate();
        for (var i = 0; i < Sprites; i++)
        {
            var picture = Resources.Load<Picture>(Chance.Pick(SpritePictures));
            // A point in the unit circle, stretched by RoomReach, falls within an ellipse 7.4 wide
            // and 11 high.
            var entity = new Entity("Sprite") { Position = RoomReach * Chance.InsideCircle, Rotation = Chance.Range(0f, 360f) };
            // Every sprite becomes 0.6 high and keeps its proportions: a picture of 100 x 50 gets
            // 1.2 x 0.6.
            entity.Add(new Sprite { Picture = picture, Size = picture.Size / picture.Size.Y * 0.6f });
        }
        // The rate is twice the cap, so that the cap of 500 and not the rate limits the number
        // alive.
        new Entity("Particles").Add(new ParticleEffect
        {
            Picture = Resources.Load<Picture>("Art/Effects/star"),
            Loop = true,
            Rate = 2 * Particles,
            MaxParticles = Particles,
            Area = 2 * RoomReach,
            Speed = 1,
            Spin = 90,
        });
    }
}
