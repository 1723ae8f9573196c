using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Tovrin.Engine.Content;

/// <summary>Parses YAML into <see cref="ContentNode"/>s.</summary>
public sealed class YamlReader
{
    /// <summary>
    /// How deep lists and maps may nest. Reading is recursive, and a stack that overflows ends the process beyond any
    /// catch, so a file nested deeper is refused; no content comes near it.
    /// </summary>
    public const int MostDepth = 100;

    /// <summary>Each anchored node, with how much deeper than itself its lists and maps go (-1 for a single value).</summary>
    private readonly Dictionary<AnchorName, (ContentNode Node, int Reach)> anchors = [];
    private readonly Parser parser;
    private readonly string file;

    /// <summary>The depth of the deepest list or map read so far within the node being read, or -1.</summary>
    private int deepest = -1;

    private YamlReader(string text, string file)
    {
        parser = new Parser(new StringReader(text));
        this.file = file;
    }

    public static ContentNode ReadFile(string file)
    {
        if (Directory.Exists(file))
            throw new ContentException($"{file}: is a folder, not a file");
        try
        {
            return Read(File.ReadAllText(file), file);
        }
        catch (Exception error) when (Disk.Failed(error) || error is ArgumentException)
        {
            throw new ContentException($"{file}: cannot be read: {error.Message}");
        }
    }

    public static ContentNode Read(string text, string file) => new YamlReader(text, file).ReadDocument();

    private ContentNode ReadDocument()
    {
        try
        {
            parser.Consume<StreamStart>();
            if (!parser.TryConsume<DocumentStart>(out _))
                return new ContentNode(file, 1, "");
            var root = ReadNode(0);
            parser.Consume<DocumentEnd>();
            parser.Consume<StreamEnd>();
            return root;
        }
        catch (YamlException error)
        {
            throw new ContentException(file, error.Start.Line, error.Message);
        }
        catch (InvalidOperationException)
        {
            // The scanner gives up this way on some unclosed brackets.
            throw new ContentException(file, parser.Current?.End.Line ?? 1, "a bracket or quote is not closed");
        }
    }

    private ContentNode ReadNode(int depth)
    {
        if (parser.TryConsume<AnchorAlias>(out var alias))
        {
            if (!anchors.TryGetValue(alias.Value, out var anchored))
                throw new ContentException(file, alias.Start.Line, $"unknown anchor '{alias.Value}'");

            // An alias repeats its node here, so its lists count from here.
            if (anchored.Reach >= 0)
                Reach(depth + anchored.Reach, alias.Start.Line);
            return anchored.Node;
        }

        var start = parser.Consume<NodeEvent>();
        var outer = deepest;
        deepest = -1;
        if (start is not Scalar)
            Reach(depth, start.Start.Line);
        var node = new ContentNode(file, start.Start.Line, start switch
        {
            Scalar scalar => scalar.Value,
            SequenceStart => ReadItems(depth + 1),
            _ => (object)ReadEntries(depth + 1),
        });
        if (!start.Anchor.IsEmpty)
            anchors[start.Anchor] = (node, deepest < 0 ? -1 : deepest - depth);
        deepest = Math.Max(outer, deepest);
        return node;
    }

    private void Reach(int depth, long line)
    {
        if (depth >= MostDepth)
            throw new ContentException(file, line, $"lists and maps nest more than {MostDepth} deep");
        deepest = Math.Max(deepest, depth);
    }

    private List<ContentNode> ReadItems(int depth)
    {
        List<ContentNode> items = [];
        while (!parser.TryConsume<SequenceEnd>(out _))
            items.Add(ReadNode(depth));
        return items;
    }

    private List<(ContentNode, ContentNode)> ReadEntries(int depth)
    {
        List<(ContentNode, ContentNode)> entries = [];
        HashSet<string> keys = [];
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            var key = ReadNode(depth);
            if (!keys.Add(key.Text))
                throw key.Error($"'{key.Text}' is given twice");
            entries.Add((key, ReadNode(depth)));
        }
        return entries;
    }
}
