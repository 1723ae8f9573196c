/*
 * Reads a play script line by line and turns each command into work for the headless game, the
 * Inspector or the output. Play cuts off the comment and splits the rest at blanks, and Perform
 * picks the case by the command and the number of its arguments. Each word travels as a
 * ContentNode with its source and line number, which serve the error messages. Nothing is caught
 * here, so the first bad line ends the script.
 */
namespace Tovrin.Tools.Play;

/// <summary>Carries out the lines of a play script on a headless game.</summary>
public sealed class ScriptPlayer(HeadlessGame game, TextWriter output)
{
    /// <summary>
    /// Shown in the error for a line that fits no case, so it has to change along with the cases of
    /// Perform.
    /// </summary>
    public const string Usage = """
          wait <seconds>
          tap <x> <y>                     screen units: 1080 x 1920, from the bottom left
          tap <entity>                    a name or the end of a path; fails if something covers its box
          texts                           prints the texts of the interface
          drag <x> <y> <x> <y> [seconds]
          key <name>
          type <text>                     into the field that has the keyboard; blanks are kept
          edit <Backspace, Left, Paste..> an editing key for that field; a + after it extends the selection
          clock <+30m, -2h, +1d, +45s>
          relaunch [time away]
          level <id or name>              past the privacy dialog, and until the curtain has opened
          shot <file>
          spawn <template>
          call <entity.Method(a,b)>       as content wires it, with no blanks
          get <Type.member[.member]>
          tree [entity]
        """;

    public void Play(TextReader lines, string source)
    {
        // Blank lines and comments count too, so that errors give the true line number.
        for (var number = 1; lines.ReadLine() is { } text; number++)
        {
            // A # starts a comment even inside a word, so no argument can hold one.
            var words = text.Split('#')[0].Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            if (words.Length > 0)
                Perform(words[0], [.. words[1..].Select(word => new ContentNode(source, number, word))],
                    new(source, number, text));
        }
    }

    private void Perform(string command, ContentNode[] arguments, ContentNode line)
    {
        switch (command, arguments)
        {
            case ("wait", [var seconds]):
                game.Wait(seconds.As<float>());
                break;
            case ("tap", [var x, var y]):
                game.Tap(Point(x, y));
                break;
            case ("tap", [var target]):
                game.Tap(target);
                break;
            case ("texts", []):
                foreach (var label in HeadlessGame.VisibleLabels)
                    output.WriteLine(
                        $"{label.Entity}: {label.Text.ReplaceLineEndings(" ")}{(label.Fits ? "" : "  (DOES NOT FIT)")}");
                break;
            // Takes four or five numbers; without the fifth the drag lasts 0.25 s.
            case ("drag", [var x, var y, var toX, var toY, .. var rest]) when rest.Length <= 1:
                game.Drag(Point(x, y), Point(toX, toY), rest is [var duration] ? duration.As<float>() : 0.25f);
                break;
            case ("key", [var key]):
                game.Press(key.As<Key>());
                break;
            case ("type", [_, ..]):
                // Cut from the raw line, because the split words have lost their blanks: two
                // blanks between words stay two, and those at the end are typed as well. The
                // pattern asks for at least one word, so there are five characters to drop.
                game.Type(line.Text.Split('#')[0].TrimStart()["type ".Length..]);
                break;
            // Has to stand before the plain case, which would otherwise take Left+ whole as a
            // TextEdit.
            case ("edit", [var edit]) when edit.Text.EndsWith('+'):
                game.Edit(edit.Excerpt(edit.Text[..^1]).As<TextEdit>(), extendSelection: true);
                break;
            case ("edit", [var edit]):
                game.Edit(edit.As<TextEdit>());
                break;
            case ("clock", [var span]):
                // The clock is set to a point in time, not moved by a step, so the span is added
                // to its present time.
                game.Clock.AdjustTime(game.Clock.GetUtcNow() + Duration(span));
                break;
            case ("relaunch", [] or [_]):
                game.Relaunch(arguments is [var away] ? Duration(away) : default);
                break;
            case ("level", [var level]):
                game.EnterLevel(level.Text);
                break;
            case ("shot", [var file]):
                Tovrin.Engine.Rendering.Screenshot.Save(file.Text);
                break;
            case ("spawn", [var template]):
                template.As<Template>().Instantiate();
                break;
            case ("call", [var call]):
                Inspector.Call(call);
                break;
            case ("get", [var path]):
                output.WriteLine($"{path.Text} = {Inspector.Describe(Inspector.Read(path))}");
                break;
            case ("tree", [] or [_]):
                foreach (var root in arguments is [var name] ? [Inspector.Locate(name)] : World.Roots)
                    Inspector.PrintTree(root, output);
                break;
            // Also reached by a known command with the wrong number of arguments, such as wait
            // alone.
            default:
                throw line.Error($"cannot make sense of '{line.Text}'. The lines are:\n{Usage}");
        }
    }

    private static Vector2 Point(ContentNode x, ContentNode y) => new(x.As<float>(), y.As<float>());

    /// <summary>
    /// The switch binds tighter than the product, so the last letter gives the unit and the rest
    /// multiplies it: -2h is -2 times one hour.
    /// </summary>
    private static TimeSpan Duration(ContentNode span) => span.Excerpt(span.Text[..^1]).As<float>() * span.Text[^1] switch
    {
        's' => TimeSpan.FromSeconds(1),
        'm' => TimeSpan.FromMinutes(1),
        'h' => TimeSpan.FromHours(1),
        'd' => TimeSpan.FromDays(1),
        _ => throw span.Error("a time ends in s, m, h or d"),
    };
}
