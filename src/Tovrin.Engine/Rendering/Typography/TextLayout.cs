using SkiaSharp;

namespace Tovrin.Engine.Rendering.Typography;

/// <summary>A text broken into lines and sized for a box, ready to be drawn as a picture.</summary>
[KeptAcrossBoots]
public sealed class TextLayout
{
    private const int CacheSize = 1024;
    private const float ShrinkStep = 0.96f;

    // The rest are fractions of the font size.
    private const float LineHeight = 1.2f;
    private const float HeavyWeight = 0.05f;
    private const float BareWeight = 0.018f;
    private const float OutlineWidth = 0.1f;
    private const float OutlineDrop = 0.055f;
    private const float Overhang = 0.3f;

    private static readonly Dictionary<(string, TextStyle, Vector2), TextLayout> Cache = [];

    private readonly TextStyle style;
    private readonly Letter[] letters;
    private readonly List<(Range Letters, Vector2 Size)> lines = [];
    private Picture? picture;

    private TextLayout(string text, TextStyle style, Vector2 box)
    {
        this.style = style;
        letters = RichText.Parse(text, style);
        FontSize = style.Size;
        while (!(Fits = Arrange(box)) && style.MinSize > 0 && FontSize > style.MinSize)
            FontSize = MathF.Max(style.MinSize, FontSize * ShrinkStep);
        if (Fits && lines.Count > 1)
            EvenOutLines(box);
    }

    /// <summary>The room that the lines take.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>The font size after any shrinking.</summary>
    public float FontSize { get; }

    public bool Fits { get; }
    public int LineCount => lines.Count;

    private float Weight => style.IsOutlined ? HeavyWeight : BareWeight;

    /// <summary>Lays a text out, or recalls the same layout. A side of the box that is 0 or infinite sets no limit.</summary>
    public static TextLayout Of(string text, in TextStyle style, Vector2 box = default)
    {
        box = new(box.X > 0 ? box.X : float.PositiveInfinity, box.Y > 0 ? box.Y : float.PositiveInfinity);
        if (Cache.TryGetValue((text, style, box), out var known))
            return known;
        if (Cache.Count >= CacheSize)
            Cache.Clear();
        return Cache[(text, style, box)] = new(text, style, box);
    }

    /// <summary>Draws the text aligned in a rectangle.</summary>
    public void Draw(Painter painter, Rect rect, in Ink ink)
    {
        if (letters.Length == 0 || FontSize <= 0)
            return;
        picture ??= new("text", new Rect(0, -Size.Y, Size.X, Size.Y).Inflated(Overhang * FontSize), Record);
        var offset = (rect.Size - Size) * style.Anchor;
        var corner = new Vector2(rect.Left + offset.X, rect.Top - offset.Y);
        painter.Draw(picture, new Rect(picture.Bounds.Min + corner, picture.Size), ink);
    }

    /// <summary>How far the first letters of the text reach along its line, which is where a caret after them stands.</summary>
    public float LeadingWidth(int count)
    {
        float width = 0;
        for (int i = 0; i < Math.Min(count, letters.Length); i++)
            width += Advance(letters[i]);
        return width;
    }

    private float Advance(Letter letter) => (GameFont.Advance(letter.Value) + Weight * 0.8f) * letter.Scale * FontSize;

    /// <summary>Breaks the lines at spaces only: a word that is too long makes the text shrink instead.</summary>
    private bool Arrange(Vector2 box)
    {
        lines.Clear();
        Size = default;
        for (int start = 0; start <= letters.Length;)
        {
            var (end, size, reach) = (start, Vector2.Zero, new Vector2(0, start < letters.Length ? 0 : FontSize * LineHeight));
            for (int i = start; i <= letters.Length; i++)
            {
                char next = i < letters.Length ? letters[i].Value : '\n';
                if (next == '\n' || (next == ' ' && MayBreakAt(i)))
                {
                    if (style.Wrap && reach.X > box.X && end > start)
                        break;
                    (end, size) = (i, reach.Y > 0 ? reach : new(0, FontSize * LineHeight));
                    if (next == '\n')
                        break;
                }
                reach = new(reach.X + Advance(letters[i]), MathF.Max(reach.Y, letters[i].Scale * FontSize * LineHeight));
            }
            lines.Add((start..end, size));
            Size = new(MathF.Max(Size.X, size.X), Size.Y + size.Y);
            start = end + 1;
        }
        return Size.X <= box.X + 0.01f && Size.Y <= box.Y + 0.01f;
    }

    /// <summary>No line ends in a word of one letter, or begins with a dash.</summary>
    private bool MayBreakAt(int space) =>
        !(ValueAt(space + 1) == '—' || (char.IsLetter(ValueAt(space - 1)) && ValueAt(space - 2) == ' '));

    private char ValueAt(int index) => index >= 0 && index < letters.Length ? letters[index].Value : ' ';

    /// <summary>Narrows the text for as long as that takes no more lines, so that no word is left alone on the last.</summary>
    private void EvenOutLines(Vector2 box)
    {
        var count = lines.Count;
        do
            box.X = Size.X;
        while (Arrange(box with { X = box.X - 1 }) && lines.Count == count);
        Arrange(box);
    }

    private SKPicture Record()
    {
        var shapes = Trace();
        using var recorder = new SKPictureRecorder();
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        var canvas = recorder.BeginRecording(new Rect(default, Size).Inflated(FontSize).ToSkia());
        if (style.IsOutlined)
        {
            paint.Color = style.Outline.ToSkia();
            foreach (float drop in (ReadOnlySpan<float>)[0, OutlineDrop * FontSize])
            {
                canvas.SetMatrix(SKMatrix.CreateTranslation(0, drop));
                foreach (var (letter, shape) in shapes)
                    Stroke(shape, (Weight + 2 * OutlineWidth) * letter.Scale);
            }
            canvas.ResetMatrix();
        }
        foreach (var (letter, shape) in shapes)
        {
            paint.Color = letter.Color.ToSkia();
            Stroke(shape, Weight * letter.Scale);
            shape.Dispose();
        }
        return recorder.EndRecording();

        void Stroke(SKPath shape, float width)
        {
            (paint.StrokeWidth, paint.Style) = (width * FontSize, SKPaintStyle.Stroke);
            canvas.DrawPath(shape, paint);
            paint.Style = SKPaintStyle.Fill;
            canvas.DrawPath(shape, paint);
        }
    }

    private List<(Letter, SKPath)> Trace()
    {
        var shapes = new List<(Letter, SKPath)>();
        float top = 0;
        foreach (var (range, size) in lines)
        {
            // Capitals are centred on the line, which is what the eye expects on a button.
            var pen = new Vector2((Size.X - size.X) * style.Anchor.X, top + size.Y * (1 + GameFont.CapHeight / LineHeight) / 2);
            foreach (var letter in letters.AsSpan(range))
            {
                shapes.Add((letter, GameFont.Outline(letter.Value, pen, letter.Scale * FontSize)));
                pen.X += Advance(letter);
            }
            top += size.Y;
        }
        return shapes;
    }
}
