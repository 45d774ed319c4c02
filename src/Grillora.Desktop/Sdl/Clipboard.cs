using static SDL.SDL3;

namespace Grillora.Desktop.Sdl;

/// <summary>The system clipboard, as plain text.</summary>
public static class Clipboard
{
    public static string Text
    {
        get => SDL_HasClipboardText() ? SDL_GetClipboardText() ?? "" : "";
        set => SDL_SetClipboardText(value);
    }
}
