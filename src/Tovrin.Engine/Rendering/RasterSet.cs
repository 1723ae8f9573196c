namespace Tovrin.Engine.Rendering;

/// <summary>The rasters of one picture, half an octave apart, each made when first seen and dropped when long unseen.</summary>
[KeptAcrossBoots]
internal sealed class RasterSet(Picture picture)
{
    private const int StepsPerOctave = 2;
    private const int LifeSizeStep = 8;
    private const int StepCount = 18;
    private const float MaxSide = 4096;
    private const float MaxArea = 2200 * 2200;

    // In a window lower than this many pixels, a picture's greatest scale shrinks along with it.
    private const float SharpestAtHeight = 1360;
    private const int KeptFrames = 300;

    // What the last scene showed goes this many frames after the next has been built, unless the next showed it too.
    private const int SceneLeftFrames = 10;

    // A large raster is made on another thread even when first seen, and goes soon once another scale has taken over.
    private const float LargeArea = 250 * 250;
    private const int SupersededFrames = 20;

    // A raster may be stretched by a few percent before the next larger one is wanted.
    private const float Tolerance = 0.15f;

    // While a sharper raster is being made, one that is up to this many steps too coarse stands in for it.
    private const int StandInSteps = 4;

    // A fresh raster must be sent to the graphics card, so a frame takes on only about this many pixels of them.
    private const float PixelsPerFrame = 150_000;

    private static readonly List<RasterSet> InUse = [];

    // Made with the type rather than at the first sweep, which may fall in the middle of play.
    private static readonly Predicate<RasterSet> Unused = static set => !set.KeepRecent();

    // One at a time, which leaves the other cores to the frame.
    private static readonly TaskFactory Background = new(new ConcurrentExclusiveSchedulerPair().ExclusiveScheduler);

    private static long frame;
    private static long sceneLeftAt = long.MinValue / 2;
    private static float pixelsTakenOn;

    private readonly Raster?[] steps = new Raster?[StepCount];
    private bool listed;
    private long lastFrame;
    private (int Step, Task<Raster>? Work) pending;

    /// <summary>How many times a raster of another scale has stood in for the one wanted, so far.</summary>
    public static long StandInsDrawn { get; private set; }

    /// <summary>How many pictures hold rasters now.</summary>
    public static int Kept => InUse.Count;

    /// <summary>The bytes of the pixels of all rasters held now, for the benchmarks.</summary>
    public static long Bytes => InUse.Sum(set => set.steps.Sum(raster => raster == null ? 0L : (long)(raster.Size.X * raster.Size.Y) * sizeof(uint)));

    /// <summary>
    /// Counts a frame of the game and frees what has not been seen for a while. Frames count whether they are drawn or
    /// not, so that a game without a window, which draws now and then, ages its rasters as fast as the window does.
    /// </summary>
    public static void EndFrame()
    {
        if (++frame % 10 == 0 || frame == sceneLeftAt + SceneLeftFrames)
            InUse.RemoveAll(Unused);
    }

    /// <summary>
    /// Lets go, a few frames after a scene or level has been built in place of another, of the rasters that the new one
    /// has not shown, rather than hold the old one's for seconds beside the new one's.
    /// </summary>
    public static void LeaveScene() => sceneLeftAt = frame;

    /// <summary>Gives the next drawing its own share of fresh rasters to take on.</summary>
    public static void EndDrawing() => pixelsTakenOn = 0;

    /// <param name="scale">Device pixels to one pixel of the picture.</param>
    /// <param name="hurried">Takes a near raster and makes the right one on another thread, to spare the frame.</param>
    public Raster At(float scale, bool hurried)
    {
        if (pending.Work is { IsCompleted: true } work && pixelsTakenOn < PixelsPerFrame)
        {
            pixelsTakenOn += work.Result.Size.X * work.Result.Size.Y;
            Keep(pending.Step, work.Result);
            pending = default;
        }

        int step = StepFor(scale);
        var raster = steps[step];
        if (raster is null && hurried && (raster = StandIn(step) ?? Sketch(step)) is not null && pending.Work is null)
            Prepare(step);
        raster ??= Keep(step, new(picture, ScaleOf(step)));
        if (raster != steps[step])
            StandInsDrawn++;
        raster.LastFrame = lastFrame = frame;
        return raster;
    }

    private static float ScaleOf(int step) => MathF.Pow(2, (step - LifeSizeStep) / (float)StepsPerOctave);

    private static bool IsLarge(Vector2 pixels) => pixels.X * pixels.Y > LargeArea;

    private int StepFor(float scale)
    {
        var size = picture.Size;
        float limit = MathF.Min(MaxSide / MathF.Max(size.X, size.Y), MathF.Sqrt(MaxArea / (size.X * size.Y)));
        float sharpest = picture.Sharpest * MathF.Min(1, Resolution.Full.Y / SharpestAtHeight);
        float wanted = MathF.Ceiling(MathF.Log2(MathF.Min(scale, sharpest)) * StepsPerOctave - Tolerance);
        float allowed = MathF.Floor(MathF.Log2(limit) * StepsPerOctave);
        return Math.Clamp((int)(MathF.Min(wanted, allowed) + LifeSizeStep), 0, StepCount - 1);
    }

    private void Prepare(int step) => pending = (step, Background.StartNew(() => new Raster(picture, ScaleOf(step))));

    private Raster? StandIn(int step)
    {
        for (int away = 1; away <= StandInSteps; away++)
        {
            if (step + away < StepCount && steps[step + away] is { } finer)
                return finer;
            if (step - away >= 0 && steps[step - away] is { } coarser)
                return coarser;
        }
        return null;
    }

    private Raster? Sketch(int step) => step >= StandInSteps && IsLarge(picture.Size * ScaleOf(step))
        ? Keep(step - StandInSteps, new(picture, ScaleOf(step - StandInSteps)))
        : null;

    private Raster Keep(int step, Raster raster)
    {
        if (!listed)
            InUse.Add(this);
        listed = true;
        raster.LastFrame = frame;
        steps[step]?.Dispose();
        return steps[step] = raster;
    }

    private bool IsStale(Raster raster) =>
        frame - raster.LastFrame > KeptFrames || (IsLarge(raster.Size) && lastFrame - raster.LastFrame > SupersededFrames)
        || (raster.LastFrame <= sceneLeftAt && frame >= sceneLeftAt + SceneLeftFrames);

    private bool KeepRecent()
    {
        listed = false;
        foreach (ref var raster in steps.AsSpan())
        {
            if (raster is not null && IsStale(raster))
            {
                raster.Dispose();
                raster = null;
            }
            listed |= raster is not null;
        }
        return listed;
    }
}
