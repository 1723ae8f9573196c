namespace Tovrin.Engine.Content;

/// <summary>Turns a failed <see cref="IChecked"/> rule into an error at the line that set the member.</summary>
public sealed class ContentCheck(Func<string, ContentNode> placeOf, ICollection<string> problems)
{
    public void Fail(string member, string message) => problems.Add(placeOf(member).Error(message).Message);

    public void Require(bool holds, string member, string message)
    {
        if (!holds)
            Fail(member, message);
    }

    /// <summary>Runs an asset's own rules, as the linter does, and refuses with the first that fails.</summary>
    /// <exception cref="ContentException">A rule fails.</exception>
    public static void Enforce(IChecked subject, ContentFile file) => Enforce(subject, PlacesIn(file));

    /// <inheritdoc cref="Enforce(IChecked, ContentFile)"/>
    public static void Enforce(IChecked subject, Func<string, ContentNode> placeOf)
    {
        List<string> problems = [];
        subject.Check(new ContentCheck(placeOf, problems));
        if (problems is [var first, ..])
            throw new ContentException(first);
    }

    /// <summary>
    /// Places the members of an asset that <paramref name="overrides"/> was laid over: at the line of the overrides that
    /// sets a member, and otherwise in the asset's own file, which is read again only then.
    /// </summary>
    public static Func<string, ContentNode> PlacesIn(ContentFile file, ContentNode? overrides)
    {
        Func<string, ContentNode>? inFile = null;
        return member => (overrides != null && Place(overrides, member) is { Found: true } place ? place.Node : null)
            ?? (inFile ??= PlacesIn(file))(member);
    }

    /// <summary>
    /// Finds the line of an asset's member by its path, such as "packs.2.levels.5": names of keys and places in lists,
    /// as deep as the file has them. A member that the file does not write, or a file that is not text, is placed at
    /// its first line.
    /// </summary>
    public static Func<string, ContentNode> PlacesIn(ContentFile file)
    {
        var top = new ContentNode(file.FullPath, 1, "");
        ContentNode? root = null;
        if (file.FullPath.EndsWith(".yaml", StringComparison.Ordinal))
        {
            try
            {
                root = file.ReadYaml();
            }
            catch (ContentException)
            {
            }
        }
        return member => root == null ? top : Place(root, member).Node;
    }

    /// <returns>The deepest node on the member's path, and whether that is the member itself.</returns>
    private static (ContentNode Node, bool Found) Place(ContentNode root, string member)
    {
        var node = root;
        foreach (var step in member.Split('.'))
        {
            var next = node.IsMap ? node[step]
                : node.IsList && int.TryParse(step, out var i) && i >= 0 && i < node.Items.Count ? node.Items[i]
                : null;
            if (next == null)
                return (node, false);
            node = next;
        }
        return (node, true);
    }
}
