/*
 * Measures whole game frames while four liquids mix in a walled vat placed beside a running level.
 * Each round starts a new game, has Pour set up the emitters, lets a few frames pass untimed and
 * then times 90.
 */
using Tovrin.Game.Levels.Scenery;
using Tovrin.Game.Liquids;
using Tovrin.Game.Liquids.Placeholders;

namespace Tovrin.Tools.Bench;

/// <summary>A level in which 960 particles of four kinds pour together and react.</summary>
public static class LiquidBench
{
    private const int FallingFrames = 6;
    private const int ReactingFrames = 90;
    private const int Rounds = 4;

    // The standard tower's walls, where they cannot harm the knight and end the level.
    private static readonly Vector2[] Vat = [new(-4.2f, 5.3f), new(-4.2f, -6.6f), new(4.2f, -6.6f), new(4.2f, 5.3f)];
    private static readonly Vector2 BesideTheLevel = new(20, 0);

    private static readonly (string Kind, Vector2 At)[] Liquids =
        [("Oil", new(0, -3)), ("Water", new(-2, 0)), ("Lava", new(-2, 0)), ("Acid", new(2, 0))];

    public static IEnumerable<Figure> Update()
    {
        // Each round overwrites both, so the figures come from the last round alone, after the
        // earlier ones have run the same code in this process.
        var (times, bytes) = (new double[ReactingFrames], 0.0);
        for (var round = 0; round < Rounds; round++)
        {
            using var game = HeadlessGame.StartInLevel("HotHead");
            Resources.Load<Template>("Pieces/Wall")
                .Instantiate(at: BesideTheLevel, prepare: vat => vat.Get<Wall>()!.points = Vat);
            Pour(BesideTheLevel);
            game.Frames(FallingFrames);
            // Created before the counting starts, so that the delegate's own allocation is not
            // charged to the frames.
            Action frame = () => game.Frames();
            // All 90 frames count as a single run here, hence the division to get bytes per frame.
            bytes = Measure.BytesPerRun(1, () => Measure.TimeEach(times, frame)) / ReactingFrames;
        }
        return [new("level.update", times.Median(), "ms"), new("level.alloc", bytes, "bytes")];
    }

    private static void Pour(Vector2 origin)
    {
        // The interaction is taken down first and set up again by Init only once the bed and all
        // four emitters are in place; keep that order when adding a liquid.
        FluidInteraction.Remove();

        Resources.Load<Template>("Pieces/Wall")
            .Instantiate(at: origin + new Vector2(0, -4), prepare: bed => bed.Scale = new(4, 1));
        foreach (var (kind, at) in Liquids)
            Resources.Load<Template>("Pieces/" + kind).Instantiate<EmitFromTemplate>(at: origin + at).capacity =
                EmitFromTemplate.Capacity.Em240;
        FluidInteraction.Init();
    }
}
