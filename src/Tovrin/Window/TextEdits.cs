/*
 * Maps an SDL key press to the edit it makes in a text field, or to null where it makes none, by a
 * single switch over the physical key and the modifiers held.
 */
using Tovrin.Engine.Input;

namespace Tovrin.Window;

/// <summary>Which keys edit the text in a field, with the control key (command on a Mac) for the clipboard.</summary>
internal static class TextEdits
{
    public static TextEdit? Of(in SDL_KeyboardEvent key)
    {
        // Either control key or either GUI key is enough, so Ctrl+C and Cmd+C both copy, whatever
        // the platform.
        var command = (key.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0;
        // Scancodes name places on the keyboard by the US layout, not the letters printed there.
        // Without the modifier the four letter keys fall through to null.
        return key.scancode switch
        {
            SDL_Scancode.SDL_SCANCODE_BACKSPACE => TextEdit.Backspace,
            SDL_Scancode.SDL_SCANCODE_DELETE => TextEdit.Delete,
            SDL_Scancode.SDL_SCANCODE_LEFT => TextEdit.Left,
            SDL_Scancode.SDL_SCANCODE_RIGHT => TextEdit.Right,
            SDL_Scancode.SDL_SCANCODE_HOME or SDL_Scancode.SDL_SCANCODE_UP => TextEdit.Home,
            SDL_Scancode.SDL_SCANCODE_END or SDL_Scancode.SDL_SCANCODE_DOWN => TextEdit.End,
            SDL_Scancode.SDL_SCANCODE_RETURN or SDL_Scancode.SDL_SCANCODE_KP_ENTER => TextEdit.Submit,
            SDL_Scancode.SDL_SCANCODE_ESCAPE => TextEdit.Cancel,
            SDL_Scancode.SDL_SCANCODE_A when command => TextEdit.SelectAll,
            SDL_Scancode.SDL_SCANCODE_C when command => TextEdit.Copy,
            SDL_Scancode.SDL_SCANCODE_X when command => TextEdit.Cut,
            SDL_Scancode.SDL_SCANCODE_V when command => TextEdit.Paste,
            _ => null,
        };
    }
}
