namespace Tovrin.Engine.Input;

/// <summary>
/// The keyboard as a writer: finished text, the input method's unfinished word and the editing keys, all for the one
/// field that has focus. While one has it, the keyboard is that field's alone, and no key reaches the game.
/// </summary>
public static class Typing
{
    private static readonly Queue<Report> reports = [];
    private static ITextReceiver? focus;

    /// <summary>The field that has the keyboard, if any.</summary>
    public static ITextReceiver? Focus => focus != null && Alive(focus) ? focus : null;

    /// <summary>Whether a field wants the keyboard, which is when the host should turn on the system's text input.</summary>
    public static bool IsActive => Focus != null;

    /// <summary>Gives the keyboard to a field; the one that had it loses it first.</summary>
    public static void Take(ITextReceiver receiver)
    {
        if (Focus == receiver)
            return;
        Release();
        focus = receiver;
    }

    /// <summary>Takes the keyboard away from the field that has it.</summary>
    public static void Release()
    {
        var had = Focus;
        focus = null;
        reports.Clear();
        had?.LoseFocus();
    }

    /// <summary>Called by the host with text that the keyboard or the input method has finished.</summary>
    public static void ReportText(string text) => Enqueue(new(Kind.Text, text, 0, default, false));

    /// <summary>Called by the host as the input method's unfinished word changes; an empty one ends it.</summary>
    public static void ReportComposition(string text, int caret) => Enqueue(new(Kind.Composition, text, caret, default, false));

    /// <summary>Called by the host for an editing key, repeats included.</summary>
    public static void ReportEdit(TextEdit edit, bool extendSelection = false) =>
        Enqueue(new(Kind.Edit, "", 0, edit, extendSelection));

    /// <summary>Hands what was typed since the last frame to the field, in the order in which it came.</summary>
    internal static void BeginFrame()
    {
        while (reports.TryDequeue(out var report) && Focus is { } receiver)
        {
            try
            {
                switch (report.What)
                {
                    case Kind.Text: receiver.Insert(report.Text); break;
                    case Kind.Composition: receiver.Compose(report.Text, report.Caret); break;
                    default: receiver.Edit(report.Edit, report.Extend); break;
                }
            }
            catch (Exception fault) when (Log.Contains(fault))
            {
            }
        }
        reports.Clear();
    }

    private static void Enqueue(Report report)
    {
        if (IsActive)
            reports.Enqueue(report);
    }

    private enum Kind { Text, Composition, Edit }

    private readonly record struct Report(Kind What, string Text, int Caret, TextEdit Edit, bool Extend);
}
