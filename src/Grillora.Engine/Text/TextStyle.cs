using SkiaSharp;

namespace Grillora.Engine.Text;

/// <summary>Where lines sit across the box.</summary>
public enum TextAlign
{
    Left,
    Centre,
    Right,
}

/// <summary>Where the block of lines sits down the box.</summary>
public enum TextVerticalAlign
{
    Top,
    Centre,
    Bottom,
}

/// <summary>A soft shadow drawn under the text, offset in design units.</summary>
public sealed record TextShadow(SKColor Color, float OffsetX = 0, float OffsetY = 3, float Blur = 2);

/// <summary>How a text looks and fits: face, size, colours, outline, shadow, alignment and line spacing.</summary>
public sealed record TextStyle
{
    /// <summary>The ink of every outline in the game.</summary>
    public static readonly SKColor Ink = new(0x4a, 0x25, 0x11);

    /// <summary>The smallest size shrinking goes to; text that does not fit even so is reported, never cut.</summary>
    public const float MinimumSize = 8;

    const float DefaultOutlineRatio = 0.1f;

    readonly float? outlineWidth;

    /// <summary>Heavy white text with an ink outline, for text over pictures.</summary>
    public static readonly TextStyle Outlined = new();

    /// <summary>Dark brown text with no outline, for text on cream panels.</summary>
    public static readonly TextStyle OnCream = new() { Fill = Ink, OutlineWidth = 0 };

    public FontRole Font { get; init; } = FontRole.Main;

    /// <summary>Font size in design units, the largest the text is set at.</summary>
    public float Size { get; init; } = 28;

    public SKColor Fill { get; init; } = SKColors.White;
    public SKColor Outline { get; init; } = Ink;

    /// <summary>Outline width in design units at the full size, a tenth of the size unless set; it shrinks with the text. Zero draws none.</summary>
    public float OutlineWidth
    {
        get => outlineWidth ?? Size * DefaultOutlineRatio;
        init => outlineWidth = value;
    }

    public TextShadow? Shadow { get; init; }
    public TextAlign Align { get; init; } = TextAlign.Centre;
    public TextVerticalAlign VerticalAlign { get; init; } = TextVerticalAlign.Centre;

    /// <summary>Distance between baselines, in font sizes.</summary>
    public float LineSpacing { get; init; } = 1.15f;

    /// <summary>Whether lines wrap at the box's width; when off only line feeds break lines.</summary>
    public bool Wrap { get; init; } = true;

    /// <summary>Whether the size goes down until the text fits the box.</summary>
    public bool ShrinkToFit { get; init; } = true;
}
