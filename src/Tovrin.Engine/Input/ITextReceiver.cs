namespace Tovrin.Engine.Input;

/// <summary>A text field as the keyboard sees it, once it has focus.</summary>
public interface ITextReceiver
{
    /// <summary>Where it lies on the screen, so that an input method can put its word list beside it.</summary>
    Rect ScreenArea { get; }

    /// <summary>Text that the keyboard or the input method has finished.</summary>
    void Insert(string text);

    /// <summary>The input method's unfinished word, with its own caret; an empty one ends it.</summary>
    void Compose(string text, int caret);

    void Edit(TextEdit edit, bool extendSelection);

    /// <summary>Told when another receiver takes the keyboard, or when it is let go.</summary>
    void LoseFocus();
}
