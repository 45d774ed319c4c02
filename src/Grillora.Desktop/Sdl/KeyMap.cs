using Grillora.Engine.Input;
using SDL;

namespace Grillora.Desktop.Sdl;

/// <summary>Turns SDL's key presses into the keys the game listens to.</summary>
public static class KeyMap
{
    /// <summary>The game's key for a press, or <see cref="Key.None"/> for keys the game ignores.</summary>
    public static Key ToKey(SDL_Keycode key, SDL_Keymod mods)
    {
        bool alt = (mods & SDL_Keymod.SDL_KMOD_ALT) != 0;
        // Ctrl on Windows and Linux, Command on macOS.
        bool shortcut = (mods & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0;
        return key switch
        {
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER when alt => Key.AltEnter,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
            SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Escape,
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_DELETE => Key.Delete,
            SDL_Keycode.SDLK_TAB => Key.Tab,
            SDL_Keycode.SDLK_SPACE => Key.Space,
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL_Keycode.SDLK_UP => Key.Up,
            SDL_Keycode.SDLK_DOWN => Key.Down,
            SDL_Keycode.SDLK_HOME => Key.Home,
            SDL_Keycode.SDLK_END => Key.End,
            SDL_Keycode.SDLK_F11 => Key.F11,
            SDL_Keycode.SDLK_C when shortcut => Key.Copy,
            SDL_Keycode.SDLK_V when shortcut => Key.Paste,
            _ => Key.None,
        };
    }

    /// <summary>Whether a key asks for the window to go full screen or back.</summary>
    public static bool TogglesFullscreen(Key key) => key is Key.F11 or Key.AltEnter;
}
