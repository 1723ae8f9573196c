using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Tovrin.Engine.Content;

/// <summary>Parses YAML into <see cref="ContentNode"/>s.</summary>
public sealed class YamlReader
{
    private readonly Dictionary<AnchorName, ContentNode> anchors = [];
    private readonly Parser parser;
    private readonly string file;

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
            var root = ReadNode();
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

    private ContentNode ReadNode()
    {
        if (parser.TryConsume<AnchorAlias>(out var alias))
        {
            return anchors.GetValueOrDefault(alias.Value)
                ?? throw new ContentException(file, alias.Start.Line, $"unknown anchor '{alias.Value}'");
        }

        var start = parser.Consume<NodeEvent>();
        var node = new ContentNode(file, start.Start.Line, start switch
        {
            Scalar scalar => scalar.Value,
            SequenceStart => ReadItems(),
            _ => (object)ReadEntries(),
        });
        if (!start.Anchor.IsEmpty)
            anchors[start.Anchor] = node;
        return node;
    }

    private List<ContentNode> ReadItems()
    {
        List<ContentNode> items = [];
        while (!parser.TryConsume<SequenceEnd>(out _))
            items.Add(ReadNode());
        return items;
    }

    private List<(ContentNode, ContentNode)> ReadEntries()
    {
        List<(ContentNode, ContentNode)> entries = [];
        HashSet<string> keys = [];
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            var key = ReadNode();
            if (!keys.Add(key.Text))
                throw key.Error($"'{key.Text}' is given twice");
            entries.Add((key, ReadNode()));
        }
        return entries;
    }
}
