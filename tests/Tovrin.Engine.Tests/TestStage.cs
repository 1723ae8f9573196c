using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Tovrin.Engine.Tests;

/// <summary>Boots the engine on a test's own files, with the project settings that the tests name layers by.</summary>
public static class TestStage
{
    private static readonly (string Name, string Text)[] Settings =
    [
        ("Project.settings.yaml", """
            languages: [en, ru]
            layers: { Default: 0, TransparentFX: 1, IgnoreRaycasts: 2, Water: 4, UI: 5, Buttons: 8, Player: 12, Floor: 15 }
            """),
        ("Project.physics.yaml", """
            gravity: [0, -9.81]
            unseen: [IgnoreRaycasts]
            apart: [{ layers: [Buttons, UI], from: all }]
            """),
    ];

    /// <summary>Boots with two clips: "TwoSeconds", a tone that is kept decoded, and "Tune", long enough to be streamed.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static HeadlessEngine WithClips() =>
        HeadlessEngine.Empty(Path.Join(AppContext.BaseDirectory, "Audio", "Clips"), Settings);

    /// <summary>Boots with no scene on these files and, unless they give their own, the tests' settings.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static HeadlessEngine Empty(params (string Name, string Text)[] files) =>
        HeadlessEngine.Empty(files.Any(file => file.Name == Settings[0].Name) ? files : [.. files, .. Settings]);

    /// <summary>The pixels across and up of the frames that <see cref="Frames"/> draws.</summary>
    public const int FrameWidth = 270, FrameHeight = 480;

    /// <summary>Draws some frames in a row, as the window does, and gives the last.</summary>
    /// <param name="stale">What a frame holds before it is drawn, as a window's may hold anything.</param>
    /// <param name="played">Whether the game plays a step before each, so that frames count; none pass otherwise.</param>
    public static SKBitmap Frames(int count, SKColor? stale = null, bool played = false)
    {
        var shot = new SKBitmap(FrameWidth, FrameHeight);
        using var canvas = new SKCanvas(shot);
        for (int i = 0; i < count; i++)
        {
            if (stale is { } color)
                canvas.Clear(color);
            if (played)
                GameLoop.RunFrame(Time.Step, () => Renderer.Draw(canvas, shot.Width, shot.Height, hurried: false));
            else
                Renderer.Draw(canvas, shot.Width, shot.Height, hurried: false);
        }
        return shot;
    }
}
