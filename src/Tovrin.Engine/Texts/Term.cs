namespace Tovrin.Engine.Texts;

/// <summary>The key of a localised text. A content field of this type must name a term that exists.</summary>
public readonly record struct Term(string? Key) : IContentValue<Term>
{
    public bool IsEmpty => string.IsNullOrEmpty(Key);

    public static implicit operator Term(string? key) => new(key);

    public string Translate(params IReadOnlyList<(string Name, object Value)> parameters) =>
        IsEmpty ? "" : Localization.Translate(Key!, parameters);

    public static Term Read(ContentNode node) =>
        node.Text == "" || Localization.Has(node.Text) ? new(node.Text) : throw node.Error($"there is no term '{node.Text}'");

    public override string ToString() => Key ?? "";
}
