namespace Tovrin.Engine.Headless;

// Points are in screen units: 1080 x 1920, from the bottom left.
public partial class HeadlessEngine
{
    private const int TapFrames = 3;

    public void Tap(Vector2 point)
    {
        Pointer.Report(point, isDown: true);
        Frames(TapFrames);
        Pointer.Report(point, isDown: false);
        Frames();
    }

    public void Drag(Vector2 from, Vector2 to, float seconds = 0.25f)
    {
        Pointer.Report(from, isDown: true);
        Frames();
        var frames = Math.Max(1, (int)MathF.Round(seconds / FrameSeconds));
        for (var i = 1; i <= frames; i++)
        {
            Pointer.Report(Vector2.Lerp(from, to, (float)i / frames), isDown: true);
            Frames();
        }
        Pointer.Report(to, isDown: false);
        Frames();
    }

    public void Press(Key key)
    {
        Keys.Report(key);
        Frames();
    }

    /// <summary>Types into the field that has the keyboard, as the keyboard or an input method would.</summary>
    public void Type(string text)
    {
        Typing.ReportText(text);
        Frames();
    }

    public void Edit(TextEdit edit, bool extendSelection = false)
    {
        Typing.ReportEdit(edit, extendSelection);
        Frames();
    }
}
