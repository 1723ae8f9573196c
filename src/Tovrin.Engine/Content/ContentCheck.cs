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
    public static void Enforce(IChecked subject, ContentFile file)
    {
        List<string> problems = [];
        subject.Check(new ContentCheck(PlacesIn(file), problems));
        if (problems is [var first, ..])
            throw new ContentException(first);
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
        return member => root == null ? top : Place(root, member);
    }

    private static ContentNode Place(ContentNode root, string member)
    {
        var node = root;
        foreach (var step in member.Split('.'))
        {
            var next = node.IsMap ? node[step]
                : node.IsList && int.TryParse(step, out var i) && i >= 0 && i < node.Items.Count ? node.Items[i]
                : null;
            if (next == null)
                break;
            node = next;
        }
        return node;
    }
}
