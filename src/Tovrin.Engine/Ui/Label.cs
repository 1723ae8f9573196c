using Tovrin.Engine.Rendering.Typography;

namespace Tovrin.Engine.Ui;

/// <summary>A text that wraps and shrinks to fit its box: either plain, or a term that follows the language.</summary>
public sealed class Label : Graphic
{
    // How far an outline and the letters' overshoot may reach past the text, as a share of the font size.
    private const float OutlineReach = 0.3f;

    private readonly List<(string Name, object Value)> parameters = [];
    private string text = "";
    private Term term;
    private string? translatedInto;

    /// <summary>What it shows. Setting it drops the term.</summary>
    public string Text
    {
        get
        {
            if (!term.IsEmpty && translatedInto != Localization.Language)
                (text, translatedInto) = (Translate(), Localization.Language);
            return text;
        }
        set => (text, term) = (value, default);
    }

    public Term Term
    {
        get => term;
        set => (term, translatedInto) = (value, null);
    }

    public float FontSize { get; set; } = 48;
    public float MinFontSize { get; set; } = 30;
    public Color Outline { get; set; } = TextStyle.InkColor;
    public TextAlign Align { get; set; }
    public bool Wrap { get; set; } = true;

    /// <summary>False when the text overflows its box even at the smallest size.</summary>
    public bool Fits => Layout.Fits;

    /// <summary>The size that its text is drawn at, once shrunk to fit its box.</summary>
    public float ShownFontSize => Layout.FontSize;

    public int LineCount => Layout.LineCount;

    protected override Vector2 ContentSize => Layout.Size;

    private TextLayout Layout => TextLayout.Of(Text, Style, GivenSize);

    private TextStyle Style => new()
    {
        Size = FontSize,
        MinSize = MinFontSize,
        Color = Color.WithAlpha(1),
        Outline = Outline,
        Align = Align,
        Wrap = Wrap,
    };

    /// <summary>Fills <c>{name}</c> in the term's text. A value that is a <see cref="Texts.Term"/> is translated too.</summary>
    public void SetParameter(string name, object value)
    {
        parameters.RemoveAll(parameter => parameter.Name == name);
        parameters.Add((name, value));
        translatedInto = null;
    }

    internal override bool Keeps(out KeptLook look)
    {
        // A text that overflows its box, even at its smallest, reaches past it by the rest.
        var (text, box) = (Layout.Size, Rect.Size);
        var reach = FontSize * OutlineReach + MathF.Max(0, MathF.Max(text.X - box.X, text.Y - box.Y));
        look = new(Text, new(FontSize, MinFontSize, (float)Align, Wrap ? 1 : 0), Outline, reach, false);
        return true;
    }

    protected override void Draw(Painter painter, Color tint) => Layout.Draw(painter, Rect, tint.WithAlpha(tint.A * Alpha));

    private string Translate() =>
        term.Translate(parameters.ConvertAll(given => given.Value is Term inner ? (given.Name, inner.Translate()) : given));
}
