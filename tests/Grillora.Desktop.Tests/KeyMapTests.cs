/*
 * Checks how SDL key codes and modifiers become the game's own keys, with Key.None for a
 * combination the game has no use for.
 */
using Grillora.Desktop.Sdl;
using Grillora.Engine.Input;
using SDL;

namespace Grillora.Desktop.Tests;

public class KeyMapTests
{
    /// <summary>
    /// Either Alt key turns Enter into AltEnter, on the keypad too, while Num Lock changes nothing.
    /// Copy works with Ctrl or with the GUI key, which is Command on a Mac. A letter without them,
    /// or with Shift, gives None.
    /// </summary>
    [Theory]
    [InlineData(SDL_Keycode.SDLK_ESCAPE, SDL_Keymod.SDL_KMOD_NONE, Key.Escape)]
    [InlineData(SDL_Keycode.SDLK_AC_BACK, SDL_Keymod.SDL_KMOD_NONE, Key.Escape)]
    [InlineData(SDL_Keycode.SDLK_RETURN, SDL_Keymod.SDL_KMOD_NONE, Key.Enter)]
    [InlineData(SDL_Keycode.SDLK_RETURN, SDL_Keymod.SDL_KMOD_LALT, Key.AltEnter)]
    [InlineData(SDL_Keycode.SDLK_KP_ENTER, SDL_Keymod.SDL_KMOD_RALT, Key.AltEnter)]
    [InlineData(SDL_Keycode.SDLK_RETURN, SDL_Keymod.SDL_KMOD_NUM, Key.Enter)]
    [InlineData(SDL_Keycode.SDLK_F11, SDL_Keymod.SDL_KMOD_NONE, Key.F11)]
    [InlineData(SDL_Keycode.SDLK_C, SDL_Keymod.SDL_KMOD_LCTRL, Key.Copy)]
    [InlineData(SDL_Keycode.SDLK_C, SDL_Keymod.SDL_KMOD_LGUI, Key.Copy)]
    [InlineData(SDL_Keycode.SDLK_V, SDL_Keymod.SDL_KMOD_RCTRL, Key.Paste)]
    [InlineData(SDL_Keycode.SDLK_C, SDL_Keymod.SDL_KMOD_LSHIFT, Key.None)]
    [InlineData(SDL_Keycode.SDLK_A, SDL_Keymod.SDL_KMOD_NONE, Key.None)]
    [InlineData(SDL_Keycode.SDLK_BACKSPACE, SDL_Keymod.SDL_KMOD_NONE, Key.Backspace)]
    [InlineData(SDL_Keycode.SDLK_LEFT, SDL_Keymod.SDL_KMOD_NONE, Key.Left)]
    public void Keys_reach_the_game_as_its_own(SDL_Keycode key, SDL_Keymod mods, Key expected)
    {
        Assert.Equal(expected, KeyMap.ToKey(key, mods));
    }
}
