/*
 * Turns tagged text into letters that each carry a colour and a relative scale, or strips the
 * tags. Parse goes through the tag matches in order, copies the text before each with the colour
 * and scale on top of two stacks, then lets the tag push or pop. Both ways use one pattern, so
 * anything it does not match stays as ordinary text.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Tovrin.Engine.Rendering.Typography;

/// <summary>Reads the tags in a text: <c>color=#rrggbb</c>, <c>color=red</c>, <c>size=60</c>, <c>size=80%</c>.</summary>
public static partial class RichText
{
    private static readonly Dictionary<string, string> NamedColors = new()
    {
        ["white"] = "#ffffff",
        ["black"] = "#2a1b2e",
        ["red"] = "#ff5545",
        ["green"] = "#7ddc3c",
        ["blue"] = "#4f9bf0",
        ["yellow"] = "#ffd23e",
        ["orange"] = "#ff8f2a",
        ["cyan"] = "#7fe6ff",
        ["magenta"] = "#ff6ad5",
        ["purple"] = "#a66bf0",
    };

    /// <summary>The text as it is read, without its tags.</summary>
    public static string Plain(string text) => Tag().Replace(text, "");

    internal static Letter[] Parse(string text, in TextStyle style)
    {
        var letters = new List<Letter>(text.Length);
        var colors = new Stack<Color>([style.Color]);
        var scales = new Stack<float>([1]);
        int next = 0;
        foreach (Match tag in Tag().Matches(text))
        {
            TakeUpTo(tag.Index);
            next += tag.Length;
            string value = tag.Groups["value"].Value;
            switch (tag.Groups["name"].Value)
            {
                // An unreadable value pushes the current colour again, so that its closing tag
                // still has an entry of its own to pop.
                case "color": colors.Push(ReadColor(value) ?? colors.Peek()); break;
                case "size": scales.Push(ReadScale(value, style.Size) ?? scales.Peek()); break;
                // The style's own entry stays at the bottom, so a stray closing tag changes
                // nothing and Peek always finds a value.
                case "/color" when colors.Count > 1: colors.Pop(); break;
                case "/size" when scales.Count > 1: scales.Pop(); break;
            }
        }
        TakeUpTo(text.Length);
        return [.. letters];

        void TakeUpTo(int end)
        {
            // Control characters other than line feeds are dropped, so there may be fewer letters
            // than characters between the tags.
            for (; next < end; next++)
                if (text[next] == '\n' || !char.IsControl(text[next]))
                    letters.Add(new(text[next], colors.Peek(), scales.Peek()));
        }
    }

    private static Color? ReadColor(string value) =>
        Color.TryParse(NamedColors.GetValueOrDefault(value, value), out var color) ? color : null;

    /// <summary>
    /// With a style size of 48, "60" gives 1.25 and "80%" gives 0.8; neither is multiplied by an
    /// enclosing size.
    /// </summary>
    private static float? ReadScale(string value, float size) =>
        float.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out float number) && number > 0 && float.IsFinite(number)
            ? number / (value.EndsWith('%') ? 100 : size)
            : null;

    [GeneratedRegex("""<(?<name>/?(?:color|size))(?:="?(?<value>[^<>"]*)"?)?>""")]
    private static partial Regex Tag();
}
