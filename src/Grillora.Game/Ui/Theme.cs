using Grillora.Engine.Text;
using SkiaSharp;

namespace Grillora.Game.Ui;

/// <summary>What a kit button's colour says: green goes on, blue is neutral, red leaves, gold costs, grey is locked.</summary>
public enum Tone
{
    Green,
    Blue,
    Red,
    Gold,
    Grey,
}

/// <summary>The popup sizes of the kit; the wide one is for a screen of tiles that needs six to a line.</summary>
public enum PopupSize
{
    Small,
    Medium,
    Large,
    Wide,
}

/// <summary>The kit's colours and text styles, in one place so every screen looks of a piece.</summary>
public static class Theme
{
    public static readonly SKColor Ink = new(0x4a, 0x25, 0x11);
    public static readonly SKColor Cream = new(0xff, 0xf4, 0xdc);
    public static readonly SKColor Brown = new(0x6b, 0x3a, 0x1c);
    public static readonly SKColor Gold = new(0xff, 0xd5, 0x4a);
    public static readonly SKColor Green = new(0x5c, 0xc1, 0x3b);
    public static readonly SKColor Red = new(0xe8, 0x4b, 0x3c);

    static readonly TextShadow Drop = new(new SKColor(0x4a, 0x25, 0x11, 0x80), 0, 3, 1.5f);

    /// <summary>Ribbon titles: big, white, outlined.</summary>
    public static readonly TextStyle Title = TextStyle.Outlined with { Size = 40, OutlineWidth = 4, Shadow = Drop, Wrap = false };

    /// <summary>Text on cream: dark brown.</summary>
    public static readonly TextStyle Body = TextStyle.OnCream with { Size = 26 };

    /// <summary>Small print on cream, never under 18 units.</summary>
    public static readonly TextStyle Small = TextStyle.OnCream with { Size = 20 };

    /// <summary>Button labels.</summary>
    public static readonly TextStyle ButtonText = TextStyle.Outlined with { Size = 30, OutlineWidth = 3.5f, Shadow = Drop, Wrap = false };

    /// <summary>Amounts beside their icons: digits in the game's face.</summary>
    public static readonly TextStyle Amount = TextStyle.Outlined with { Size = 28, Font = FontRole.English, OutlineWidth = 3.5f, Wrap = false };

    /// <summary>Big amounts on cream, such as a level goal.</summary>
    public static readonly TextStyle BigAmount = TextStyle.Outlined with { Size = 48, Font = FontRole.English, Fill = new SKColor(0xff, 0xd8, 0x4d), OutlineWidth = 4, Wrap = false };

    /// <summary>The short word on a badge.</summary>
    public static readonly TextStyle Badge = TextStyle.Outlined with { Size = 22, Font = FontRole.English, OutlineWidth = 3, Wrap = false };

    public static string ButtonArt(Tone tone, bool pressed = false)
    {
        // A button asks for its face at every step: each name is written once.
        var index = (int)tone * 2 + (pressed ? 1 : 0);
        if ((uint)index >= (uint)ButtonArts.Length)
            return $"ui/button_{tone.ToString().ToLowerInvariant()}{(pressed ? "_pressed" : "")}";
        return ButtonArts[index] ??= $"ui/button_{tone.ToString().ToLowerInvariant()}{(pressed ? "_pressed" : "")}";
    }

    static readonly string?[] ButtonArts = new string?[Enum.GetValues<Tone>().Length * 2];

    public static System.Numerics.Vector2 PopupBox(PopupSize size) => size switch
    {
        PopupSize.Small => new(600, 440),
        PopupSize.Medium => new(780, 540),
        PopupSize.Wide => new(1200, 620),
        _ => new(1040, 620),
    };
}
