/*
 * Applies typed text, unfinished words and editing commands to the field's text, caret and anchor.
 * Changes to the text pass through Replace or Remove, which collapse the selection and end in
 * Changed, so the display and the listeners follow. An unfinished word stays in composition,
 * outside the text, until Insert delivers the finished one. Positions count UTF-16 characters, so
 * Before and After step over surrogate pairs whole.
 */
using System.Text;

namespace Tovrin.Engine.Ui;

/// <summary>The edits that the keyboard, the clipboard and the input method make.</summary>
public sealed partial class TextInput
{
    void ITextReceiver.Insert(string typed)
    {
        // Cleared first, so that the Reshow inside Replace does not show the unfinished word
        // beside the finished one. The Reshow below is still needed, as Replace returns early when
        // it keeps no letter and nothing was selected.
        composition = "";
        Replace(typed);
        Reshow();
    }

    void ITextReceiver.Compose(string word, int wordCaret)
    {
        // The unfinished word takes the selection's place, as the finished one will.
        if (composition.Length == 0 && word.Length > 0 && Selection.Length > 0)
            Replace("");
        composition = word;
        compositionCaret = Math.Clamp(wordCaret, 0, word.Length);
        Reshow();
    }

    void ITextReceiver.Edit(TextEdit edit, bool extendSelection)
    {
        // While a word is unfinished, the keys are the input method's.
        if (composition.Length > 0 && edit != TextEdit.Cancel)
            return;
        var (start, length) = Selection;
        switch (edit)
        {
            // At the very start without a selection no case matches, and the text stays as it is
            // without an event.
            case TextEdit.Backspace when length > 0 || caret > 0:
                Remove(length > 0 ? start : Before(caret), length > 0 ? start + length : caret);
                break;
            case TextEdit.Delete when length > 0 || caret < text.Length:
                Remove(length > 0 ? start : caret, length > 0 ? start + length : After(caret));
                break;
            case TextEdit.Left:
                // Without extending, a selection collapses to its near edge instead of moving a
                // letter on: with 2 to 5 selected, Left goes to 2 and Right to 5.
                MoveCaret(length > 0 && !extendSelection ? start : Before(caret), extendSelection);
                break;
            case TextEdit.Right:
                MoveCaret(length > 0 && !extendSelection ? start + length : After(caret), extendSelection);
                break;
            case TextEdit.Home:
                MoveCaret(0, extendSelection);
                break;
            case TextEdit.End:
                MoveCaret(text.Length, extendSelection);
                break;
            case TextEdit.SelectAll:
                Select(0, text.Length);
                break;
            case TextEdit.Copy when length > 0:
                Clipboard.Text = SelectedText;
                break;
            case TextEdit.Cut when length > 0:
                Clipboard.Text = SelectedText;
                Remove(start, start + length);
                break;
            case TextEdit.Paste:
                Replace(Clipboard.Text);
                break;
            case TextEdit.Submit:
                OnSubmit.Raise(text);
                Blur();
                break;
            case TextEdit.Cancel:
                Blur();
                break;
        }
        blinkFrom = Time.RealNow;
    }

    void ITextReceiver.LoseFocus()
    {
        // An unfinished word is dropped here, so OnEndEdit reports the text without it.
        composition = "";
        anchor = caret;
        Reshow();
        OnEndEdit.Raise(text);
    }

    /// <summary>Puts text in the selection's place, keeping what the field accepts and what its limit leaves room for.</summary>
    private void Replace(string typed)
    {
        var (start, length) = Selection;
        var (head, tail) = (text[..start], text[(start + length)..]);
        var kept = new StringBuilder();
        foreach (var letter in typed.Replace("\r\n", "\n"))
        {
            // Line breaks and tabs become spaces, a Windows line break only one; other control
            // characters are left out.
            var written = letter is '\n' or '\t' ? ' ' : letter;
            if (char.IsControl(written))
                continue;
            // The selection is in neither head nor tail, so its room is free again: with a limit
            // of 5 and "bc" selected in "abcd", three letters fit. A limit of 0 means none.
            if (MaxLength > 0 && head.Length + kept.Length + tail.Length >= MaxLength)
                break;
            // The whole resulting text is tested, not the letter alone: a 5 put before "-3" is
            // refused because the minus would no longer be first. A refused letter is skipped and
            // the next one tried, so pasting "1a2" into an integer field gives "12".
            if (Accepts($"{head}{kept}{written}{tail}"))
                kept.Append(written);
        }
        // With a selection the edit goes on even if no letter was kept, which is how Replace("")
        // deletes it.
        if (kept.Length == 0 && length == 0)
            return;
        text = $"{head}{kept}{tail}";
        caret = anchor = start + kept.Length;
        Changed();
    }

    private void Remove(int from, int to)
    {
        text = text.Remove(from, to - from);
        caret = anchor = from;
        Changed();
    }

    private void MoveCaret(int index, bool extendSelection)
    {
        caret = Math.Clamp(index, 0, text.Length);
        if (!extendSelection)
            anchor = caret;
    }

    private void Changed()
    {
        Reshow();
        OnValueChanged.Raise(text);
    }

    private bool Accepts(string candidate) => Kind switch
    {
        TextInputKind.Integer => IsNumber(candidate, allowPoint: false),
        TextInputKind.Decimal => IsNumber(candidate, allowPoint: true),
        _ => true,
    };

    /// <summary>Whether a text is a number on its way: a minus only first, digits, and at most one point.</summary>
    private static bool IsNumber(string candidate, bool allowPoint)
    {
        // Unfinished input has to pass, so an empty text, "-" and "." with points allowed are
        // accepted; code that parses the text must expect them. In "1.2.3" the second point raises
        // the count to 2 and fails.
        var points = 0;
        for (var i = 0; i < candidate.Length; i++)
        {
            var letter = candidate[i];
            if (!(char.IsAsciiDigit(letter) || (letter == '-' && i == 0) || (letter == '.' && allowPoint && ++points == 1)))
                return false;
        }
        return true;
    }

    // A letter outside the basic plane is two characters, which move and go together.
    private int Before(int index) =>
        index >= 2 && char.IsLowSurrogate(text[index - 1]) && char.IsHighSurrogate(text[index - 2]) ? index - 2 : Math.Max(0, index - 1);

    /// <summary>
    /// At the end of the text the length test fails before any character is read, and the index
    /// stays at the end.
    /// </summary>
    private int After(int index) =>
        index + 2 <= text.Length && char.IsHighSurrogate(text[index]) && char.IsLowSurrogate(text[index + 1])
            ? index + 2
            : Math.Min(text.Length, index + 1);
}
