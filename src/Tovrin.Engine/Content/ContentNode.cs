namespace Tovrin.Engine.Content;

/// <summary>A text, list or map of a content file that remembers where it was written.</summary>
public sealed class ContentNode
{
    private readonly object value;

    internal ContentNode(string file, long line, object value)
    {
        File = file;
        Line = line;
        this.value = value;
    }

    public string File { get; }
    public long Line { get; }

    public bool IsText => value is string;
    public bool IsList => value is List<ContentNode>;
    public bool IsMap => value is List<(ContentNode, ContentNode)>;

    /// <summary>Whether this is <c>null</c> or <c>~</c>, with which a template clears what its base has set.</summary>
    public bool IsNull => value is "null" or "~";

    public string Text => value as string ?? throw Error("expected a single value");
    public IReadOnlyList<ContentNode> Items => value as List<ContentNode> ?? throw Error("expected a list");

    /// <summary>The items of a list; anything else counts as a list of one.</summary>
    public IReadOnlyList<ContentNode> OneOrMany => IsList ? Items : [this];

    public IReadOnlyList<(ContentNode Key, ContentNode Value)> Entries =>
        value as List<(ContentNode, ContentNode)> ?? (value is "" ? [] : throw Error("expected keys with values"));

    public ContentNode? this[string key] => Entries.FirstOrDefault(entry => entry.Key.Text == key).Value;

    public T As<T>() => (T)Binder.Read(this, typeof(T), null)!;

    /// <summary>Lays this map's values over the members of an existing record.</summary>
    public void Fill(object record) => Binder.Fill(this, record, null);

    /// <summary>A piece of this node's text, as a node of the same line.</summary>
    public ContentNode Excerpt(string text) => new(File, Line, text);

    public ContentException Error(string message) => new(File, Line, message);
}
