using System.Numerics;

namespace Grillora.Engine.Input;

/// <summary>A pointer event in design units.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Start, int Button = 0);

/// <summary>The keys the game listens to.</summary>
public enum Key
{
    None,
    Escape,
    Enter,
    Backspace,
    Delete,
    Tab,
    Space,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    F11,
    AltEnter,
    Copy,
    Paste,
}

/// <summary>A raw event as a host delivers it, in window pixels.</summary>
public readonly record struct RawInput(RawInputKind Kind, Vector2 Pixels = default, Key Key = Key.None, string? Text = null, float Wheel = 0);

public enum RawInputKind
{
    PointerDown,
    PointerMove,
    PointerUp,
    Wheel,
    KeyDown,
    Text,
    PointerLeave,
}
