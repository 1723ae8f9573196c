/*
 * Renders a skeleton's clips into one PNG, a row for each clip with its name and duration at the
 * left and evenly spaced frames beside them. Cell size comes from the bounds of the art in the
 * chosen skin times the zoom, and the sheet's size from the cells. Each row has its own puppet,
 * drawn and then advanced column by column.
 */
using System.CommandLine;
using SkiaSharp;
using Tovrin.Engine.Animation.Skeletons;
using Tovrin.Engine.Rendering.Typography;

namespace Tovrin.Tools.Verbs;

/// <summary>Draws the clips of a skeleton for the animator to look over.</summary>
public sealed class SheetVerb : Verb
{
    private const float LabelWidth = 150;

    private static readonly SKColor Background = new(0x54, 0x41, 0x5f);

    private readonly Argument<string> skeleton;
    private readonly Argument<string> file;
    private readonly Option<string> only;
    private readonly Option<string> skin;
    private readonly Option<string?> costume;
    private readonly Option<int> frames;
    private readonly Option<float> zoom;

    public SheetVerb() : base("sheet", "Draws every clip of a skeleton as a row of frames.")
    {
        skeleton = AddArgument<string>("skeleton", "Its name, such as Knight.");
        file = AddArgument<string>("file", "The PNG file to write.");
        only = AddOption("--clips", "Only these clips, with commas between.", "");
        skin = AddOption("--skin", "The skin to wear.", "");
        costume = AddOption<string?>("--costume", "A picture to wear, such as Art/Brutes/troll.");
        frames = AddOption("--frames", "Frames in a row.", 10);
        zoom = AddOption("--zoom", "Pixels of the sheet to one of the picture.", 0.6f);
    }

    protected override bool Run(ParseResult arguments)
    {
        using var game = HeadlessGame.Empty();
        // Drops any folder from the name, so Some/Knight loads the same skeleton as Knight.
        var data = Resources.Load<SkeletonData>($"{SkeletonData.Folder}/{Path.GetFileName(arguments.GetValue(skeleton))}");
        // Clips are asked for under the skeleton's name: "walk,run" for Knight becomes Knight/walk
        // and Knight/run. The names are not trimmed, so a space after a comma becomes part of the
        // name.
        List<SkeletonClip> clips = arguments.GetValue(only) is { Length: > 0 } names
            ? [.. names.Split(',').Select(name => new ContentNode("--clips", 1, $"{data.Name}/{name}").As<SkeletonClip>())]
            : [.. data.Clips.Values];

        // At least one frame, since the clip's duration is divided by this below.
        var count = Math.Max(1, arguments.GetValue(frames));
        var (scale, wearing) = (arguments.GetValue(zoom), arguments.GetValue(skin)!);
        var dress = arguments.GetValue(costume) is { } path ? Resources.Load<Picture>(path) : null;
        var frame = data.Art.In(wearing).Bounds;
        var cell = frame.Size * scale;
        // Art 100 wide at zoom 0.6 makes cells of 60, so ten frames need 150 + 600 = 750 pixels.
        // The casts drop any fraction.
        var (width, height) = ((int)(LabelWidth + cell.X * count), (int)(cell.Y * clips.Count));
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Clear(Background);
        var painter = new Painter();
        painter.Begin(surface.Canvas, width, height);
        // The painter's starting transform, kept because each frame replaces it and has to be
        // built upon it.
        var sheet = painter.Transform;
        foreach (var (row, clip) in clips.Index())
        {
            // Rows count down from the sheet's height: with three rows of 100, the first has y 200
            // and the last 0.
            var label = new Rect(0, height - (row + 1) * cell.Y, LabelWidth, cell.Y);
            // Undoes the transform that the last frame of the row above left behind.
            painter.Transform = sheet;
            TextLayout.Of($"{clip.Name}\n{clip.Duration} s", new() { Size = 22 }, label.Size).Draw(painter, label, Ink.Plain);

            var puppet = new Puppet(data, clip, loop: false) { Costume = dress };
            for (var column = 0; column < count; column++)
            {
                // Taking away the scaled minimum of the art's bounds puts that corner, not the
                // skeleton's origin, on the corner of the cell.
                var pivot = new Vector2(LabelWidth + column * cell.X, label.Bottom) - frame.Min * scale;
                painter.Transform = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(pivot) * sheet;
                puppet.Draw(painter, wearing, Ink.Plain);
                // Advancing after the drawing makes the first frame the clip's start: ten frames
                // of a 1 s clip show 0, 0.1 and so on to 0.9, not the end itself.
                puppet.Advance(clip.Duration / count);
            }
        }

        using var image = surface.Snapshot();
        using var png = image.Encode();
        File.WriteAllBytes(arguments.GetValue(file)!, png.ToArray());
        return true;
    }
}
