using System.Globalization;
using System.Text;
using HarfBuzzSharp;

namespace Grillora.Engine.Text;

/// <summary>A stretch of text set in one face and one script; indexes are UTF-16 positions in the whole text.</summary>
internal readonly record struct FontRun(int Start, int End, FontFace Face, Script Script);

public sealed partial class FontSet
{
    /// <summary>
    /// Splits text[start..end) into runs by script and by face. A grapheme (a base with its marks) stays in one face:
    /// the first that has all of its characters. In the Main role, spaces, digits and punctuation join the face
    /// of the words beside them, so a Hindi or Korean sentence keeps one look.
    /// </summary>
    internal void Itemise(string text, int start, int end, FontRole role, List<FontRun> into)
    {
        into.Clear();
        if (end <= start)
            return;
        var graphemes = new List<(int Start, int End, Script Script, FontFace? Face)>();
        for (var i = start; i < end;)
        {
            var length = StringInfo.GetNextTextElementLength(text.AsSpan(i, end - i));
            var script = GraphemeScript(text, i, i + length);
            var isCommon = script == Script.Common;
            var face = isCommon && role == FontRole.Main ? null : FaceForGrapheme(text, i, i + length);
            graphemes.Add((i, i + length, script, face));
            i += length;
        }

        // Common graphemes take the script of the text before them (or after, at the start).
        var lastScript = graphemes.FirstOrDefault(g => g.Script != Script.Common).Script;
        if (lastScript == default || lastScript == Script.Common)
            lastScript = Script.Latin;
        for (var g = 0; g < graphemes.Count; g++)
        {
            var item = graphemes[g];
            if (item.Script == Script.Common)
                item.Script = lastScript;
            else
                lastScript = item.Script;
            graphemes[g] = item;
        }

        // In the Main role, common graphemes prefer the face before them, then the one after, then the usual order.
        for (var g = 0; g < graphemes.Count; g++)
        {
            var item = graphemes[g];
            if (item.Face is not null)
                continue;
            var before = g > 0 ? graphemes[g - 1].Face : null;
            FontFace? after = null;
            for (var k = g + 1; k < graphemes.Count && after is null; k++)
                after = graphemes[k].Face;
            item.Face = before is not null && HasAll(before, text, item.Start, item.End) ? before
                : after is not null && HasAll(after, text, item.Start, item.End) ? after
                : FaceForGrapheme(text, item.Start, item.End);
            graphemes[g] = item;
        }

        var runStart = graphemes[0].Start;
        var runFace = graphemes[0].Face ?? GameFace;
        var runScript = graphemes[0].Script;
        for (var g = 1; g < graphemes.Count; g++)
        {
            var face = graphemes[g].Face ?? runFace;
            if (face == runFace && graphemes[g].Script == runScript)
                continue;
            into.Add(new FontRun(runStart, graphemes[g].Start, runFace, runScript));
            (runStart, runFace, runScript) = (graphemes[g].Start, face, graphemes[g].Script);
        }
        into.Add(new FontRun(runStart, end, runFace, runScript));
    }

    /// <summary>The first face that has the whole grapheme, else the face of its base character.</summary>
    FontFace? FaceForGrapheme(string text, int start, int end)
    {
        foreach (var f in faces)
        {
            if (HasAll(f, text, start, end))
                return f;
        }
        Rune.DecodeFromUtf16(text.AsSpan(start, end - start), out var first, out _);
        return NeedsGlyph(first.Value) ? FaceFor(first.Value) : GameFace;
    }

    static bool HasAll(FontFace face, string text, int start, int end)
    {
        foreach (var rune in text.AsSpan(start, end - start).EnumerateRunes())
        {
            if (NeedsGlyph(rune.Value) && !face.Has(rune.Value))
                return false;
        }
        return true;
    }

    /// <summary>The script of a grapheme's first character that has one; marks and punctuation count as common.</summary>
    static Script GraphemeScript(string text, int start, int end)
    {
        foreach (var rune in text.AsSpan(start, end - start).EnumerateRunes())
        {
            var script = UnicodeFunctions.Default.GetScript((uint)rune.Value);
            if (script != Script.Common && script != Script.Inherited && script != Script.Unknown)
                return script;
        }
        return Script.Common;
    }
}
