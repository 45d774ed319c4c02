using System.IO.MemoryMappedFiles;
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;
using HbFont = HarfBuzzSharp.Font;

namespace Grillora.Engine.Text;

/// <summary>One font file, loaded once for drawing (Skia) and shaping (HarfBuzz); immutable and shareable.</summary>
public sealed class FontFace
{
    readonly Face face;
    readonly HbFont font;

    /// <summary>How far fake bold pushes each edge out, in em: at least what Skia adds at any size.</summary>
    const float EmboldenOutset = 0.02f;

    FontFace(string name, string path, SKTypeface typeface, Blob blob, bool embolden)
    {
        Embolden = embolden;
        Name = name;
        Path = path;
        Typeface = typeface;
        face = new Face(blob, 0);
        face.MakeImmutable();
        UnitsPerEm = face.UnitsPerEm;
        font = new HbFont(face);
        font.SetFunctionsOpenType();
        font.SetScale(UnitsPerEm, UnitsPerEm);
    }

    /// <summary>The file name without its folder, such as "Mplus1-ExtraBold.otf".</summary>
    public string Name { get; }

    public string Path { get; }
    public SKTypeface Typeface { get; }
    public int UnitsPerEm { get; }

    /// <summary>Drawn with fake bold, to match the weight of the game's face.</summary>
    public bool Embolden { get; }

    internal HbFont Shaper => font;

    /// <summary>Loads a face from a file; throws when the file is not a font.</summary>
    public static FontFace Load(string path, bool embolden = false)
    {
        var typeface = SKTypeface.FromFile(path)
            ?? throw new InvalidDataException($"'{System.IO.Path.GetFileName(path)}' is not a font file.");
        var blob = MapFile(path);
        blob.MakeImmutable();
        return new FontFace(System.IO.Path.GetFileName(path), path, typeface, blob, embolden);
    }

    // HarfBuzz's own file reading copies the whole file into memory, some 13 MB for the game's faces, where shaping
    // reads only a few of their tables; mapped, a face costs only the pages that are read.
    static unsafe Blob MapFile(string path)
    {
        var mapping = MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, 0, MemoryMappedFileAccess.Read);
        var view = mapping.CreateViewAccessor(0, 0, MemoryMappedFileAccess.Read);
        var length = checked((int)new FileInfo(path).Length);
        byte* start = null;
        view.SafeMemoryMappedViewHandle.AcquirePointer(ref start);
        return new Blob((IntPtr)(start + view.PointerOffset), length, MemoryMode.ReadOnly, () =>
        {
            view.SafeMemoryMappedViewHandle.ReleasePointer();
            view.Dispose();
            mapping.Dispose();
        });
    }

    /// <summary>A face for a typeface the system handed out, read through its stream.</summary>
    internal static FontFace? FromTypeface(SKTypeface typeface)
    {
        var stream = typeface.OpenStream(out _);
        if (stream is null)
            return null;
        var blob = stream.ToHarfBuzzBlob();
        blob.MakeImmutable();
        return new FontFace(typeface.FamilyName, typeface.FamilyName, typeface, blob, embolden: false);
    }

    /// <summary>Whether the face maps the code point to a glyph of its own.</summary>
    public bool Has(int codePoint) => font.TryGetNominalGlyph((uint)codePoint, out var glyph) && glyph != 0;

    /// <summary>A glyph's ink box in em units, y down, relative to its origin.</summary>
    internal SKRect InkBox(uint glyph)
    {
        if (!font.TryGetGlyphExtents(glyph, out var e) || e.Width == 0)
            return SKRect.Empty;
        float em = UnitsPerEm;
        var box = new SKRect(e.XBearing / em, -e.YBearing / em, (e.XBearing + e.Width) / em, (-e.YBearing - e.Height) / em);
        if (Embolden)
            box.Inflate(EmboldenOutset, EmboldenOutset);
        return box;
    }

    public override string ToString() => Name;
}
