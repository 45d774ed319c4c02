using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Grillora.Engine.Drawing;

/// <summary>
/// What the opening of an SVG file says about its picture, read without reading the drawing: the size it is laid out
/// at, and where its corners end when it stretches.
/// </summary>
public readonly partial record struct ArtHead(Vector2? Size, SKRect Slice)
{
    // The root element and a comment before it fit well within this.
    const int HeadChars = 4096;

    /// <summary>The head of the file at a path.</summary>
    public static ArtHead Read(string path)
    {
        using var reader = new StreamReader(path);
        var buffer = new char[HeadChars];
        var n = reader.ReadBlock(buffer, 0, buffer.Length);
        return Of(new string(buffer, 0, n));
    }

    /// <summary>The head of a file's text; its size is null when the root element does not say it plainly.</summary>
    public static ArtHead Of(string text) => new(SizeOf(text), SliceOf(text));

    // The size the reader gives the picture: the root's width and height when both are plain numbers, else, when
    // neither is given (so both are the whole), the view box's.
    static Vector2? SizeOf(string text)
    {
        var root = RootElement().Match(text);
        if (!root.Success)
            return null;
        var tag = root.Value;
        var width = Attribute(tag, "width");
        var height = Attribute(tag, "height");
        if (width is not null && height is not null)
            return Length(width) is { } w && Length(height) is { } h ? new Vector2(w, h) : null;
        if (width is not null || height is not null || Attribute(tag, "viewBox") is not { } box)
            return null;
        var parts = box.Split([' ', ',', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 4 || Length(parts[2]) is not { } bw || Length(parts[3]) is not { } bh)
            return null;
        return new Vector2(bw, bh);
    }

    static string? Attribute(string tag, string name)
    {
        var found = Regex.Match(tag, $"""(?<![\w:-]){name}\s*=\s*["']([^"']*)["']""");
        return found.Success ? found.Groups[1].Value : null;
    }

    // A plain number of user units, "px" allowed; anything else (per cents, other units) is left to the reader.
    static float? Length(string value)
    {
        var number = value.Trim();
        if (number.EndsWith("px", StringComparison.Ordinal))
            number = number[..^2];
        return float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v > 0 && float.IsFinite(v) ? v : null;
    }

    // A picture meant to stretch says where its corners end in a first-line comment: <!-- slice: T R B L -->,
    // as CSS orders them; a zero pair means that direction scales whole.
    static SKRect SliceOf(string text)
    {
        var head = text.Length > 256 ? text[..256] : text;
        var at = head.IndexOf("slice:", StringComparison.Ordinal);
        if (at < 0)
            return SKRect.Empty;
        var end = head.IndexOf("-->", at, StringComparison.Ordinal);
        if (end < 0)
            return SKRect.Empty;
        var parts = head[(at + 6)..end].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 4)
            return SKRect.Empty;
        var v = parts.Select(p => float.Parse(p, CultureInfo.InvariantCulture)).ToArray();
        return new SKRect(v[3], v[0], v[1], v[2]);
    }

    [GeneratedRegex(@"<svg\b[^>]*>")]
    private static partial Regex RootElement();
}
