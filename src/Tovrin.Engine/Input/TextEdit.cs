namespace Tovrin.Engine.Input;

/// <summary>What the editing keys ask of the text field that has focus.</summary>
public enum TextEdit
{
    /// <summary>Removes the selection or the character before the caret.</summary>
    Backspace,

    /// <summary>Removes the selection or the character after the caret.</summary>
    Delete,

    Left,
    Right,
    Home,
    End,
    SelectAll,
    Copy,
    Cut,
    Paste,

    /// <summary>The return key: the text is done.</summary>
    Submit,

    /// <summary>The back key: the field lets go of the keyboard.</summary>
    Cancel,
}
