using SkiaSharp;

namespace Tovrin.Engine.Ui;

/// <summary>
/// A run of still graphics of a <see cref="KeptGroup"/>, drawn once into a picture and then shown from it; once the picture
/// has stayed, only where it holds anything. The picture is drawn anew when what the run shows changes; while it keeps
/// changing the run is drawn directly.
/// </summary>
internal sealed class KeptRun : IDisposable
{
    // Smoothed edges may reach a little past a graphic's extent.
    private const float Fringe = 1;

    // The largest picture kept of a turning run, whose whole extent is kept even where it lies off the frame, in pixels.
    private const int Largest = 4096;

    private readonly Painter painter = new();
    private readonly KeptFootprint footprint = new();
    private readonly KeptSurface kept;
    private readonly SKPaint adding = new() { BlendMode = SKBlendMode.Plus };
    private readonly SKPaint covering = new();
    private readonly List<KeptEntry> shown = [];
    private List<KeptEntry> last = [];
    private (Vector2 Size, Rect Clip, bool Turns, nint Graphics)? shownFrame, lastFrame;
    private Rect area;

    public KeptRun() => kept = new(footprint);

    /// <summary>What the run shows this frame, filled before it is drawn.</summary>
    public List<KeptEntry> Seen { get; private set; } = [];

    /// <param name="pixels">Where the run draws on the frame.</param>
    /// <param name="turn">For a run kept without its turn, that turn, on the frame's pixels.</param>
    public void Draw(Painter frame, Rect pixels, bool additive, Matrix3x2? turn)
    {
        var seenFrame = (frame.Size, frame.Clip, turn != null, frame.Canvas.Context?.Handle ?? 0);
        frame.Settle();
        if (((shownFrame == seenFrame && Same(Seen, shown) && kept.Suits(frame.Canvas))
                || (lastFrame == seenFrame && Same(Seen, last) && Redraw(frame, pixels, turn != null, seenFrame)))
            && kept.Ready(frame))
            Show(frame, additive, turn);
        else
        {
            foreach (var entry in Seen)
                entry.Paint(frame, turn ?? Matrix3x2.Identity);
        }
        (last, Seen, lastFrame) = (Seen, last, seenFrame);
        Seen.Clear();
    }

    public void Dispose()
    {
        kept.Dispose();
        shown.Clear();
        shownFrame = null;
    }

    private void Show(Painter frame, bool additive, Matrix3x2? turn)
    {
        var paint = additive ? adding : covering;
        if (turn is { } turning)
        {
            frame.Canvas.SetMatrix(turning.ToSkia());
            kept.Draw(frame.Canvas, area.Min, paint, smooth: true);
            return;
        }

        // Buttons far apart leave air between them, which a processor that draws for itself would fill all the same.
        frame.Canvas.ResetMatrix();
        footprint.Show(frame.Canvas, kept, area.Min, paint);
    }

    /// <summary>Draws the picture anew; keeps it only if every picture in it was drawn at its true sharpness.</summary>
    private bool Redraw(Painter frame, Rect pixels, bool turns, (Vector2, Rect, bool, nint) seenFrame)
    {
        // A turning picture keeps what lies off the frame too, for its turn may bring it in.
        var within = turns ? new Rect(-Largest, -Largest, 2 * Largest, 2 * Largest) : frame.Clip;
        area = pixels.Inflated(Fringe).WholePixelsWithin(within);
        if (area.Width < 1 || area.Height < 1 || area.Width > Largest || area.Height > Largest
            || !kept.Fit(frame.Canvas, new((int)area.Width, (int)area.Height)))
            return false;

        var surface = kept.Surface!;
        painter.Begin(surface.Canvas, (int)area.Width, (int)area.Height);
        painter.Hurried = frame.Hurried;
        surface.Canvas.Clear(SKColors.Transparent);
        var standIns = RasterSet.StandInsDrawn;
        var shift = Matrix3x2.CreateTranslation(-area.X, -area.Y);
        foreach (var entry in Seen)
            entry.Paint(painter, shift);

        if (turns)
            kept.Take();
        shown.Clear();
        shownFrame = null;
        if (RasterSet.StandInsDrawn == standIns)
        {
            shown.AddRange(Seen);
            shownFrame = seenFrame;
        }
        return true;
    }

    private static bool Same(List<KeptEntry> a, List<KeptEntry> b)
    {
        if (a.Count != b.Count)
            return false;
        for (int i = 0; i < a.Count; i++)
        {
            if (!a[i].Equals(b[i]))
                return false;
        }
        return true;
    }
}
