/*
 * Picks the function that turns a content node into a value of a given type. For looks in the
 * shared `readers`, which starts with the basic types, and has Discover work out any other type on
 * first request: an enum, a type with its own Read, or an asset. A null answer is kept as well and
 * means that the type has no notation here. Readers report bad text as an error at the node's
 * line.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace Tovrin.Engine.Content.Binding;

/// <summary>How content writes the types that are neither records, collections nor references.</summary>
[KeptAcrossBoots]
internal static class Notations
{
    private static readonly ConcurrentDictionary<Type, Func<ContentNode, object>?> readers = new()
    {
        [typeof(ContentNode)] = node => node,
        [typeof(string)] = node => node.Text,
        [typeof(bool)] = node => Parse<bool>(node, "true or false"),
        [typeof(int)] = node => Parse<int>(node, "a whole number"),
        [typeof(long)] = node => Parse<long>(node, "a whole number"),
        [typeof(float)] = node => Number(node),
        [typeof(double)] = node => Parse<double>(node, "a number"),
        [typeof(Vector2)] = node => new Vector2(Numbers(node, 2, 2)),
        [typeof(Vector3)] = node => new Vector3(Numbers(node, 2, 3)),
        [typeof(Vector4)] = node => new Vector4(Numbers(node, 4, 4)),
    };

    public static Func<ContentNode, object>? For(Type type) => readers.GetOrAdd(type, Discover);

    /// <summary>
    /// Compares generic definitions, so the second argument must be an open type such as
    /// typeof(IAsset&lt;&gt;). That interface itself does not count as implementing it.
    /// </summary>
    public static bool Implements(Type type, Type openInterface) =>
        type.GetInterfaces().Any(face => face.IsGenericType && face.GetGenericTypeDefinition() == openInterface);

    private static Func<ContentNode, object>? Discover(Type type)
    {
        if (type.IsEnum)
            return node => ReadEnum(node, type);
        // A type that implements both interfaces is read by its own notation, not as an asset.
        var reader = Implements(type, typeof(IContentValue<>)) ? nameof(ReadValue)
            : Implements(type, typeof(IAsset<>)) ? nameof(ReadAsset)
            : null;
        // The reader is found by name among the private static methods, so making it public would
        // break this lookup. The delegate confines the cost of reflection to the first request.
        return reader == null ? null : typeof(Notations).GetMethod(reader, BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(type).CreateDelegate<Func<ContentNode, object>>();
    }

    private static object ReadValue<T>(ContentNode node) where T : IContentValue<T> => T.Read(node);

    private static object ReadAsset<T>(ContentNode node) where T : class, IAsset<T>
    {
        // An asset's own file holds it as a record; everywhere else it is named by its path.
        if (node.IsText && node.Text != "")
            return Resources.TryLoad<T>(node.Text) ?? throw node.Error($"there is no {node.Text}{T.Extension}");
        return Binder.ReadRecord(node, typeof(T), null);
    }

    private static object ReadEnum(ContentNode node, Type type)
    {
        var names = Enum.GetNames(type);
        // Only a flags enum takes a list: items worth 1 and 4 give 5, and an empty list gives 0.
        var items = type.IsDefined(typeof(FlagsAttribute)) ? node.OneOrMany : [node];
        long bits = 0;
        foreach (var item in items)
        {
            // Matching against the declared names refuses numbers such as 7, which Enum.Parse
            // alone would accept.
            var name = Array.Find(names, name => name.Equals(item.Text, StringComparison.OrdinalIgnoreCase))
                ?? throw item.Error($"'{item.Text}' is none of {string.Join(", ", names)}");
            bits |= Convert.ToInt64(Enum.Parse(type, name));
        }
        return Enum.ToObject(type, bits);
    }

    private static T Parse<T>(ContentNode node, string expected) where T : IParsable<T> =>
        T.TryParse(node.Text, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw node.Error($"'{node.Text}' is not {expected}");

    /// <summary>
    /// NumberStyles.Float allows no thousands separators, so "1,5" is refused instead of being read
    /// as 15. The finite test also refuses NaN and 1e99, which overflows to infinity.
    /// </summary>
    private static float Number(ContentNode node) =>
        float.TryParse(node.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : throw node.Error($"'{node.Text}' is not a number");

    /// <summary>A list of numbers padded with zeros, or one number for all of them.</summary>
    private static float[] Numbers(ContentNode node, int least, int most)
    {
        // The array starts as zeros, so for a Vector3 the list [1, 2] gives (1, 2, 0), while the
        // single text 2 gives (2, 2, 2).
        var numbers = new float[most];
        if (node.IsText)
            Array.Fill(numbers, Number(node));
        else if (node.Items.Count < least || node.Items.Count > most)
            throw node.Error($"expected {least} numbers");
        else
            node.Items.Select(Number).ToArray().CopyTo(numbers, 0);
        return numbers;
    }
}
