/*
 * Loads the SVG that belongs to a skeleton and makes one picture per skin by swapping references
 * to gradients. The constructor checks the names of all swaps at once but leaves the painting to
 * the first call of In for that skin. The loaded tree is never changed, so every skin starts from
 * the same drawing, and its line numbers serve error messages.
 */
using System.Xml;
using System.Xml.Linq;

namespace Tovrin.Engine.Animation.Skeletons;

/// <summary>A skeleton's picture, whose top-level groups are its pieces, and the skins that repaint it.</summary>
internal sealed class SkeletonArt
{
    private readonly ContentFile file;
    private readonly XElement svg;
    private readonly Dictionary<string, Lazy<Picture>> painted = [];

    public SkeletonArt(ContentFile skeleton, IReadOnlyList<(ContentNode Key, ContentNode Value)> skins)
    {
        file = Resources.Find<Picture>(skeleton.Path) ?? throw skeleton.Error($"there is no {skeleton.Name}.svg beside it");
        svg = SvgReader.Load(file, LoadOptions.SetLineInfo);

        // A skeleton without skins gets the single name "", so that Skins[0] exists and is a key
        // of the painted pictures.
        Skins = skins.Count > 0 ? [.. skins.Select(skin => skin.Key.Text)] : [""];
        painted[""] = new(() => Repaint([]));
        foreach (var (name, swaps) in skins)
        {
            // Runs while loading, not inside the Lazy, so an unknown gradient fails here and not
            // when the skin is first worn.
            var paints = swaps.Entries.ToDictionary(swap => PaintOf(swap.Key), swap => PaintOf(swap.Value));
            painted[name.Text] = new(() => Repaint(paints));
        }
    }

    public IReadOnlyList<string> Skins { get; }

    /// <summary>The ids of the pieces, from back to front.</summary>
    public IEnumerable<string> Groups => SvgReader.Groups(svg);

    /// <summary>The picture in a skin; a name that it does not know gives the first.</summary>
    public Picture In(string skin) => (skin != "" && painted.TryGetValue(skin, out var known) ? known : painted[Skins[0]]).Value;

    public ContentException Error(string group, string message) =>
        file.Error(message, (SvgReader.Find(svg, group) as IXmlLineInfo)?.LineNumber ?? 1);

    public void CheckGroups()
    {
        if (Groups.FirstOrDefault(group => In("").Group(group) is null) is { } blank)
            throw Error(blank, $"the group '{blank}' draws nothing");
    }

    /// <summary>
    /// Gives the form in which an SVG attribute refers to a gradient, so that swaps can be matched
    /// against attribute values.
    /// </summary>
    private string PaintOf(ContentNode id) =>
        SvgReader.Find(svg, id.Text) is null ? throw id.Error($"the picture has no gradient '{id.Text}'") : $"url(#{id.Text})";

    private Picture Repaint(Dictionary<string, string> paints)
    {
        var copy = new XElement(svg);
        // Only an attribute whose whole value is such a reference changes. Each is looked up once,
        // so swapping a for b and b for a exchanges them.
        foreach (var attribute in copy.Descendants().Attributes())
            attribute.Value = paints.GetValueOrDefault(attribute.Value, attribute.Value);
        return Picture.FromSvg(copy.ToString());
    }
}
