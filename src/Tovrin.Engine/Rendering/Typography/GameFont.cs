using System.Runtime.Loader;
using SkiaSharp;

namespace Tovrin.Engine.Rendering.Typography;

/// <summary>The game's one typeface as outlines one unit tall, so that text looks the same on every machine.</summary>
[KeptAcrossBoots]
internal static class GameFont
{
    public const float CapHeight = 0.727f;
    private const float OutlineSize = 256;
    private const string FaceFile = "Inter-Bold.ttf";

    private static readonly SKFont Font = new(ReadFace(), OutlineSize) { Hinting = SKFontHinting.None, LinearMetrics = true };
    private static readonly Dictionary<char, (SKPath Outline, float Advance)> Glyphs = [];

    public static float Advance(char letter) => Glyph(letter).Advance;

    /// <summary>A letter's shape, standing on <paramref name="origin"/> with y down.</summary>
    public static SKPath Outline(char letter, Vector2 origin, float size)
    {
        var shape = new SKPath(Glyph(letter).Outline);
        shape.Transform(SKMatrix.CreateScaleTranslation(size / OutlineSize, size / OutlineSize, origin.X, origin.Y));
        return shape;
    }

    private static (SKPath Outline, float Advance) Glyph(char letter)
    {
        if (Glyphs.TryGetValue(letter, out var known))
            return known;
        ushort glyph = Font.GetGlyph(letter);
        return Glyphs[letter] = (Font.GetGlyphPath(glyph) ?? new SKPath(), Font.MeasureText([glyph]) / OutlineSize);
    }

    // The font's package is an assembly with one resource: an index of names, offsets and sizes, then the files.
    private static SKTypeface ReadFace()
    {
        using var package = typeof(GameFont).Assembly.GetManifestResourceStream("FontPackage")!;
        var container = new AssemblyLoadContext("Font", isCollectible: true).LoadFromStream(package);
        using var archive = new BinaryReader(container.GetManifestResourceStream("!AvaloniaResources")!);
        var (indexLength, _, count) = (archive.ReadInt32(), archive.ReadInt32(), archive.ReadInt32());
        for (int i = 0; i < count; i++)
        {
            var (name, offset, size) = (archive.ReadString(), archive.ReadInt32(), archive.ReadInt32());
            if (!name.EndsWith(FaceFile, StringComparison.Ordinal))
                continue;
            archive.BaseStream.Position = sizeof(int) + indexLength + offset;
            return SKTypeface.FromData(SKData.CreateCopy(archive.ReadBytes(size)));
        }
        throw new InvalidDataException($"The font package holds no {FaceFile}.");
    }
}
