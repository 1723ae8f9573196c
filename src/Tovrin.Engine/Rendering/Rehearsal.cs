using SkiaSharp;

namespace Tovrin.Engine.Rendering;

/// <summary>
/// Makes every kind of draw once, unseen, in the first frames. The graphics driver takes several frames' time to build the
/// program for a new kind, which nobody notices on the still title and everybody would in play.
/// </summary>
internal sealed class Rehearsal
{
    private static readonly Rect Speck = new(0.5f, 0.5f, 2, 2);
    private static readonly Color Faint = new(0.5f, 0.5f, 0.5f, 0.004f);

    private readonly Queue<Action<Painter>> draws = [];

    public Rehearsal()
    {
        var picture = new Picture(nameof(Rehearsal), Speck, Blank);
        var mesh = new Mesh();
        mesh.AddRect(Speck, Matrix3x2.Identity, Faint, Mesh.WholePicture);

        // The very first frame is waited for, and is left alone.
        draws.Enqueue(_ => { });
        draws.Enqueue(DrawLiquid);
        draws.Enqueue(painter => painter.FillCircle(Speck.Center, 1, Faint));
        draws.Enqueue(painter => painter.DrawLine(Speck.Min, Speck.Max, 2, Faint));
        draws.Enqueue(painter => painter.DrawMesh(mesh.Vertices, null, Ink.Plain));
        foreach (var ink in new Ink[] { Color.White, Color.White.WithAlpha(Faint.A), Faint, new(Faint, Add: Color.White) })
        {
            foreach (var blended in new[] { ink, ink with { Additive = true } })
            {
                draws.Enqueue(painter => painter.Draw(picture, blended));
                draws.Enqueue(painter => painter.DrawMesh(mesh.Vertices, picture, blended));
            }
        }
    }

    /// <summary>Whether it has drawn all of its things.</summary>
    public bool IsOver => draws.Count == 0;

    public void DrawNext(Painter painter)
    {
        if (draws.TryDequeue(out var draw))
            draw(painter);
    }

    private static SKPicture Blank()
    {
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(Speck.ToSkia());
        return recorder.EndRecording();
    }

    // The glows of two liquids at once are laid into one picture, whose code would otherwise first be compiled in the
    // middle of a level, the moment a second liquid begins to glow.
    private static void DrawLiquid(Painter painter)
    {
        Blob[] drop = [new Blob(Speck.Center, default, Radius: 1, Weight: 0)];
        var field = new LiquidField();
        field.Build(drop, cell: 1);
        FluidRenderer.LiquidPainter.PaintGlow(painter, field, Color.Clear, whole: true);
        FluidRenderer.LiquidPainter.PaintBody(painter, field, new LiquidLook(), level: 1, whole: true);

        var glows = new Glows();
        glows.Add(drop, cell: 1, Color.Clear);
        glows.Add(drop, cell: 1, Color.Clear);
        glows.Paint(painter, FluidRenderer.LiquidPainter);
    }
}
