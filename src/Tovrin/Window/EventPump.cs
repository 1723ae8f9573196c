/*
 * Drains the system's event queue and turns each event into a call on the engine's input or
 * application state. Pump does so once a frame, while Await sleeps first and serves the loop that
 * runs while the game is paused. Handle takes the first case that matches, so their order matters,
 * and an event without a case is dropped.
 */
using Tovrin.Engine.Input;

namespace Tovrin.Window;

/// <summary>Passes the system's events on to the engine. The first finger arrives as the mouse.</summary>
internal sealed unsafe class EventPump(GameWindow window)
{
    private const int RestMilliseconds = 100;

    /// <summary>
    /// The left button's last reported state, repeated with each motion so that a drag stays
    /// pressed between button events.
    /// </summary>
    private bool isDown;

    public void Pump()
    {
        window.FollowTyping();
        SDL_Event next;
        while (SDL_PollEvent(&next))
            Handle(next);
    }

    /// <summary>Sleeps until an event comes, or for a moment.</summary>
    public void Await()
    {
        // The null leaves the event in the queue for Pump to handle; the time limit lets the
        // caller check its own conditions again.
        SDL_WaitEventTimeout(null, RestMilliseconds);
        Pump();
    }

    private void Handle(in SDL_Event message)
    {
        switch (message.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Pointer.Report(window.ToScreen(message.motion.x, message.motion.y), isDown);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when message.button.Button == SDLButton.SDL_BUTTON_LEFT:
                isDown = message.button.down;
                Pointer.Report(window.ToScreen(message.button.x, message.button.y), isDown);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when message.button.Button == SDLButton.SDL_BUTTON_RIGHT:
                Pointer.ReportSecondary(message.button.down);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                // A flipped wheel reports its amount with the sign reversed, so 1 from it counts
                // as -1.
                Pointer.ReportScroll(message.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -message.wheel.y : message.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT when Typing.IsActive:
                Typing.ReportText(PtrToStringUTF8(message.text.text) ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING when Typing.IsActive:
                Typing.ReportComposition(PtrToStringUTF8(message.edit.text) ?? "", message.edit.start);
                break;
            // Comes before the general key case, so that an editing key pressed in a field is not
            // also held for the game. Repeats are let through here, so a key kept down goes on
            // editing.
            case SDL_EventType.SDL_EVENT_KEY_DOWN when Typing.IsActive && TextEdits.Of(message.key) is { } edit:
                Typing.ReportEdit(edit, (message.key.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP when !message.key.repeat:
                // Without its spaces "Left Shift" becomes "LeftShift", as an enum name must be.
                // Names such as "1" are turned away, since TryParse would read digits as the
                // enum's numeric value.
                var name = SDL_GetScancodeName(message.key.scancode)?.Replace(" ", "");
                if (name is [>= 'A', ..] && Enum.TryParse<Key>(name, out var key))
                    Keys.Hold(key, message.Type == SDL_EventType.SDL_EVENT_KEY_DOWN);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                Application.SetFocus(message.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                Application.SetPaused(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                Application.SetPaused(false);
                break;
            case SDL_EventType.SDL_EVENT_LOW_MEMORY:
                Application.LowMemory.Raise();
                break;
            case SDL_EventType.SDL_EVENT_QUIT:
                Application.Quit();
                break;
        }
    }
}
