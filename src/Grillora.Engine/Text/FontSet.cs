using SkiaSharp;

namespace Grillora.Engine.Text;

/// <summary>
/// The faces the game sets text in, loaded once per process, tried in order: the game's face, then a face for each
/// script it lacks, then the system's fonts. Loaded faces never change, so every run shares them.
/// </summary>
public sealed partial class FontSet
{
    /// <summary>A face the game looks for, with the Debian package that installs it; Embolden thickens a face lighter than the game's.</summary>
    public readonly record struct WantedFace(string File, string Package, string Covers, bool Required, bool Embolden = false);

    /// <summary>The faces in the order they are tried.</summary>
    public static readonly IReadOnlyList<WantedFace> Wanted =
    [
        new("Mplus1-ExtraBold.otf", "fonts-mplus", "the game's face: Latin, kana and kanji", Required: true),
        new("NotoSans-Bold.ttf", "fonts-noto-core", "Cyrillic and the rest of Latin", Required: true),
        new("NotoSansDevanagari-Bold.ttf", "fonts-noto-core", "Devanagari", Required: true),
        new("NanumSquareRoundEB.ttf", "fonts-nanum-extra", "Hangul, extra bold", Required: false),
        new("NanumSquareRoundB.ttf", "fonts-nanum", "Hangul", Required: true, Embolden: true),
        new("NanumGothicBold.ttf", "fonts-nanum", "Hanja", Required: false),
        new("DroidSansFallbackFull.ttf", "fonts-droid-fallback", "rare kanji", Required: false),
        new("DejaVuSans-Bold.ttf", "fonts-dejavu-core", "symbols", Required: false),
        new("NotoSansSymbols2-Regular.ttf", "fonts-noto-core", "more symbols", Required: false),
    ];

    static readonly Lazy<FontSet> shared = new(() => Load(FontFolders.Usual()));

    readonly FontFace[] faces;
    readonly bool useSystem;
    readonly Dictionary<int, FontFace?> systemByCodePoint = [];
    readonly Dictionary<string, FontFace> systemByFamily = [];
    readonly object systemGate = new();

    FontSet(FontFace[] faces, bool useSystem)
    {
        this.faces = faces;
        this.useSystem = useSystem;
    }

    /// <summary>The faces found in the usual font folders, loaded on first use; throws when a required one is missing.</summary>
    public static FontSet Default => shared.Value;

    /// <summary>Loads the faces from the given folders; the system's fonts are asked only when <paramref name="useSystem"/> is set.</summary>
    public static FontSet Load(IEnumerable<string> folders, bool useSystem = true)
    {
        var folderList = folders.ToList();
        var index = FontFolders.Index(folderList);
        var missing = Wanted.Where(w => w.Required && !index.ContainsKey(w.File)).ToList();
        if (missing.Count > 0)
        {
            var names = string.Join(", ", missing.Select(w => $"{w.File} ({w.Covers}; Debian package {w.Package})"));
            throw new FileNotFoundException(
                $"Fonts missing: {names}. Looked in: {string.Join(", ", folderList.Where(Directory.Exists))}.");
        }
        var loaded = Wanted.Where(w => index.ContainsKey(w.File)).Select(w => FontFace.Load(index[w.File], w.Embolden)).ToArray();
        return new FontSet(loaded, useSystem);
    }

    /// <summary>The loaded faces in the order they are tried.</summary>
    public IReadOnlyList<FontFace> Loaded => faces;

    /// <summary>The game's own face.</summary>
    public FontFace GameFace => faces[0];

    /// <summary>The first face that has the code point, the system's fonts last; null when none has it.</summary>
    public FontFace? FaceFor(int codePoint)
    {
        foreach (var f in faces)
        {
            if (f.Has(codePoint))
                return f;
        }
        return useSystem ? SystemFaceFor(codePoint) : null;
    }

    /// <summary>The code points of a text that no face can draw, each once, in order of appearance.</summary>
    public IReadOnlyList<int> MissingGlyphs(string text)
    {
        var missing = new List<int>();
        foreach (var rune in text.EnumerateRunes())
        {
            var cp = rune.Value;
            if (!NeedsGlyph(cp) || missing.Contains(cp))
                continue;
            if (FaceFor(cp) is null)
                missing.Add(cp);
        }
        return missing;
    }

    /// <summary>Whether every character of the text has a glyph in some face.</summary>
    public bool Covers(string text) => MissingGlyphs(text).Count == 0;

    FontFace? SystemFaceFor(int codePoint)
    {
        lock (systemGate)
        {
            if (systemByCodePoint.TryGetValue(codePoint, out var known))
                return known;
            FontFace? face = null;
            var typeface = SKFontManager.Default.MatchCharacter(codePoint);
            if (typeface is not null)
            {
                if (!systemByFamily.TryGetValue(typeface.FamilyName, out face))
                {
                    face = FontFace.FromTypeface(typeface);
                    if (face is not null)
                        systemByFamily[typeface.FamilyName] = face;
                }
                if (face is not null && !face.Has(codePoint))
                    face = null;
            }
            systemByCodePoint[codePoint] = face;
            return face;
        }
    }

    /// <summary>Controls, joiners and variation selectors draw nothing, so no face needs them.</summary>
    internal static bool NeedsGlyph(int cp) =>
        cp >= 0x20
        && cp is not (0x7F or 0xAD or 0x034F or 0x061C or 0xFEFF)
        && cp is not (>= 0x80 and <= 0x9F)
        && cp is not (>= 0x200B and <= 0x200F)
        && cp is not (>= 0x2028 and <= 0x202E)
        && cp is not (>= 0x2060 and <= 0x206F)
        && cp is not (>= 0xFE00 and <= 0xFE0F)
        && cp is not (>= 0xE0000 and <= 0xE0FFF);
}
