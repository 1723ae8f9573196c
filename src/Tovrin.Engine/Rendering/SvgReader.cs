using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Tovrin.Engine.Rendering;

/// <summary>Measures SVG documents, takes them apart and records what they draw.</summary>
[KeptAcrossBoots]
internal static class SvgReader
{
    private const float EdgeMargin = 3;

    // The largest piece of art holds tens of kilobytes. A file far larger would take more memory to draw than the game has.
    private const long LargestFile = 2 << 20;

    // The library keeps static caches, and the preloader reads on another thread.
    private static readonly Lock Parsing = new();

    private static readonly string[] Definitions =
        ["defs", "style", "linearGradient", "radialGradient", "clipPath", "mask", "filter"];

    /// <summary>Reads a picture's file; one that is not XML, or far larger than any art, is refused with its file.</summary>
    public static XElement Load(ContentFile file, LoadOptions options = LoadOptions.None)
    {
        var size = new FileInfo(file.FullPath).Length;
        if (size > LargestFile)
            throw file.Error($"the picture holds {size >> 10} KB, and one may hold {LargestFile >> 10} KB at most");
        try
        {
            return XElement.Load(file.FullPath, options);
        }
        catch (XmlException error)
        {
            throw file.Error(error.Message, error.LineNumber);
        }
    }

    /// <summary>The document's frame, turned y up.</summary>
    public static Rect ViewBox(XElement svg) =>
        (Numbers(svg, "viewBox") ?? [0, 0, .. Numbers(svg, "width") ?? [], .. Numbers(svg, "height") ?? []]) is
        [var x, var y, > 0 and var width, > 0 and var height]
            ? new(x, -y - height, width, height)
            : throw new FormatException("the picture needs a viewBox of four numbers");

    public static (float, float, float, float) Slice(XElement svg) => Numbers(svg, "data-slice") switch
    {
        null => default,
        [var left, var top, var right, var bottom] => (left, top, right, bottom),
        _ => throw new FormatException("data-slice takes four numbers: left, top, right and bottom"),
    };

    public static XElement? Find(XElement svg, string id) =>
        svg.Descendants().FirstOrDefault(e => (string?)e.Attribute("id") == id);

    /// <summary>The ids of the top-level groups, from back to front; empty for a group without one.</summary>
    public static IEnumerable<string> Groups(XElement svg) =>
        svg.Elements().Where(element => element.Name.LocalName == "g").Select(group => (string?)group.Attribute("id") ?? "");

    /// <summary>A copy of the document in which only one element is drawn, with all that it inherits and refers to.</summary>
    public static XElement? Isolate(XElement svg, string id)
    {
        var copy = new XElement(svg);
        if (Find(copy, id) is not { } kept)
            return null;

        bool borrows = kept.DescendantsAndSelf().Any(e => e.Name.LocalName == "use");
        foreach (var step in kept.AncestorsAndSelf().Where(e => e.Parent is not null).ToList())
        {
            step.SetAttributeValue("display", null);
            var others = step.Parent!.Elements().Where(e => e != step && !Definitions.Contains(e.Name.LocalName)).ToList();
            others.Remove();
            if (borrows)
                copy.AddFirst(new XElement(svg.Name.Namespace + "defs", others));
        }
        return copy;
    }

    /// <summary>Records the document in its own coordinates.</summary>
    public static SKPicture Draw(XElement svg)
    {
        var box = ViewBox(svg);
        var sized = new XElement(svg);
        sized.SetAttributeValue("width", box.Width);
        sized.SetAttributeValue("height", box.Height);

        using var reader = new SKSvg();
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(box.Left, -box.Top, box.Width, box.Height));
        lock (Parsing)
        {
            if (reader.FromSvg(sized.ToString(SaveOptions.DisableFormatting)) is { } strokes)
                canvas.DrawPicture(strokes, box.Left, -box.Top);
        }
        return recorder.EndRecording();
    }

    /// <summary>The part of a frame that a drawing really covers, with a little room for its soft edge.</summary>
    public static Rect? PaintedBounds(SKPicture drawing, Rect frame)
    {
        var size = Vector2.Round(frame.Size, MidpointRounding.ToPositiveInfinity);
        using var mask = new SKBitmap((int)size.X, (int)size.Y, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(mask);
        canvas.Clear();
        canvas.DrawPicture(drawing, -frame.Left, frame.Top);

        int left = mask.Width, right = -1, top = -1, bottom = -1;
        for (int y = 0; y < mask.Height; y++)
        {
            ReadOnlySpan<byte> row = mask.GetPixelSpan().Slice(y * mask.RowBytes, mask.Width);
            if (row.IndexOfAnyExcept((byte)0) is not (>= 0 and var first))
                continue;
            (left, right) = (Math.Min(left, first), Math.Max(right, row.LastIndexOfAnyExcept((byte)0) + 1));
            (top, bottom) = (top < 0 ? y : top, y + 1);
        }
        return top < 0 ? null : new Rect(frame.Left + left, frame.Top - bottom, right - left, bottom - top).Inflated(EdgeMargin);
    }

    /// <summary>The mistakes that would silently leave a hole in the picture.</summary>
    public static IEnumerable<string> Flaws(XElement svg)
    {
        var ids = svg.Descendants().Attributes("id").Select(id => id.Value).ToHashSet();
        foreach (var element in svg.Descendants())
        {
            if (element.Name.LocalName == "text")
                yield return "a picture holds no text";
            if (element.Attribute("d")?.Value is { } data)
            {
                using var path = SKPath.ParseSvgPathData(data);
                if (path is null)
                    yield return $"the path '{data[..Math.Min(data.Length, 40)]}' is broken";
            }
            foreach (var attribute in element.Attributes().Where(a => a.Value.StartsWith("url(#") || a.Name.LocalName == "href"))
                if (!ids.Contains(attribute.Value[(attribute.Value.IndexOf('#') + 1)..].TrimEnd(')')))
                    yield return $"'{attribute.Value}' refers to nothing";
        }
    }

    private static float[]? Numbers(XElement element, string attribute) => element.Attribute(attribute)?.Value
        .Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
        .Select(number => float.Parse(number, CultureInfo.InvariantCulture))
        .ToArray();
}
