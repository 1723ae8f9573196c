/*
 * Places drawables in order by an integer, with named bands 100 apart, and reads such a place from
 * content as a plain number or a band with an offset.
 */
namespace Tovrin.Engine.Rendering;

/// <summary>A place in the drawing order; content writes a band with an optional offset, such as <c>Walls+1</c>.</summary>
public readonly record struct SortOrder(int Value) : IContentValue<SortOrder>
{
    /// <summary>
    /// Read looks these constants up by name, so renaming one changes what content may write.
    /// </summary>
    public const int Backdrop = -300;
    public const int Room = -200;
    public const int Props = -100;
    public const int Creatures = 0;
    public const int Liquids = 100;
    public const int Walls = 200;
    public const int Pins = 300;
    public const int Effects = 400;

    public static implicit operator SortOrder(int value) => new(value);

    public static implicit operator int(SortOrder order) => order.Value;

    public static SortOrder Read(ContentNode node)
    {
        string text = node.Text.Replace(" ", "");
        if (int.TryParse(text, out int offset))
            return offset;
        int sign = text.IndexOfAny(['+', '-']);
        // Walls+1 splits into Walls, 200, and +1, giving 201; without a sign, the failed parse
        // above has left the offset at 0.
        return typeof(SortOrder).GetField(sign < 0 ? text : text[..sign])?.GetRawConstantValue() is int band
            && (sign < 0 || int.TryParse(text[sign..], out offset))
                ? band + offset
                : throw node.Error($"'{text}' is not an order such as Props or Walls+1");
    }
}
