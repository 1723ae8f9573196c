using Tovrin.Engine.Rendering.Typography;

namespace Tovrin.Engine.Ui;

/// <summary>
/// A line of text that the player writes in. A press gives it the keyboard and sets the caret, a drag selects, the keys
/// edit and reach the clipboard, and the input method's unfinished word shows underlined at the caret. A press anywhere
/// else, the return key and the back key let go. Its events come from the player's edits only, never from code.
/// </summary>
public sealed partial class TextInput : Graphic, IPressHandler, IDragHandler, ITextReceiver
{
    private const float Padding = 24;
    private const float BlinkSeconds = 0.53f;
    private const float CaretWidth = 4;
    private const float UnderlineWidth = 3;
    private const float CaretHeight = 1.1f;
    private const float PlaceholderAlpha = 0.45f;

    private string text = "";
    private string shown = "";
    private string composition = "";
    private int caret, anchor, compositionCaret;
    private float scroll, blinkFrom;

    /// <summary>What it holds. Setting it puts the caret at the end and raises nothing.</summary>
    public string Text
    {
        get => text;
        set
        {
            text = value ?? "";
            caret = anchor = text.Length;
            Reshow();
        }
    }

    /// <summary>What it shows, faintly, while it is empty.</summary>
    public string Placeholder { get; set; } = "";

    /// <summary>The most characters it takes; 0 sets no limit.</summary>
    public int MaxLength { get; set; }

    public TextInputKind Kind { get; set; }
    public float FontSize { get; set; } = 44;
    public Color TextColor { get; set; } = TextStyle.InkColor;
    public Color SelectionColor { get; set; } = new(0.31f, 0.61f, 0.94f, 0.45f);

    /// <summary>Its background, stretched as a sliced picture; another may show while it has the keyboard.</summary>
    public Picture? Picture { get; set; }

    public Picture? FocusedPicture { get; set; }

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            if (!value)
                Blur();
        }
    } = true;

    /// <summary>Raised with the new text after each edit that changes it.</summary>
    public Signal<string> OnValueChanged { get; } = new();

    /// <summary>Raised by the return key, before the field lets go.</summary>
    public Signal<string> OnSubmit { get; } = new();

    /// <summary>Raised whenever it lets go of the keyboard.</summary>
    public Signal<string> OnEndEdit { get; } = new();

    public bool IsFocused => Typing.Focus == this;
    public int CaretIndex => caret;

    /// <summary>The selected characters; the length is 0 when there is only a caret.</summary>
    public (int Start, int Length) Selection => (Math.Min(caret, anchor), Math.Abs(caret - anchor));

    public string SelectedText => text.Substring(Selection.Start, Selection.Length);

    /// <summary>The input method's unfinished word, which is not yet part of <see cref="Text"/>.</summary>
    public string Composition => composition;

    Rect ITextReceiver.ScreenArea => ScreenRect;

    private TextStyle Style => new()
    {
        Size = FontSize,
        Color = TextColor.WithAlpha(1),
        Outline = Color.Clear,
        Align = TextAlign.Left,
        Wrap = false,
    };

    private Rect Inner => Rect is var rect ? rect with { X = rect.X + Padding, Width = MathF.Max(0, rect.Width - 2 * Padding) } : default;

    /// <summary>Gives it the keyboard, if it answers.</summary>
    public void Focus()
    {
        if (!IsLive || !Interactable || !CanvasGroup.Allows(Entity))
            return;
        Typing.Take(this);
        blinkFrom = Time.RealNow;
    }

    public void Blur()
    {
        if (IsFocused)
            Typing.Release();
    }

    /// <summary>Selects characters, with the caret at the end of them.</summary>
    public void Select(int start, int length)
    {
        anchor = Math.Clamp(start, 0, text.Length);
        caret = Math.Clamp(start + length, anchor, text.Length);
    }

    void IPressHandler.OnPress(PointerEvent pointer)
    {
        Focus();
        if (IsFocused)
            caret = anchor = IndexAt(pointer.CanvasPosition);
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (IsFocused && composition.Length == 0)
            caret = IndexAt(Canvas.FromScreen(pointer.Position));
    }

    protected override void OnFrame()
    {
        // A press that lands anywhere else takes the keyboard away.
        if (IsFocused && Pointer.WentDown && !Holds(PointerRouter.EntityAt(Pointer.Position)))
            Blur();
    }

    protected override void OnDisable() => Blur();

    protected override void Draw(Painter painter, Color tint)
    {
        var back = IsFocused && FocusedPicture != null ? FocusedPicture : Picture;
        if (back != null)
            painter.DrawSliced(back, Rect, tint * Color);

        var inner = Inner;
        painter.PushClip(inner);
        if (shown.Length == 0 && Placeholder.Length > 0 && !IsFocused)
            TextLayout.Of(Placeholder, Style).Draw(painter, inner, tint.WithAlpha(tint.A * PlaceholderAlpha));
        else
            DrawText(painter, inner, tint);
        painter.PopClip();
    }

    private void DrawText(Painter painter, Rect inner, Color tint)
    {
        var layout = TextLayout.Of(shown, Style);
        var caretAt = caret + (composition.Length > 0 ? compositionCaret : 0);
        if (IsFocused)
            FollowCaret(layout.LeadingWidth(caretAt), layout.Size.X, inner.Width);
        else
            scroll = 0;

        var (left, middle, height) = (inner.Left - scroll, inner.Center.Y, FontSize * CaretHeight);
        if (Selection.Length > 0 && composition.Length == 0)
        {
            var from = left + layout.LeadingWidth(Selection.Start);
            var to = left + layout.LeadingWidth(Selection.Start + Selection.Length);
            painter.FillRect(new Rect(from, middle - height / 2, to - from, height), tint * SelectionColor);
        }
        layout.Draw(painter, new Rect(left, inner.Bottom, MathF.Max(layout.Size.X, 1), inner.Height), tint);

        var ink = tint * TextColor;
        if (composition.Length > 0)
        {
            var (from, to) = (left + layout.LeadingWidth(caret), left + layout.LeadingWidth(caret + composition.Length));
            var under = middle - FontSize * 0.5f;
            painter.DrawLine(new(from, under), new(to, under), UnderlineWidth, ink);
        }
        if (IsFocused && (Time.RealNow - blinkFrom) % (2 * BlinkSeconds) < BlinkSeconds)
        {
            var x = left + layout.LeadingWidth(caretAt);
            painter.FillRect(new Rect(x - CaretWidth / 2, middle - height / 2, CaretWidth, height), ink);
        }
    }

    /// <summary>Slides the text along so that the caret stays in view, and no further than the text needs.</summary>
    private void FollowCaret(float caretX, float width, float room)
    {
        if (caretX - scroll > room)
            scroll = caretX - room;
        else if (caretX < scroll)
            scroll = caretX;
        scroll = Math.Clamp(scroll, 0, MathF.Max(0, width - room));
    }

    /// <summary>The caret's place nearest to a point of the canvas.</summary>
    private int IndexAt(Vector2 point)
    {
        var x = Entity.ToLocal(point).X - (Inner.Left - scroll);
        var layout = TextLayout.Of(text, Style);
        var (best, nearest) = (0, float.MaxValue);
        for (var i = 0; i <= text.Length; i++)
        {
            var distance = MathF.Abs(layout.LeadingWidth(i) - x);
            if (distance < nearest)
                (best, nearest) = (i, distance);
        }
        return best;
    }

    private bool Holds(Entity? hit)
    {
        for (var entity = hit; entity != null; entity = entity.Parent)
        {
            if (entity == Entity)
                return true;
        }
        return false;
    }

    private void Reshow()
    {
        shown = composition.Length == 0 ? text : string.Concat(text.AsSpan(0, caret), composition, text.AsSpan(caret));
        blinkFrom = Time.RealNow;
    }
}
