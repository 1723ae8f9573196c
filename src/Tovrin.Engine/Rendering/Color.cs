/*
 * Holds a colour as four floats and parses it from hex text, with Read turning a failed TryParse
 * into a content error.
 */
using System.Globalization;
using Tovrin.Engine.Content;

namespace Tovrin.Engine.Rendering;

/// <summary>A colour with straight alpha, each channel from 0 to 1; content writes it as rrggbb or rrggbbaa.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1) : IContentValue<Color>
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => default;

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color Lerp(Color from, Color to, float t) => new(
        Maths.Lerp(from.R, to.R, t), Maths.Lerp(from.G, to.G, t), Maths.Lerp(from.B, to.B, t), Maths.Lerp(from.A, to.A, t));

    /// <summary>
    /// Bits above the low 24 are masked off: 0xffc933 gives 1, 201/255 and 51/255, with alpha left
    /// at 1.
    /// </summary>
    public static Color FromRgb(uint rgb) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f);

    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        text = text.TrimStart('#');
        color = default;
        // The length is checked because a hex parse alone would accept shorter numbers; on failure
        // the colour stays transparent black.
        if (text.Length is not (6 or 8) || !uint.TryParse(text, NumberStyles.AllowHexSpecifier, null, out var bits))
            return false;
        // Eight digits carry alpha in the low byte: ffc93380 shifts down to ffc933 and leaves
        // 128/255.
        color = text.Length == 6 ? FromRgb(bits) : FromRgb(bits >> 8).WithAlpha((bits & 255) / 255f);
        return true;
    }

    public static Color Read(ContentNode node) =>
        TryParse(node.Text, out var color) ? color : throw node.Error($"'{node.Text}' is not a colour such as ffc933");
}
