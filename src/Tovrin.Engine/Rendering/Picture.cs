using System.Collections.Concurrent;
using System.Security;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;

namespace Tovrin.Engine.Rendering;

/// <summary>A piece of vector art, measured in its own pixels with y up and its pivot at the origin.</summary>
public sealed class Picture : IAsset<Picture>, IContentValue<Picture>, IChecked
{
    public const float PixelsPerUnit = 100;

    private readonly XElement? source;
    private readonly Lazy<ConcurrentDictionary<string, Picture?>> groups = new();
    private readonly Lazy<SKPicture> drawing;

    internal Picture(string name, Rect bounds, Func<SKPicture> draw)
    {
        (Name, Bounds) = (name, bounds);
        drawing = new(draw);
        Rasters = new(this);
    }

    private Picture(string name, XElement svg) : this(name, SvgReader.ViewBox(svg), () => SvgReader.Draw(svg))
    {
        source = svg;
        Slice = SvgReader.Slice(svg);
        Sharpest = (float?)svg.Attribute("data-sharpest") ?? Sharpest;
    }

    public static string Extension => ".svg";

    public string Name { get; }
    public Rect Bounds { get; }
    public Vector2 Size => Bounds.Size;

    /// <summary>The borders that keep their size when the picture is drawn sliced.</summary>
    public (float Left, float Top, float Right, float Bottom) Slice { get; }

    public bool IsSliced => Slice != default;

    /// <summary>The recorded strokes, y down as they were written.</summary>
    internal SKPicture Drawing => drawing.Value;

    /// <summary>The greatest scale worth rasterising at: glows and far hills gain nothing from a zoom.</summary>
    internal float Sharpest { get; } = float.PositiveInfinity;

    internal RasterSet Rasters { get; }

    public static Picture Load(ContentFile file)
    {
        try
        {
            return new(file.Path, SvgReader.Load(file));
        }
        catch (FormatException error)
        {
            throw file.Error(error.Message);
        }
    }

    /// <summary>Content names a picture by its path, and one group of it as <c>path#group</c>.</summary>
    public static Picture Read(ContentNode node)
    {
        var names = node.Text.Split('#', 2);
        if (Loaded(node, names[0]) is not { } whole)
            return Nothing(names[0]);
        return names is [_, var id] ? whole.Group(id) ?? throw node.Error($"{whole} draws no group '{id}'") : whole;
    }

    // A picture that is missing, or whose file cannot be read, is reported: once the game runs, it goes on without it.
    private static Picture? Loaded(ContentNode node, string path)
    {
        try
        {
            if (Resources.TryLoad<Picture>(path) is { } picture)
                return picture;
            NamedResources.Report(node.Error($"there is no {path}{Extension}"));
        }
        catch (ContentException damaged) when (!NamedResources.AreRequired)
        {
            NamedResources.Report(damaged);
        }
        return null;
    }

    public static Picture FromSvg(string svg) => new("inline", XElement.Parse(svg));

    /// <summary>What stands for a picture that is missing: it draws nothing.</summary>
    private static Picture Nothing(string name) =>
        FromSvg($"""<svg xmlns="http://www.w3.org/2000/svg" id="{SecurityElement.Escape(name)}" viewBox="0 0 1 1"/>""");

    /// <summary>One named element as a picture of its own, still in its place about the whole picture's origin.</summary>
    /// <returns>Null when there is no such element or it draws nothing.</returns>
    public Picture? Group(string id) => groups.Value.GetOrAdd(id, static (id, whole) => whole.Isolate(id), this);

    public void Check(ContentCheck check)
    {
        check.Require(SvgReader.PaintedBounds(Drawing, Bounds) is not null, Name, "the picture draws nothing");
        foreach (string flaw in SvgReader.Flaws(source!))
            check.Fail(Name, flaw);
    }

    public override string ToString() => Name;

    /// <summary>Reads the strokes of the picture and of its named groups ahead of their first use.</summary>
    internal void Preload()
    {
        _ = Drawing;
        foreach (var id in SvgReader.Groups(source!).Where(id => id != ""))
            Group(id);
    }

    private Picture? Isolate(string id)
    {
        if (source is null || SvgReader.Isolate(source, id) is not { } alone)
            return null;
        var strokes = SvgReader.Draw(alone);
        return SvgReader.PaintedBounds(strokes, Bounds) is { } painted ? new($"{Name}#{id}", painted, () => strokes) : null;
    }
}
