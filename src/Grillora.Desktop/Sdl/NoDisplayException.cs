namespace Grillora.Desktop.Sdl;

/// <summary>There is no screen to open a window on (no display server, or it refused us).</summary>
public sealed class NoDisplayException(string reason) : Exception(reason);
