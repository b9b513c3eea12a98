/*
 * Turns SDL key codes, which follow the keyboard layout, into the engine's keys; WindowEvents
 * drops a key press or release for which this gives null.
 */
using SDL;
using static SDL.SDL_Keycode;

namespace Tarvo.Engine.Desktop;

/// <summary>Names a key by what is printed on it.</summary>
internal static class KeyMap
{
    /// <summary>
    /// Letters and digits are found by distance, so SDLK_C gives Key.A + 2; Key must keep both runs
    /// unbroken and in order. The Command keys count as Control on macOS and give null elsewhere.
    /// </summary>
    public static Key? Find(SDL_KeyboardEvent happened) => happened.key switch
    {
        >= SDLK_A and <= SDLK_Z => Key.A + (int)(happened.key - SDLK_A),
        >= SDLK_0 and <= SDLK_9 => Key.Digit0 + (int)(happened.key - SDLK_0),
        SDLK_ESCAPE => Key.Escape,
        SDLK_RETURN or SDLK_KP_ENTER => Key.Return,
        SDLK_SPACE => Key.Space,
        SDLK_TAB => Key.Tab,
        SDLK_BACKSPACE => Key.Backspace,
        SDLK_DELETE => Key.Delete,
        SDLK_SLASH or SDLK_KP_DIVIDE => Key.Slash,
        SDLK_LEFT => Key.Left,
        SDLK_RIGHT => Key.Right,
        SDLK_UP => Key.Up,
        SDLK_DOWN => Key.Down,
        SDLK_HOME => Key.Home,
        SDLK_END => Key.End,
        SDLK_LSHIFT or SDLK_RSHIFT => Key.Shift,
        SDLK_LCTRL or SDLK_RCTRL => Key.Control,
        SDLK_LGUI or SDLK_RGUI when OperatingSystem.IsMacOS() => Key.Control,
        SDLK_LALT or SDLK_RALT => Key.Alt,
        _ => null,
    };
}
